using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// A from/to animation a screen switches on and off: it plays while enabled, on its own per-frame
/// call (real time unless <see cref="IgnoreTimeScale"/> is cleared). A <see cref="UITweenStyle.Once"/>
/// tween switches itself off at the end and then calls its <see cref="OnFinished"/> delegates.
/// Disabling pauses it where it is; enabling goes on from there (<see cref="ResetToBeginning"/> rewinds).
/// </summary>
public abstract class UITweener : Behaviour
{
    public float Duration = 1f;

    /// <summary>Seconds to wait after a (re)start before moving.</summary>
    public float Delay;

    public UITweenStyle Style = UITweenStyle.Once;

    public UITweenMethod Method = UITweenMethod.Linear;

    public bool IgnoreTimeScale = true;

    /// <summary>Runtime finish delegates of a Once tween (a copy of the object starts with none).</summary>
    public readonly List<Action> OnFinished = [];

    private readonly List<Action> _calling = [];
    private float _factor;
    private float _delayLeft;
    private bool _forward = true;
    private bool _delayPending = true;

    /// <summary>Progress from 0 (from) to 1 (to), before easing.</summary>
    public float Factor => _factor;

    /// <summary>Replaces the finish delegates with one.</summary>
    public void SetOnFinished(Action onFinished)
    {
        OnFinished.Clear();
        OnFinished.Add(onFinished);
    }

    /// <summary>Rewinds to the start (the delay included) without changing the target.</summary>
    public void ResetToBeginning()
    {
        _factor = 0;
        _forward = true;
        _delayPending = true;
    }

    /// <summary>Shows the tween at a progress (0 to 1) now.</summary>
    public void Sample(float factor)
    {
        _factor = Math.Clamp(factor, 0f, 1f);
        OnUpdate(Ease(_factor));
    }

    /// <summary>Rewinds and plays from the start.</summary>
    public void PlayForward()
    {
        ResetToBeginning();
        Enabled = true;
    }

    /// <summary>Applies the eased value between from (0) and to (1) to the target.</summary>
    protected abstract void OnUpdate(float t);

    /// <summary>Gets or adds a tween of type T on an object, set to run from the current value over <paramref name="duration"/>.</summary>
    protected static T Prepare<T>(GameObject go, float duration) where T : UITweener, new()
    {
        ArgumentNullException.ThrowIfNull(go);
        T tween = go.GetOrAddComponent<T>();
        tween.Duration = duration;
        tween.Style = UITweenStyle.Once;
        tween.ResetToBeginning();
        return tween;
    }

    /// <summary>Switches a prepared tween on; one of no duration lands on its end value at once.</summary>
    protected static void StartPlaying(UITweener tween)
    {
        tween.Enabled = true;
        if (tween.Duration <= 0f) tween.Advance(0f);
    }

    protected internal override void OnEnable()
    {
        // A finished one-shot tween plays again when switched back on.
        if (Style == UITweenStyle.Once && _factor >= 1f) ResetToBeginning();
    }

    protected internal override void Update()
    {
        SceneClock clock = GameObject.Scene.Clock;
        Advance(IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    private void Advance(float dt)
    {
        if (_delayPending)
        {
            _delayPending = false;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        float step = Duration > 0 ? dt / Duration : 1f;
        float f = _factor + (_forward ? step : -step);
        switch (Style)
        {
            case UITweenStyle.Loop:
                if (f >= 1f) f -= MathF.Floor(f);
                break;
            case UITweenStyle.PingPong:
                while (f > 1f || f < 0f)
                {
                    f = f > 1f ? 2f - f : -f;
                    _forward = !_forward;
                }
                break;
        }
        _factor = Math.Clamp(f, 0f, 1f);
        OnUpdate(Ease(_factor));
        if (Style == UITweenStyle.Once && _factor >= 1f) Finish();
    }

    private void Finish()
    {
        Enabled = false;
        _calling.Clear();
        _calling.AddRange(OnFinished);
        try
        {
            for (int i = 0; i < _calling.Count; i++) _calling[i]();
        }
        finally
        {
            _calling.Clear();
        }
    }

    private float Ease(float f) => Method switch
    {
        UITweenMethod.EaseIn => f * f,
        UITweenMethod.EaseOut => 1f - (1f - f) * (1f - f),
        UITweenMethod.EaseInOut => f < 0.5f ? 2f * f * f : 1f - 2f * (1f - f) * (1f - f),
        _ => f,
    };
}
