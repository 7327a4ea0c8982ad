using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;

namespace Vellmark.Game.UI;

/// <summary>
/// The app's button: the toolkit's tinting button with a click cool-down shared by every button, a
/// click sound through a hook that start-up installs, and press, release and bounce animations.
/// Whether a press falls inside the cool-down is decided at the press; a frozen press ignores its
/// release and click too. The cool-down runs on real time, so it passes while play is paused.
/// Panel click notifications arrive through a separate click listener and are not held back by it.
/// </summary>
public class UICorvaneButton : UIButton
{
    public const float DEFAULT_BUTTON_CLICK_CD = 0.25f;

    private const float PressScale = 0.9f;
    private const float PressTime = 0.03f;

    /// <summary>The scales (of the base scale) and durations of the bounce's steps: 0.25 s in all.</summary>
    private static readonly (float X, float Y, float Seconds)[] BounceSteps =
    [
        (1.06f, 1.2f, 0.03f),
        (0.98f, 0.95f, 0.05f),
        (1.02f, 1.06f, 0.08f),
        (1f, 1f, 0.09f),
    ];

    /// <summary>Real time since start-up until which presses of buttons with a cool-down are ignored.</summary>
    public static float freezeEndTime;

    public static UICorvaneButtonStringDelegate? playSoundFunc;

    public static UICorvaneButtonVoidDelegate? animLockScreenFunc;

    public static UICorvaneButtonVoidDelegate? animUnlockScreenFunc;

    /// <summary>Apply the toolkit's state colours on state changes.</summary>
    public bool enableUpdateColor = true;

    public bool useDefaultClickCD = true;

    /// <summary>This button's cool-down in seconds; 0 or less: never frozen, and its clicks start none.</summary>
    public float customClickCD = DEFAULT_BUTTON_CLICK_CD;

    public UILabel? label;

    public UIButtonAnimType animType = UIButtonAnimType.None;

    public bool playSound = true;

    public bool playDefaultSound = true;

    /// <summary>The sound's asset path when <see cref="playDefaultSound"/> is off.</summary>
    public string customSound = "";

    public bool canExecuteEvent = true;

    /// <summary>The rest scale the animations start from and return to.</summary>
    public Vector3 baseScale = Vector3.One;

    private UICorvaneButtonVoidDelegate? _eventCallBack;
    private UICorvaneButtonVoidDelegate? _clickCallBack;
    private Sequence? _sequence;

    public bool isPressing { get; private set; }

    /// <summary>The last press of this button fell inside the cool-down.</summary>
    public bool isFreezing { get; private set; }

    /// <summary>The bounce has called the lock hook and not yet the unlock hook.</summary>
    public bool screenLocked { get; private set; }

    public UICorvaneButtonVoidDelegate? eventCallBack => _eventCallBack;

    public UICorvaneButtonVoidDelegate? clickCallBack => _clickCallBack;

    /// <summary>The running press or bounce animation.</summary>
    public Sequence? sequence => _sequence;

    private float RealTime => GameObject.Scene.Clock.RealtimeSinceStartup;

    public static void SetPlayButtonSoundCallBack(UICorvaneButtonStringDelegate? func) => playSoundFunc = func;

    public static void SetAnimLockScreenCallBack(UICorvaneButtonVoidDelegate? func) => animLockScreenFunc = func;

    public static void SetAnimUnlockScreenCallBack(UICorvaneButtonVoidDelegate? func) => animUnlockScreenFunc = func;

    /// <summary>Sets the event and takes the current local scale as the rest scale.</summary>
    public void Init(UICorvaneButtonVoidDelegate? eventDelegate)
    {
        _eventCallBack = eventDelegate;
        baseScale = Transform.LocalScale;
    }

    public void SetEventCallback(UICorvaneButtonVoidDelegate? callback) => _eventCallBack = callback;

    public void SetClickCallback(UICorvaneButtonVoidDelegate? callback) => _clickCallBack = callback;

    public void SetBaseScale(Vector3 scale) => baseScale = scale;

    /// <summary>Runs the click handling as if the button had been clicked.</summary>
    public void OnClickButton() => OnClicked();

    /// <summary>Kills the running animation and, when the bounce had locked, unlocks through the hook.</summary>
    public void ClearPressAnim()
    {
        Sequence? running = _sequence;
        _sequence = null;
        running?.Kill();
        ReleaseScreenLock();
    }

    public override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        if (!IsEnabled) return;
        if (pressed) isFreezing = customClickCD > 0f && RealTime < freezeEndTime;
        if (isFreezing) return;
        if (pressed == isPressing) return;
        isPressing = pressed;
        if (animType == UIButtonAnimType.None) return;
        if (pressed) PlayScale(new Vector3(baseScale.X * PressScale, baseScale.Y * PressScale, 1f));
        else PlayScale(baseScale);
    }

    /// <summary>The toolkit's colours follow the state only while <see cref="enableUpdateColor"/> is on.</summary>
    public override void SetState(UIButtonState state, bool instant)
    {
        if (enableUpdateColor) base.SetState(state, instant);
    }

    protected override void OnClicked()
    {
        if (isFreezing) return;
        base.OnClicked();
        _clickCallBack?.Invoke();
        if (playSound) playSoundFunc?.Invoke(playDefaultSound ? "" : customSound);
        switch (animType)
        {
            case UIButtonAnimType.WithEvent:
                ExecuteEvent();
                PlayBounce(null);
                break;
            case UIButtonAnimType.BeforeEvent:
                PlayBounce(ExecuteEvent);
                break;
            default:
                ExecuteEvent();
                break;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearPressAnim();
        isPressing = false;
        Transform.LocalScale = baseScale;
    }

    protected override void OnDestroy()
    {
        ClearPressAnim();
        _eventCallBack = null;
        _clickCallBack = null;
    }

    /// <summary>A pause while the button is held counts as its release.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && isPressing) OnPress(false);
    }

    /// <summary>Starts the shared cool-down, then runs the event.</summary>
    private void ExecuteEvent()
    {
        if (customClickCD > 0f) freezeEndTime = RealTime + customClickCD;
        if (canExecuteEvent) _eventCallBack?.Invoke();
    }

    private void PlayScale(Vector3 to)
    {
        ClearPressAnim();
        _sequence = TweenManager.For(GameObject.Scene).Sequence().Append(Transform.TweenLocalScale(to, PressTime));
    }

    private void PlayBounce(Action? finish)
    {
        ClearPressAnim();
        screenLocked = true;
        animLockScreenFunc?.Invoke();
        Sequence bounce = TweenManager.For(GameObject.Scene).Sequence();
        foreach ((float x, float y, float seconds) in BounceSteps)
            bounce.Append(Transform.TweenLocalScale(new Vector3(baseScale.X * x, baseScale.Y * y, 1f), seconds));
        // A bounce dropped with its button (or killed) still gives the lock back.
        bounce.OnKillOrDrop(ReleaseScreenLock);
        bounce.AppendCallback(() =>
        {
            _sequence = null;
            ReleaseScreenLock();
            finish?.Invoke();
        });
        _sequence = bounce;
    }

    private void ReleaseScreenLock()
    {
        if (!screenLocked) return;
        screenLocked = false;
        animUnlockScreenFunc?.Invoke();
    }

    /// <summary>Forgets the shared cool-down and the hooks (the test harness starts every game afresh).</summary>
    internal static void ResetForTests()
    {
        freezeEndTime = 0f;
        playSoundFunc = null;
        animLockScreenFunc = null;
        animUnlockScreenFunc = null;
    }
}
