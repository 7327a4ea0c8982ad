namespace Vellmark.Game.UI;

/// <summary>Whether 3D content sits just in front of or just behind its widget.</summary>
public enum UISortType
{
    FRONT = 0,
    BACK = 1,
}
