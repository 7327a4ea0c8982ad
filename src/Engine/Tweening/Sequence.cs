namespace Vellmark.Engine.Tweening;

/// <summary>
/// A timeline of tweens, nested sequences, pauses and callbacks. Steps are placed with a cursor at the
/// end (<see cref="Append"/>) or at a time (<see cref="Insert"/>); a running sequence may still grow, and
/// what is placed before its current time plays only the part still ahead. A sequence inside another
/// is fixed once added. An ease set on a sequence re-times its whole timeline on that curve.
/// Callbacks and step completions run in time order as the timeline passes them going forward, once
/// per cycle; the backward cycles of a yoyo run none.
/// </summary>
public sealed class Sequence : TweenBase
{
    // Ordered by start time; steps with equal starts keep the order they were added in.
    private readonly List<TweenBase> _steps = [];
    private float _duration;
    private float _lastStart;
    private float _previousLocal;

    internal Sequence(TweenManager manager)
        : base(manager, manager.DefaultSequenceEase)
    {
    }

    public override float Duration => _duration;

    /// <summary>Adds a tween or sequence at the current end.</summary>
    public Sequence Append(TweenBase tween) => Place(_duration, tween, nameof(tween));

    /// <summary>Adds a tween or sequence at the start of the step (tween, callback or pause) added last.</summary>
    public Sequence Join(TweenBase tween) => Place(_lastStart, tween, nameof(tween));

    /// <summary>Adds a tween or sequence at <paramref name="time"/> seconds; the cursor for appends moves only if it ends later.</summary>
    public Sequence Insert(float time, TweenBase tween)
    {
        TweenManager.CheckSeconds(time, nameof(time));
        return Place(time, tween, nameof(tween));
    }

    public Sequence AppendInterval(float interval)
    {
        TweenManager.CheckSeconds(interval, nameof(interval));
        CheckChangeable();
        _lastStart = _duration;
        _duration += interval;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        TweenManager.CheckSeconds(time, nameof(time));
        ArgumentNullException.ThrowIfNull(callback);
        CheckChangeable();
        if (IsActive) Add(time, new CallbackStep(Manager, callback));
        return this;
    }

    internal override void NotifyKilled()
    {
        base.NotifyKilled();
        foreach (TweenBase step in _steps) step.NotifyKilled();
    }

    internal override bool HasDestroyedTarget()
    {
        if (base.HasDestroyedTarget()) return true;
        foreach (TweenBase step in _steps)
        {
            if (step.HasDestroyedTarget()) return true;
        }
        return false;
    }

    private protected override void OnEnterCycle(bool atZero, bool rewind)
    {
        if (rewind) Rewind();
        foreach (TweenBase step in _steps) step.ResetRun();
        _previousLocal = atZero ? float.NegativeInfinity : float.PositiveInfinity;
    }

    internal override bool Render(float eased, double time, int increments)
    {
        float d = _duration;
        float local = float.IsPositiveInfinity(d) ? (float)time : Math.Clamp(eased * d, 0f, d);
        float previous = _previousLocal;
        if (local == previous) return true;
        _previousLocal = local;
        return local > previous ? PlayForward(previous, local) : PlayBackward(previous, local);
    }

    /// <summary>
    /// Plays forward in sub-steps that end at each step's start and end, so what a long frame passes
    /// fires in time order and each callback sees the values of its moment.
    /// </summary>
    private bool PlayForward(float from, float to)
    {
        while (true)
        {
            float until = NextBoundary(from, to);
            if (!PassForward(from, until)) return false;
            if (until >= to) return true;
            from = until;
        }
    }

    private float NextBoundary(float after, float limit)
    {
        float next = limit;
        foreach (TweenBase step in _steps)
        {
            float start = step.StartInParent;
            if (start >= next) break;
            if (start > after) next = start;
            float end = start + step.FullDuration;
            if (end > after && end < next) next = end;
        }
        return next;
    }

    private bool PassForward(float from, float to)
    {
        bool continueFromCurrent = StepsContinueFromCurrent;
        // By index: a callback may add steps; later ones shift right and are reached, earlier ones wait for the next pass.
        for (int i = 0; i < _steps.Count; i++)
        {
            TweenBase step = _steps[i];
            float start = step.StartInParent;
            if (start > to) break;
            if (start + step.FullDuration < from) continue;
            if (!step.Seek(to - start, forward: true, continueFromCurrent)) return false;
        }
        return true;
    }

    private bool PlayBackward(float from, float to)
    {
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            TweenBase step = _steps[i];
            float start = step.StartInParent;
            if (start > from || start + step.FullDuration < to) continue;
            if (!step.Seek(to - start, forward: false, continueFromCurrent: false)) return false;
        }
        return true;
    }

    /// <summary>Puts every step played in the ending cycle back to its start, latest first, before a restart.</summary>
    private void Rewind()
    {
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            TweenBase step = _steps[i];
            if (step.HasBegun) step.Seek(-1f, forward: false, continueFromCurrent: false);
        }
    }

    private Sequence Place(float time, TweenBase tween, string argument)
    {
        ArgumentNullException.ThrowIfNull(tween, argument);
        CheckChangeable();
        if (tween == this) throw new ArgumentException("A sequence cannot contain itself", argument);
        if (tween.Manager != Manager) throw new ArgumentException("The tween belongs to another scene", argument);
        if (tween.Parent != null) throw new InvalidOperationException("The tween is already in a sequence");
        if (!tween.IsActive) throw new InvalidOperationException("The tween has already completed or been killed");
        if (tween.HasBegun) throw new InvalidOperationException("The tween has already started playing on its own");
        if (!IsActive)
        {
            // Nothing will ever play it: it goes the way of this sequence.
            tween.Kill();
            return this;
        }
        Add(time, tween);
        return this;
    }

    private void Add(float time, TweenBase step)
    {
        step.Parent = this;
        step.StartInParent = time;
        int index = _steps.Count;
        while (index > 0 && _steps[index - 1].StartInParent > time) index--;
        _steps.Insert(index, step);
        _lastStart = time;
        _duration = MathF.Max(_duration, time + step.FullDuration);
    }

    private void CheckChangeable()
    {
        if (Parent != null) throw new InvalidOperationException("A sequence inside another sequence cannot change; build it before adding it");
    }
}
