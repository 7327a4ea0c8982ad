/*
 * Selects the curve UITweener applies to its 0..1 progress.
 */
namespace Vellmark.Engine.UI;

public enum UITweenMethod
{
    Linear,
    /// <summary>
    /// Squares progress: 0.5 gives 0.25.
    /// </summary>
    EaseIn,
    EaseOut,
    EaseInOut,
}
