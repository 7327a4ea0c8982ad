using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Audio;

/// <summary>
/// Plays clips on voices, each voice one live copy of a clip, named by a handle above zero. Handles
/// of voices that ended stay harmless: stopping them or setting their volume does nothing.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts a copy of the clip; 0 when it cannot be played.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Once a frame, with the real frame time: feeds streams and ends voices that ran out.</summary>
    void Update(float deltaTime);
}
