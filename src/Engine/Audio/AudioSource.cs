using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Audio;

/// <summary>
/// Plays a clip on its object. Each play starts a new live copy and stops the one before, so many
/// sources can play one clip at once. A source without a clip never plays; disabling or destroying
/// the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip;

    public bool Loop;

    [Serialized] private float _volume = 1f;

    private int _voice;

    /// <summary>0 to 1; a change applies to the playing copy at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_voice != 0) Backend?.SetVolume(_voice, _volume);
        }
    }

    public bool IsPlaying => _voice != 0 && Backend is IAudioBackend b && b.IsPlaying(_voice);

    public void Play()
    {
        Stop();
        if (Clip == null || !IsActiveAndEnabled) return;
        IAudioBackend? backend = Backend;
        if (backend != null) _voice = backend.Play(Clip, _volume, Loop);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        Backend?.Stop(_voice);
        _voice = 0;
    }

    protected internal override void OnDisable() => Stop();

    private IAudioBackend? Backend => GameObject.Scene is Scene scene ? AudioSystem.For(scene).Backend : null;
}
