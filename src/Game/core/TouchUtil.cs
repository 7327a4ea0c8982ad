namespace Vellmark.Game.Core;

/// <summary>A holder for touch helpers; it has none yet.</summary>
public sealed class TouchUtil
{
}
