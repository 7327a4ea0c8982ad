using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tweening;

/// <summary>
/// What tweens and sequences share: a timeline of <see cref="Duration"/> seconds played
/// <see cref="Loops"/> times on an <see cref="Ease"/> curve, with completion and kill-or-drop actions.
/// A top-level tween advances once per frame through its scene's <see cref="TweenManager"/>; a tween
/// added to a sequence is driven by that sequence and shares its root's state.
/// </summary>
public abstract class TweenBase
{
    private Action? _onComplete;
    private Action? _onKillOrDrop;
    private TweenState _state;
    // Double, so endless loops keep frame accuracy after hours of play.
    private double _elapsed;

    // Progress within the current run (a run is one pass of the parent's cycle, or the whole life of a root).
    private bool _begun;
    private bool _continuing;
    private bool _completed;
    private double _position;
    private int _cycle;

    private protected TweenBase(TweenManager manager, Ease ease)
    {
        Manager = manager;
        Ease = ease;
        BornFrame = manager.CurrentFrame;
    }

    /// <summary>The curve of each cycle; a sequence's ease re-times its whole timeline.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>Cycles to play; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Seconds of one cycle.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds of all cycles: infinite for endless loops; a zero-length tween stays zero-length.</summary>
    public float FullDuration
    {
        get
        {
            float d = Duration;
            if (d == 0f || float.IsPositiveInfinity(d)) return d;
            return Loops < 0 ? float.PositiveInfinity : d * Loops;
        }
    }

    /// <summary>The object whose destruction drops this tween (and the sequence it is in) without callbacks.</summary>
    public EngineObject? Target { get; internal set; }

    /// <summary>Neither completed nor killed nor dropped (the state of the root sequence for a nested tween).</summary>
    public bool IsActive => Root._state is TweenState.Playing or TweenState.Paused;

    public bool IsPlaying => Root._state == TweenState.Playing;

    public bool IsComplete => Root._state == TweenState.Completed;

    internal TweenManager Manager { get; }

    internal Sequence? Parent { get; set; }

    /// <summary>Where this tween starts on its parent's timeline.</summary>
    internal float StartInParent { get; set; }

    internal int BornFrame { get; }

    internal bool HasBegun => _begun;

    internal bool IsKilled => _state == TweenState.Killed;

