namespace Vellmark.Engine.UI;

public enum UISpriteType
{
    /// <summary>The image stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only <see cref="UIBasicSprite.FillAmount"/> of the image shows (progress bars).</summary>
    Filled,
}
