using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Core;

namespace Vellmark.Game.Play;

/// <summary>
/// The red dead line: shown while show requests keep arriving (at least every 0.5 s), blinking while
/// the game-over alarm is re-armed. The flags are shared by all level instances; the line of the
/// current level runs the timers.
/// </summary>
public sealed class DeadLine : Behaviour, ITriggerStayHandler
{
    public const float FADE_TIME = 0.5f;
    public const float HOLD_TIME = 0.5f;
    public const float PULSE_STEP = 0.05f;
    public const float ALARM_LAPSED_ALPHA = 0.5f;

    private LineRenderer? deadlineLineRenderer;
    private float value;
    private bool isPlus = true;

    // The fade-in runs in the line's own update rather than as a tween: the line is shown again and
    // again in play, and a tween per show would allocate. Below 0 when no fade runs.
    private float fadeInTime = -1;

    /// <summary>The game-over alarm is running.</summary>
    public static bool IsAlarm { get; private set; }

    /// <summary>The dead line is wanted visible.</summary>
    public static bool IsShow { get; private set; }

    /// <summary>Nothing sets it.</summary>
    public static bool IsPause { get; private set; }

    public float LastShowTime { get; private set; }

    public float LastAlarmTime { get; private set; }

    public float Alpha => deadlineLineRenderer?.Material.Color.A ?? 0;

    protected override void Start()
    {
        deadlineLineRenderer = GetComponent<LineRenderer>();
        setAlpha(0);
    }

    public bool IsShowState() => Alpha > 0;

    public void ShowHideDeadline(bool show)
    {
        IsShow = show;
        if (IsShowState() != show)
        {
            if (show)
            {
                LastShowTime = 0;
                // Visible from this moment on, so a second request before the fade's first step does not restart it.
                setAlpha(float.Epsilon);
                fadeInTime = 0;
            }
            else
            {
                fadeInTime = -1;
                setAlpha(0);
            }
        }
        else if (show)
        {
            LastShowTime = 0;
        }
    }

    public void DeadlineAlarm()
    {
        IsAlarm = true;
        LastAlarmTime = 0;
    }

    public void OnTriggerStay(Collider other)
    {
        Transform? parent = other.Transform.Parent;
        if (parent == null || !parent.GameObject.Name.Contains("enemy", StringComparison.Ordinal) || UserInfo.Instance.IsDead) return;
        ShowHideDeadline(true);
    }

    protected override void Update()
    {
        float dt = GameObject.Scene.Clock.DeltaTime;
        if (Vellmark.Instance.gameScene?.getCurSingleLevel()?.deadline == this) updateLine(dt);
        // After the line's own changes, as a tween would run after the frame's updates.
        stepFadeIn(dt);
    }

    private void stepFadeIn(float dt)
    {
        if (fadeInTime < 0) return;
        fadeInTime += dt;
        float t = MathF.Min(fadeInTime / FADE_TIME, 1f);
        setAlpha(MathF.Max(float.Epsilon, Ease.OutQuad.Evaluate(t)));
        if (t >= 1f) fadeInTime = -1;
    }

    private void updateLine(float dt)
    {
        if (IsShow)
        {
            LastShowTime += dt;
            if (LastShowTime > HOLD_TIME) ShowHideDeadline(false);
        }
        if (IsAlarm)
        {
            LastAlarmTime += dt;
            if (LastAlarmTime > HOLD_TIME)
            {
                if (IsShow) setAlpha(ALARM_LAPSED_ALPHA);
                else ShowHideDeadline(false);
                IsAlarm = false;
            }
        }
        if (!IsShow) return;
        if (!IsAlarm)
        {
            value = 0;
            isPlus = true;
            return;
        }
        if (value >= 1) isPlus = false;
        else if (value <= 0) isPlus = true;
        value += isPlus ? PULSE_STEP : -PULSE_STEP;
        setAlpha(value);
    }

    private void setAlpha(float alpha)
    {
        if (deadlineLineRenderer == null) return;
        deadlineLineRenderer.Material.Color = new Color(1, 0, 0, alpha);
    }

    /// <summary>Clears the shared flags (the test harness starts every game afresh).</summary>
    internal static void ResetForTests()
    {
        IsAlarm = false;
        IsShow = false;
        IsPause = false;
    }
}
