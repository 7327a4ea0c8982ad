using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Audio;

/// <summary>
/// Plays nothing but keeps each voice playing for its clip's length in frame time (a looping voice
/// until it is stopped), so code that waits for sounds to end runs the same without a sound device.
/// A voice started in a frame counts time from the next update on.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private struct Voice
    {
        public int Handle;
        public float Remaining;
        public bool Loop;
        public bool Fresh;
    }

    private Voice[] _voices = new Voice[16];
    private int _count;
    private int _nextHandle = 1;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Samples.Length == 0) return 0;
        if (_count == _voices.Length) Array.Resize(ref _voices, _voices.Length * 2);
        int handle = _nextHandle++;
        _voices[_count++] = new Voice { Handle = handle, Remaining = clip.LengthSeconds, Loop = loop, Fresh = true };
        return handle;
    }

    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0) RemoveAt(i);
    }

    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    public void SetVolume(int voice, float volume)
    {
    }

    public void Update(float deltaTime)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref Voice v = ref _voices[i];
            if (v.Fresh)
            {
                v.Fresh = false;
                continue;
            }
            if (v.Loop) continue;
            v.Remaining -= deltaTime;
            if (v.Remaining <= 0) RemoveAt(i);
        }
    }

    public void Dispose() => _count = 0;

    private int IndexOf(int handle)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_voices[i].Handle == handle) return i;
        }
        return -1;
    }

    private void RemoveAt(int i) => _voices[i] = _voices[--_count];
}
