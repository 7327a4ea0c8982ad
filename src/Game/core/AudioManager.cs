using Vellmark.Engine.Assets;
using Vellmark.Engine.Audio;
using Vellmark.Engine.Core;

namespace Vellmark.Game.Core;

/// <summary>
/// The sound player. Music is one piece that can be swapped with a fade: the old piece fades out fast
/// (0.2 a frame), then the new one fades in slowly (0.02 a frame). Each sound effect is its own object
/// under "Audio Root" while it plays and leaves it once it has finished (kept aside, out of the scene's
/// active objects, for the next sound, so hits allocate nothing); one sound starts at most twice a
/// frame and plays at most eight times at once, further requests are dropped.
/// </summary>
public sealed class AudioManager
{
    private const float DEFAULT_FADE_OUT = 0.2f;
    private const float FADE_IN_STEP = 0.02f;

    // Volumes this close to their target have reached it (float steps do not add up exactly).
    private const float VOLUME_EPSILON = 0.001f;

    private static AudioManager? instance;

    public readonly int _MAX_SAME_SFX_START_AT_SAME_FRAME = 2;
    public readonly int _MAX_SAME_SFX_PLAY_AT_SAME_TIME = 8;

    public bool allowBgm;
    public bool allowSound;

    private readonly List<AudioVO> playingSounds = [];
    private readonly List<AudioVO> waitingSounds = [];

    // Clips played once stay decoded: the asset store holds unused assets only weakly, and decoding a
    // clip again for every hit after a collection is most of what a frame would allocate.
    private readonly Dictionary<string, (AudioClip? Clip, string Name)> clips = new(StringComparer.Ordinal);

    // Finished sound effects, their objects parked under an inactive holder until a sound reuses them.
    private readonly Stack<AudioVO> idleSounds = new();
    private GameObject? idleHolder;
    private readonly GameObject? audioRoot;
    private readonly AudioConfig audioConfig = new();
    private readonly CommonCallback? removeUpdateFunc;
    private string? curBgmPath;
    private AudioSource? bgm;
    private AudioSource? nextBgm;
    private float fadeInBgmVolume;
    private bool fadeInBgm;
    private bool fadeOutBgm;
    private float bgmFadeOutValue = -1;

    private AudioManager()
    {
        allowBgm = UserSetting.Instance.IsMusicEnabled;
        allowSound = UserSetting.Instance.IsSoundEnabled;
        audioRoot = Scene.Active?.Find(MainScene.AUDIO_ROOT);
        removeUpdateFunc = FrameUpdateManager.Instance.addUpdate(onUpdate);
    }

    public static AudioManager Instance => instance ??= new AudioManager();

    public string? CurBgmPath => curBgmPath;

    public AudioSource? Bgm => bgm;

    public AudioSource? NextBgm => nextBgm;

    public IReadOnlyList<AudioVO> PlayingSounds => playingSounds;

    public IReadOnlyList<AudioVO> WaitingSounds => waitingSounds;

    public void playBgm(string? bgmPath, bool fade, bool loop)
    {
        if (string.IsNullOrEmpty(bgmPath)) return;
        if (!allowBgm)
        {
            curBgmPath = bgmPath;
            return;
        }
        if (EngineObject.Exists(bgm) && curBgmPath == bgmPath && (loop ? bgm!.IsPlaying && bgm.Loop : !bgm!.Loop)) return;
        curBgmPath = bgmPath;
        // A piece still waiting for a fade-out to end is replaced by this one.
        destroyAudio(nextBgm);
        nextBgm = createAudio(bgmPath, loop, getBgmVolume())?.audio;
        if (EngineObject.Exists(bgm) && bgm!.IsPlaying)
        {
            if (fade)
            {
                fadeOutBgm = true;
                return;
            }
            destroyAudio(bgm);
            bgm = null;
            fade = false;
        }
        switchBgm(fade);
    }

    public void stopPlayBgm()
    {
        destroyAudio(bgm);
        bgm = null;
    }

    /// <summary>Plays the remembered music again, looping, without fade.</summary>
    public void allowPlayBgm() => playBgm(curBgmPath, false, true);

    public void setSoundEnabled(bool enabled) => allowSound = enabled;

