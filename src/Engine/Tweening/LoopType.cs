namespace Vellmark.Engine.Tweening;

/// <summary>How a looping tween starts each new cycle.</summary>
public enum LoopType
{
    /// <summary>Back to the captured start values.</summary>
    Restart,

    /// <summary>Every other cycle plays backwards.</summary>
    Yoyo,

    /// <summary>Each cycle continues from where the last one ended, by the same change.</summary>
    Incremental,
}
