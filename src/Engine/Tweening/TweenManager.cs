using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tweening;

/// <summary>
/// The tweens of one scene, advanced in the frame's tween phase on scaled time, in creation order (so
/// of two tweens on one property the newer wins). A tween made in frame N first moves in frame N+1.
/// Before advancing, a tween whose target (or any target in its sequence) was destroyed is dropped:
/// none of its callbacks run, only its kill-or-drop actions.
/// </summary>
public sealed class TweenManager : IFramePhase
{
    private readonly List<TweenBase> _tweens = [];
    private int _manualUpdates;
    private bool _updating;

    private TweenManager(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>The ease of tweens that name none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>
    /// The ease of sequences that name none: linear, so a sequence keeps the timing of its steps unless
    /// an ease is set on it (an ease set on a sequence, <see cref="Ease.Unset"/> included, re-times it).
    /// </summary>
    public Ease DefaultSequenceEase { get; set; } = Ease.Linear;

    /// <summary>Top-level tweens still running or paused.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (TweenBase t in _tweens)
            {
                if (t.IsRootAndActive) n++;
            }
            return n;
        }
    }

    internal int CurrentFrame => Scene.Clock.FrameCount + _manualUpdates;

    /// <summary>The scene's manager, added to the scene's systems the first time it is asked for.</summary>
    public static TweenManager For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        TweenManager? manager = scene.GetSystem<TweenManager>();
        if (manager != null) return manager;
        manager = new TweenManager(scene);
        scene.AddSystem(manager);
        return manager;
    }

    /// <summary>A new empty sequence, playing (call <c>Pause()</c> to build it first and play it later).</summary>
    public Sequence Sequence() => Register(new Sequence(this));

    /// <summary>A float from the getter's value when the tween begins to <paramref name="to"/>, written through the setter.</summary>
    public Tweener To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new FloatTweener(this, getter, 0f, to, duration, setter));
    }

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> each frame.</summary>
    public Tweener Value(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return Register(new FloatTweener(this, getter: null, from, to, duration, onUpdate));
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds; with 0 s on the next update, never at once.</summary>
    public Sequence DelayedCall(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Sequence().AppendInterval(delay).AppendCallback(callback).SetEase(Ease.Linear);
    }

    /// <summary>Advances every tween by <paramref name="deltaTime"/> as one frame of its own (tests drive time this way).</summary>
    public void Update(float deltaTime)
    {
        if (!(deltaTime >= 0f) || float.IsInfinity(deltaTime))
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A time step must be a finite number of seconds, not negative");
        _manualUpdates++;
        Advance(deltaTime);
    }

    void IFramePhase.FrameUpdate(float deltaTime, float unscaledDeltaTime) => Advance(deltaTime);

    internal T Register<T>(T tween) where T : TweenBase
    {
        _tweens.Add(tween);
        return tween;
    }

    internal void Invoke(Action? action, TweenBase source)
    {
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Scene.ReportException(e, source);
        }
    }

    internal static void CheckSeconds(float seconds, string argument)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(argument, seconds, "Seconds must be a finite number, not negative");
    }

    private void Advance(float deltaTime)
    {
        if (_updating) throw new InvalidOperationException("Tweens cannot be updated from inside a tween callback");
        _updating = true;
        try
        {
            int frame = CurrentFrame;
            // Tweens made by callbacks land past this count and wait for the next frame.
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                TweenBase tween = _tweens[i];
                if (!tween.IsRootAndActive) continue;
                if (tween.HasDestroyedTarget())
                {
                    tween.Terminate();
                    continue;
                }
                if (!tween.IsRootAndPlaying || tween.BornFrame >= frame) continue;
                try
                {
                    tween.AdvanceRoot(deltaTime);
                }
                catch (Exception e)
                {
                    // A failing setter would fail every frame: report it once and stop the tween.
                    Scene.ReportException(e, tween);
                    tween.Terminate();
                }
            }
            RemoveFinished();
        }
        finally
        {
            _updating = false;
        }
    }

    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            TweenBase tween = _tweens[i];
            if (!tween.IsRootAndActive) continue;
            _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
