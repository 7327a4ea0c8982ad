namespace Vellmark.Game.Core;

/// <summary>Volumes of the music pieces by file name; other pieces play at 1.</summary>
public sealed class AudioConfig
{
    public Dictionary<string, float> BgmVolume { get; } = new(StringComparer.Ordinal)
    {
        ["bgm01"] = 0.5f,
        ["bgm02"] = 0.5f,
    };
}
