namespace Vellmark.Game.Play;

/// <summary>Panel fade times the panel system uses.</summary>
public static class GlobalEffectConfig
{
    public const float panelFadeInTime = 0.15f;
    public const float panelFadeOutTime = 0.15f;
    public const string globalEvent = "global";
}