    internal TweenBase Root
    {
        get
        {
            TweenBase t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    internal bool IsRootAndActive => Parent == null && _state is TweenState.Playing or TweenState.Paused;

    internal bool IsRootAndPlaying => Parent == null && _state == TweenState.Playing;

    /// <summary>
    /// Stops at once without completing: no completion action runs, only the kill-or-drop actions.
    /// Killing a tween that sits in a sequence kills the whole root sequence. Safe from the tween's own callbacks.
    /// </summary>
    public void Kill() => Root.Terminate();

    internal void AddOnComplete(Action action) => _onComplete += action;

    internal void AddOnKillOrDrop(Action action) => _onKillOrDrop += action;

    internal void SetPlaying(bool playing)
    {
        if (Parent != null) return;
        if (playing && _state == TweenState.Paused) _state = TweenState.Playing;
        else if (!playing && _state == TweenState.Playing) _state = TweenState.Paused;
    }

    internal void ChangeLoops(int loops, LoopType loopType)
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be at least 1, or -1 for ever");
        if (Parent != null) throw new InvalidOperationException("A tween inside a sequence cannot change its loops; set them before adding it");
        Loops = loops;
        LoopType = loopType;
    }

    /// <summary>Ends a root (kill or drop): the kill-or-drop actions run, the completion actions never do.</summary>
    internal void Terminate()
    {
        if (_state is TweenState.Completed or TweenState.Killed) return;
        _state = TweenState.Killed;
        NotifyKilled();
    }

    internal virtual void NotifyKilled()
    {
        if (!_completed) Manager.Invoke(_onKillOrDrop, this);
    }

    internal virtual bool HasDestroyedTarget() => Target is not null && !EngineObject.Exists(Target);

    internal void AdvanceRoot(float deltaTime)
    {
        _elapsed += deltaTime;
        Seek(_elapsed, forward: true, continueFromCurrent: false);
    }

    /// <summary>
    /// Moves this tween to <paramref name="time"/> on its own timeline (below 0: before its start) and
    /// fires what it passes. <paramref name="forward"/> tells from which end a tween not yet begun in this
    /// run is entered; <paramref name="continueFromCurrent"/> that the run is an incremental cycle of a
    /// sequence around it, so it starts from the values as they are. False when a callback killed the
    /// root, so the caller stops at once.
    /// </summary>
    internal bool Seek(double time, bool forward, bool continueFromCurrent)
    {
        if (!_begun) Begin(forward, continueFromCurrent);
        float duration = Duration;
        Locate(time, duration, out int cycle, out float progress);
        while (_cycle < cycle)
        {
            if (!RenderCycle(1f, duration)) return false;
            _cycle++;
            EnterCycle(fromStart: true, crossing: true);
        }
        while (_cycle > cycle)
        {
            if (!RenderCycle(0f, 0f)) return false;
            _cycle--;
            EnterCycle(fromStart: false, crossing: true);
        }
        if (!RenderCycle(progress, time)) return false;

        // Read again: a callback may have extended a sequence.
        float full = FullDuration;
        bool reachedEnd = time >= full && _position < full;
        _position = time;
        if (!reachedEnd || _completed) return true;
        _completed = true;
        if (Parent == null) _state = TweenState.Completed;
        Manager.Invoke(_onComplete, this);
        return !Root.IsKilled;
    }

    /// <summary>Forgets this run's progress, so the next seek begins it again (captured start values stay).</summary>
    internal void ResetRun() => _begun = false;

    /// <summary>Whether the steps of this tween's current cycle start from the values as they are (incremental cycles).</summary>
    private protected bool StepsContinueFromCurrent => _continuing || (LoopType == LoopType.Incremental && _cycle > 0);

    /// <summary>Called each time a run begins, before anything renders.</summary>
    private protected virtual void OnBegin(bool continueFromCurrent) { }

    /// <summary>Called when a cycle is entered; <paramref name="atZero"/> when its timeline starts from 0.</summary>
    private protected virtual void OnEnterCycle(bool atZero, bool rewind) { }

    /// <summary>
    /// Shows the cycle at eased progress <paramref name="eased"/> (<paramref name="time"/>: raw time, for
    /// endless timelines; <paramref name="increments"/>: cycles completed of the tween's own incremental loops).
    /// </summary>
    internal abstract bool Render(float eased, double time, int increments);

    private void Begin(bool forward, bool continueFromCurrent)
    {
        _begun = true;
        _continuing = forward && continueFromCurrent;
        _completed = false;
        OnBegin(_continuing);
        bool finite = !float.IsPositiveInfinity(FullDuration);
        if (forward || !finite)
        {
            _cycle = 0;
            _position = float.NegativeInfinity;
            EnterCycle(fromStart: true, crossing: false);
        }
        else
        {
            _cycle = LastCycle;
            _position = FullDuration;
            EnterCycle(fromStart: false, crossing: false);
        }
    }

    private int LastCycle
    {
        get
        {
            float d = Duration;
            if (Loops < 0 || float.IsPositiveInfinity(d)) return d == 0f ? 0 : int.MaxValue;
            return Loops - 1;
        }
    }

    private void Locate(double time, float duration, out int cycle, out float progress)
    {
        if (time < 0f || float.IsPositiveInfinity(duration))
        {
            cycle = 0;
            progress = 0f;
        }
        else if (duration == 0f)
        {
            cycle = LastCycle;
            progress = 1f;
        }
        else if (Loops > 0 && time >= duration * Loops)
        {
            cycle = Loops - 1;
            progress = 1f;
        }
        else
        {
            double q = time / duration;
            cycle = q >= int.MaxValue ? int.MaxValue : (int)q;
            progress = (float)(q - cycle);
        }
    }

    private bool IsReversed(int cycle) => LoopType == LoopType.Yoyo && (cycle & 1) == 1;

    private void EnterCycle(bool fromStart, bool crossing)
    {
        bool reversed = IsReversed(_cycle);
        OnEnterCycle(atZero: fromStart != reversed, rewind: crossing && fromStart && LoopType == LoopType.Restart);
    }

    private bool RenderCycle(float progress, double time)
    {
        float q = IsReversed(_cycle) ? 1f - progress : progress;
        return Render(Ease.Evaluate(q), time, LoopType == LoopType.Incremental ? _cycle : 0);
    }
}
