namespace Vellmark.Game.Play;

/// <summary>Slower panel fades than the ones in use (<see cref="GlobalEffectConfig"/>).</summary>
public static class GlobalEffectSetting
{
    public const float panelFadeInTime = 0.5f;
    public const float panelFadeOutTime = 0.5f;
    public const string globalEvent = "global";
}
