using Vellmark.Engine.Audio;

namespace Vellmark.Game.Core;

/// <summary>One sound effect the sound player started.</summary>
public sealed class AudioVO
{
    public string SoundPath = "";

    /// <summary>Volume taken off every frame; 0 for none.</summary>
    public float FadeByFrame;

    public AudioSource? audio;

    public bool isPaused;
}
