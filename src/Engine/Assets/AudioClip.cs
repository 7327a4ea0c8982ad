namespace Vellmark.Engine.Assets;

/// <summary>Sound as 16-bit PCM samples, interleaved by channel.</summary>
public sealed class AudioClip : Asset
{
    public int SampleRate { get; init; } = 44100;

    public int Channels { get; init; } = 1;

    public short[] Samples { get; init; } = [];

    /// <summary>Played as a stream (music) rather than loaded whole into the device.</summary>
    public bool Streamed { get; init; }

    public float LengthSeconds => Samples.Length / (float)Math.Max(1, SampleRate * Channels);
}
