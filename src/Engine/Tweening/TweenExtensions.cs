using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tweening;

/// <summary>Settings for any tween or sequence, chained: <c>t.SetEase(Ease.OutBack).SetLoops(2).OnComplete(done)</c>.</summary>
public static class TweenExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : TweenBase
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : TweenBase
    {
        tween.ChangeLoops(loops, loopType);
        return tween;
    }

    /// <summary>Adds an action run when the tween completes; never on a kill or drop.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : TweenBase
    {
        ArgumentNullException.ThrowIfNull(action);
        tween.AddOnComplete(action);
        return tween;
    }

    /// <summary>Adds an action run when the tween is killed or dropped before completing (to release what it holds).</summary>
    public static T OnKillOrDrop<T>(this T tween, Action action) where T : TweenBase
    {
        ArgumentNullException.ThrowIfNull(action);
        tween.AddOnKillOrDrop(action);
        return tween;
    }

    /// <summary>Ties the tween to an object: once it is destroyed the tween is dropped without its callbacks.</summary>
    public static T SetTarget<T>(this T tween, EngineObject target) where T : TweenBase
    {
        ArgumentNullException.ThrowIfNull(target);
        tween.Target = target;
        return tween;
    }

    /// <summary>Lets a paused top-level tween advance again; no effect on a tween inside a sequence.</summary>
    public static T Play<T>(this T tween) where T : TweenBase
    {
        tween.SetPlaying(true);
        return tween;
    }

    /// <summary>Holds a top-level tween where it is; no effect on a tween inside a sequence.</summary>
    public static T Pause<T>(this T tween) where T : TweenBase
    {
        tween.SetPlaying(false);
        return tween;
    }
}
