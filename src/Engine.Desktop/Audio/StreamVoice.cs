/*
 * Streams a clip's 16-bit samples to a raylib audio stream in fixed chunks. The constructor fills
 * the stream and starts it; after that the owner must keep calling Feed, which refills whatever
 * the device has used. Whether a non-looping voice is over is judged from the time passed to Feed,
 * not from the sample cursor.
 */
using Raylib_cs;
using Vellmark.Engine.Assets;

namespace Vellmark.Engine.Desktop.Audio;

/// <summary>
/// A clip played as a stream: each frame the chunks the device has used up are refilled from the
/// clip's samples, wrapping round when it loops (silence after the end when it does not).
/// </summary>
internal sealed unsafe class StreamVoice : IDisposable
{
    public const int ChunkFrames = 4096;

    private readonly AudioClip _clip;
    private readonly bool _loop;
    private readonly int _channels;
    private readonly short[] _chunk;
    private readonly AudioStream _stream;
    /// <summary>
    /// Index of the next single sample, not frame, so a stereo clip moves it by two per frame.
    /// </summary>
    private int _cursor;
    private float _played;
    private bool _disposed;

    public StreamVoice(int handle, AudioClip clip, bool loop, float volume)
    {
        Handle = handle;
        _clip = clip;
        _loop = loop;
        _channels = Math.Max(1, clip.Channels);
        // The channels' samples are interleaved, so stereo takes 4096 * 2 = 8192 shorts.
        _chunk = new short[ChunkFrames * _channels];
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)_channels);
        Raylib.SetAudioStreamVolume(_stream, volume);
        Refill();
        Raylib.PlayAudioStream(_stream);
    }

    public int Handle { get; }

    public bool IsPlaying => !_disposed && (_loop || _played < _clip.LengthSeconds);

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public void Feed(float deltaTime)
    {
        _played += deltaTime;
        Refill();
    }

    private void Refill()
    {
        short[] samples = _clip.Samples;
        // More than one chunk may have run out since the last call, so this goes on until none is
        // waiting.
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            for (int i = 0; i < _chunk.Length; i++)
            {
                if (_cursor >= samples.Length)
                {
                    if (!_loop)
                    {
                        _chunk[i] = 0;
                        continue;
                    }
                    _cursor = 0;
                }
                _chunk[i] = samples[_cursor++];
            }
            fixed (short* p = _chunk) Raylib.UpdateAudioStream(_stream, p, ChunkFrames);
        }
    }

    public void Dispose()
    {
        // A second call must not unload the stream again.
        if (_disposed) return;
        _disposed = true;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