    public void setMusicEnabled(bool enabled) => allowBgm = enabled;

    /// <summary>Starts a fade-out taking <paramref name="value"/> off the music's volume every frame.</summary>
    public void setFadeOutBgm(float value)
    {
        bgmFadeOutValue = value;
        fadeOutBgm = true;
    }

    /// <summary>
    /// Starts a sound effect (on the next frame when <paramref name="isWaiting"/>); none when sound is
    /// off, when the sound has started twice this frame or plays eight times already.
    /// </summary>
    public AudioVO? playSound(string? soundPath, bool loop = false, float volume = 1f, float fadeByFrame = 0f, bool isWaiting = false)
    {
        if (!allowSound || string.IsNullOrEmpty(soundPath)) return null;
        int startedThisFrame = getCurrentPlayingSoundCount(soundPath, waitingSounds);
        if (startedThisFrame >= _MAX_SAME_SFX_START_AT_SAME_FRAME) return null;
        if (startedThisFrame + getCurrentPlayingSoundCount(soundPath, playingSounds) >= _MAX_SAME_SFX_PLAY_AT_SAME_TIME) return null;
        AudioVO? vo = reuseSound(soundPath, loop, volume) ?? createAudio(soundPath, loop, volume);
        if (vo == null) return null;
        vo.SoundPath = soundPath;
        vo.FadeByFrame = fadeByFrame > 0 ? fadeByFrame : 0;
        waitingSounds.Add(vo);
        if (!isWaiting) vo.audio?.Play();
        return vo;
    }

    public void stopSound(AudioVO? vo)
    {
        if (vo == null || (!playingSounds.Contains(vo) && !waitingSounds.Contains(vo))) return;
        if (EngineObject.Exists(vo.audio) && vo.audio!.IsPlaying) vo.audio.Stop();
    }

    public void destroyAllSound()
    {
        for (int i = playingSounds.Count - 1; i >= 0; i--)
        {
            destroyAudio(playingSounds[i].audio);
            playingSounds.RemoveAt(i);
        }
        for (int i = waitingSounds.Count - 1; i >= 0; i--)
        {
            destroyAudio(waitingSounds[i].audio);
            waitingSounds.RemoveAt(i);
        }
    }

    public void onUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (fadeOutBgm) stepFadeOut();
        else if (fadeInBgm) stepFadeIn();

