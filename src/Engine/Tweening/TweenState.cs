namespace Vellmark.Engine.Tweening;

/// <summary>Where a top-level tween stands; a tween inside a sequence shares the state of its root.</summary>
internal enum TweenState
{
    Playing,
    Paused,
    Completed,
    Killed,
}
