using Raylib_cs;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Audio;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Desktop.Audio;

/// <summary>
/// Sounds on the sound device. A one-shot clip is loaded once and each copy plays on its own alias of
/// it (aliases that finished are reused); a looping or streamed clip plays as a stream fed from its
/// samples every frame, so loops are seamless.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, ClipSounds> _clips = [];
    private readonly List<StreamVoice> _streams = [];
    private int _nextHandle = 1;

    private RaylibAudioBackend()
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamVoice.ChunkFrames);
    }

    /// <summary>Opens the sound device; without one, a silent backend (said once in the log).</summary>
    public static IAudioBackend Open()
    {
        if (MayHaveSoundDevice())
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        }
        Log.Warning("No sound device: the game runs silent");
        return new SilentAudioBackend();
    }

    /// <summary>
    /// False on a Linux machine with no sound server, no sound cards and no ALSA configuration of the
    /// user's: opening the device there only fills standard error with the sound library's complaints.
    /// </summary>
    internal static bool MayHaveSoundDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Directory.Exists("/dev/snd") || File.Exists("/etc/asound.conf") || (home.Length > 0 && File.Exists(Path.Combine(home, ".asoundrc")));
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Samples.Length < Math.Max(1, clip.Channels)) return 0;
        int handle = _nextHandle++;
        if (loop || clip.Streamed)
        {
            _streams.Add(new StreamVoice(handle, clip, loop, volume));
            return handle;
        }
        if (!_clips.TryGetValue(clip, out ClipSounds? sounds))
        {
            sounds = new ClipSounds(clip);
            _clips[clip] = sounds;
        }
        sounds.Play(handle, volume);
        return handle;
    }

    public void Stop(int voice)
    {
        int s = StreamIndex(voice);
        if (s >= 0)
        {
            _streams[s].Dispose();
            _streams.RemoveAt(s);
            return;
        }
        foreach (ClipSounds sounds in _clips.Values)
        {
            if (sounds.Stop(voice)) return;
        }
    }

    public bool IsPlaying(int voice)
    {
        int s = StreamIndex(voice);
        if (s >= 0) return _streams[s].IsPlaying;
        foreach (ClipSounds sounds in _clips.Values)
        {
            if (sounds.IsPlaying(voice)) return true;
        }
        return false;
    }

    public void SetVolume(int voice, float volume)
    {
        int s = StreamIndex(voice);
        if (s >= 0)
        {
            _streams[s].SetVolume(volume);
            return;
        }
        foreach (ClipSounds sounds in _clips.Values)
        {
            if (sounds.SetVolume(voice, volume)) return;
        }
    }

    public void Update(float deltaTime)
    {
        for (int i = _streams.Count - 1; i >= 0; i--)
        {
            StreamVoice stream = _streams[i];
            stream.Feed(deltaTime);
            if (stream.IsPlaying) continue;
            stream.Dispose();
            _streams.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (StreamVoice s in _streams) s.Dispose();
        _streams.Clear();
        foreach (ClipSounds c in _clips.Values) c.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private int StreamIndex(int handle)
    {
        for (int i = 0; i < _streams.Count; i++)
        {
            if (_streams[i].Handle == handle) return i;
        }
        return -1;
    }
}