        for (int i = playingSounds.Count - 1; i >= 0; i--)
        {
            AudioVO vo = playingSounds[i];
            if (!EngineObject.Exists(vo.audio) || !vo.audio!.IsPlaying)
            {
                playingSounds.RemoveAt(i);
                retire(vo);
            }
            else if (vo.FadeByFrame > 0)
            {
                vo.audio.Volume -= vo.FadeByFrame;
            }
        }
        for (int i = waitingSounds.Count - 1; i >= 0; i--)
        {
            AudioVO vo = waitingSounds[i];
            if (EngineObject.Exists(vo.audio))
            {
                if (!vo.audio!.IsPlaying) vo.audio.Play();
                else if (vo.FadeByFrame > 0) vo.audio.Volume -= vo.FadeByFrame;
            }
            playingSounds.Add(vo);
            waitingSounds.RemoveAt(i);
        }
    }

    /// <summary>A new object named after the path's last part under "Audio Root", with a source of the path's clip; none without a path.</summary>
    public AudioVO? createAudio(string? audioPath, bool loop, float volume)
    {
        if (string.IsNullOrEmpty(audioPath)) return null;
        Scene? scene = audioRoot?.Scene ?? Scene.Active;
        if (scene == null)
        {
            Log.Error("No scene to play {0} in", audioPath);
            return null;
        }
        (AudioClip? clip, string name) = clipOf(audioPath);
        var go = new GameObject(scene, name, EngineObject.Exists(audioRoot) ? audioRoot!.Transform : null);
        go.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        go.Transform.LocalScale = System.Numerics.Vector3.One;
        AudioSource source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = Math.Min(1f, volume);
        source.Loop = loop;
        return new AudioVO { audio = source };
    }

    private (AudioClip? Clip, string Name) clipOf(string audioPath)
    {
        if (clips.TryGetValue(audioPath, out (AudioClip? Clip, string Name) known) && known.Clip != null) return known;
        known = (UIAssetsManager.Instance.getAsset(audioPath) as AudioClip, audioPath[(audioPath.LastIndexOf('/') + 1)..]);
        clips[audioPath] = known;
        return known;
    }

    /// <summary>A finished sound effect's object, back under "Audio Root" with this sound's clip; none when none waits.</summary>
    private AudioVO? reuseSound(string audioPath, bool loop, float volume)
    {
        if (!EngineObject.Exists(audioRoot)) return null;
        while (idleSounds.Count > 0)
        {
            AudioVO vo = idleSounds.Pop();
            if (!EngineObject.Exists(vo.audio)) continue;
            (AudioClip? clip, string name) = clipOf(audioPath);
            AudioSource source = vo.audio!;
            source.GameObject.Name = name;
            source.Transform.SetParent(audioRoot!.Transform, false);
            source.Clip = clip;
            source.Volume = Math.Min(1f, volume);
            source.Loop = loop;
            vo.isPaused = false;
            return vo;
        }
        return null;
    }

    /// <summary>A finished sound effect leaves "Audio Root" for the inactive holder, to be reused.</summary>
    private void retire(AudioVO vo)
    {
        if (!EngineObject.Exists(vo.audio) || !EngineObject.Exists(audioRoot))
        {
            destroyAudio(vo.audio);
            return;
        }
        vo.audio!.Stop();
        if (!EngineObject.Exists(idleHolder))
        {
            idleHolder = new GameObject(audioRoot!.Scene, "Idle sounds");
            idleHolder.SetActive(false);
        }
        vo.audio.Transform.SetParent(idleHolder!.Transform, false);
        idleSounds.Push(vo);
    }

    public void destroyAudio(AudioSource? audioSource)
    {
        if (!EngineObject.Exists(audioSource)) return;
        audioSource!.Stop();
        EngineObject.Destroy(audioSource.GameObject);
    }

    /// <summary>The volume of the current music piece: its configured volume, 1 for others, 0 without one.</summary>
    public float getBgmVolume()
    {
        if (string.IsNullOrEmpty(curBgmPath)) return 0;
        string name = curBgmPath[(curBgmPath.LastIndexOf('/') + 1)..];
        return audioConfig.BgmVolume.TryGetValue(name, out float volume) ? volume : 1;
    }

    /// <summary>The waiting music becomes the current one and plays (from silence with a fade).</summary>
    public void switchBgm(bool fade)
    {
        destroyAudio(bgm);
        bgm = nextBgm;
        nextBgm = null;
        if (!EngineObject.Exists(bgm))
        {
            bgm = null;
            return;
        }
        if (fade)
        {
            fadeInBgmVolume = bgm!.Volume;
            bgm.Volume = 0;
            fadeInBgm = true;
        }
        bgm!.Play();
    }

    public int getCurrentPlayingSoundCount(string path, List<AudioVO> list)
    {
        int count = 0;
        foreach (AudioVO vo in list)
        {
            if (vo.SoundPath == path) count++;
        }
        return count;
    }

    private void stepFadeOut()
    {
        if (EngineObject.Exists(bgm) && bgm!.IsPlaying && bgm.Volume > 0)
        {
            if (bgmFadeOutValue == -1) bgmFadeOutValue = DEFAULT_FADE_OUT;
            float volume = bgm.Volume - bgmFadeOutValue;
            bgm.Volume = volume < VOLUME_EPSILON ? 0 : volume;
            return;
        }
        fadeOutBgm = false;
        bgmFadeOutValue = -1;
        switchBgm(true);
    }

    private void stepFadeIn()
    {
        if (!EngineObject.Exists(bgm) || !bgm!.IsPlaying || bgm.Volume >= fadeInBgmVolume)
        {
            fadeInBgm = false;
            return;
        }
        float volume = bgm.Volume + FADE_IN_STEP;
        bgm.Volume = fadeInBgmVolume - volume < VOLUME_EPSILON ? fadeInBgmVolume : volume;
    }

    /// <summary>Drops the process-wide instance and its frame function (the test harness starts every game afresh).</summary>
    internal static void ResetForTests()
    {
        instance?.removeUpdateFunc?.Invoke();
        instance = null;
    }
}
