/*
 * Lets several copies of one clip sound at once by giving each its own alias of a single loaded
 * sound. RaylibAudioBackend opens the device first, passes Play a voice handle, and later offers
 * that handle to its ClipSounds in turn; false means the voice is not held here.
 */
using Raylib_cs;
using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Desktop.Audio;

/// <summary>One clip loaded into the device, and the aliases its copies play on, each owned by the voice that last started it.</summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    private readonly Sound _sound;
    private readonly List<Sound> _aliases = [];
    /// <summary>
    /// Parallel to _aliases by index; 0 means no owner, as the backend's handles start at 1.
    /// </summary>
    private readonly List<int> _owners = [];

    public ClipSounds(AudioClip clip)
    {
        // Avoids dividing by zero below; 88200 stereo samples make 44100 frames.
        int channels = Math.Max(1, clip.Channels);
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // Raylib-cs keeps the old name of raylib's frame count.
                SampleCount = (uint)(clip.Samples.Length / channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)channels,
                Data = samples,
            };
            _sound = Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Play(int handle, float volume)
    {
        int slot = -1;
        for (int i = 0; i < _aliases.Count; i++)
        {
            if (!Raylib.IsSoundPlaying(_aliases[i]))
            {
                slot = i;
                break;
            }
        }
        if (slot < 0)
        {
            _aliases.Add(Raylib.LoadSoundAlias(_sound));
            _owners.Add(0);
            slot = _aliases.Count - 1;
        }
        // The slot's previous voice loses its claim here, so its old handle cannot stop or change
        // the new copy.
        _owners[slot] = handle;
        // Set before playing, since a reused alias still has its last volume.
        Raylib.SetSoundVolume(_aliases[slot], volume);
        Raylib.PlaySound(_aliases[slot]);
    }

    public bool Stop(int handle)
    {
        int slot = _owners.IndexOf(handle);
        if (slot < 0) return false;
        Raylib.StopSound(_aliases[slot]);
        _owners[slot] = 0;
        return true;
    }

    public bool IsPlaying(int handle)
    {
        int slot = _owners.IndexOf(handle);
        return slot >= 0 && Raylib.IsSoundPlaying(_aliases[slot]);
    }

    public bool SetVolume(int handle, float volume)
    {
        int slot = _owners.IndexOf(handle);
        if (slot < 0) return false;
        Raylib.SetSoundVolume(_aliases[slot], volume);
        return true;
    }

    public void Dispose()
    {
        // Aliases share the sample data of _sound, so they go first.
        foreach (Sound alias in _aliases) Raylib.UnloadSoundAlias(alias);
        _aliases.Clear();
        Raylib.UnloadSound(_sound);
    }
}
