namespace Vellmark.Game.UI;

/// <summary>An empty view record of the panel registry.</summary>
public sealed class Sprite2dVO
{
}
