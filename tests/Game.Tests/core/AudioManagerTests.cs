/*
 * Checks the limits, lifetimes and music changes of AudioManager, and which clip each UserSound
 * method plays. Start builds a game whose package has a clip for every sound in the table, and an
 * audio root under which each sound gets its own object. The tests ask for sounds, run frames by
 * hand and then look at the manager's waiting and playing lists and at the root's children. Exact
 * frame counts matter, because limits and fades advance with the frames.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Audio;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

[Collection(GameSingletons.Name)]
public class AudioManagerTests
{
    private const float Frame = TestWorld.FrameTime;

    /// <summary>Every sound of the asset-name table as a clip of <paramref name="seconds"/>, the sound player made with sound and music on.</summary>
    private static (GameWorld Game, TestPackage Package, GameObject Root) Start(float seconds = 10f, bool music = false)
    {
        var game = new GameWorld();
        var package = new TestPackage();
        BundleWriter audio = package.Bundle("audio");
        // A clip has seconds × 100 samples at 100 samples a second, so 0.5 gives 50 samples that
        // last half a second. The default of ten seconds keeps sounds from ending during the tests
        // that count them.
        foreach (string path in GlobalAssetName.Rows.Values.Where(p => p.StartsWith("audio/", StringComparison.Ordinal)))
            audio.Add(path, new AudioClip { SampleRate = 100, Samples = new short[(int)(seconds * 100)] }, _ => null);
        package.Write();
        game.UsePackage(package);
        // The root has to exist before music is switched on, because that starts the background
        // piece at once: tests read Bgm without running a frame. The caller disposes both the game
        // and the package.
        GameObject root = game.World.Create(MainScene.AUDIO_ROOT);
        UserSetting.Instance.IsSoundEnabled = true;
        if (music) UserSetting.Instance.IsMusicEnabled = true;
        return (game, package, root);
    }

    /// <summary>
    /// Objects that are already destroyed are filtered out, so one still attached to the root does
    /// not count.
    /// </summary>
    private static string[] Children(GameObject root) =>
        Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i)).Where(t => t.GameObject.IsAlive).Select(t => t.GameObject.Name).ToArray();

    [Fact]
    public void OneSound_StartsAtMostTwiceAFrame_EachPathOnItsOwn()
    {
        (GameWorld game, TestPackage package, GameObject root) = Start();
        using (game)
        using (package)
        {
            AudioManager audio = AudioManager.Instance;
            string[] paths = [GlobalAssetName.g_Audio_Car_Synthesis_01, GlobalAssetName.g_Audio_Car_Synthesis_02, GlobalAssetName.g_Audio_Car_Synthesis_03];
            // Each path is asked for three times in a row within one frame. A refused request
            // returns null, so the third of each group gives false.
            bool[] started = paths.SelectMany(p => new[] { p, p, p }).Select(p => audio.playSound(p) != null).ToArray();

            Assert.Equal([true, true, false, true, true, false, true, true, false], started);
            Assert.Equal(6, Children(root).Length);
            // A sound in the waiting list is already audible; the next frame only moves it to the
            // playing list.
            Assert.All(audio.WaitingSounds, vo => Assert.True(vo.audio!.IsPlaying));
            game.World.RunFrames(1);
            Assert.Equal(6, audio.PlayingSounds.Count);
            Assert.Empty(audio.WaitingSounds);
            // The limit of two counts per frame, so after one frame the same path is accepted
            // again even though its first two sounds still play.
            Assert.NotNull(audio.playSound(paths[0]));
        }
    }

    [Fact]
    public void OneSound_PlaysAtMostEightTimesAtOnce_FurtherRequestsAreDropped()
    {
        (GameWorld game, TestPackage package, GameObject root) = Start();
        using (game)
        using (package)
        {
            var started = new List<bool>();
            // Two requests a frame stay within the per-frame limit, so only the limit of eight can
            // refuse. Four frames fill it, and request number nine, started[8], is the first to be
            // dropped.
            for (int f = 0; f < 6; f++)
            {
                started.Add(AudioManager.Instance.playSound(GlobalAssetName.g_Audio_click) != null);
                started.Add(AudioManager.Instance.playSound(GlobalAssetName.g_Audio_click) != null);
                game.World.RunFrames(1);
            }
            Assert.Equal(8, started.Count(s => s));
            Assert.False(started[8]);
            Assert.Equal(8, Children(root).Length);
        }
    }

    [Fact]
    public void FinishedSounds_AreDestroyed_AWaitingOneStartsOnTheNextFrame()
    {
        (GameWorld game, TestPackage package, GameObject root) = Start(seconds: 0.5f);
        using (game)
        using (package)
        {
            AudioVO now = AudioManager.Instance.playSound(GlobalAssetName.g_Audio_ItemGet)!;
            // With isWaiting set the object is made at once but stays silent until the next frame.
            AudioVO later = AudioManager.Instance.playSound(GlobalAssetName.g_Audio_LevelUp, isWaiting: true)!;
            Assert.Equal(["ItemGet", "LevelUp"], Children(root));
            Assert.True(now.audio!.IsPlaying);
            Assert.False(later.audio!.IsPlaying);
            game.World.RunFrames(1);
            Assert.True(later.audio.IsPlaying);

            // Enough frames for both half-second clips to end and their objects to be destroyed.
            game.World.RunFrames(40);
            Assert.Empty(Children(root));
            Assert.Empty(AudioManager.Instance.PlayingSounds);
        }
    }

    [Fact]
    public void SoundWithoutAClip_MakesASilentObjectThatGoesOnTheSecondFrame()
    {
        (GameWorld game, TestPackage package, GameObject root) = Start();
        using (game)
        using (package)
        {
            // A path without an asset still yields a sound object, so callers get a non-null
            // result with no clip in it.
            AudioVO vo = AudioManager.Instance.playSound("audio/none")!;
            Assert.Null(vo.audio!.Clip);
            game.World.RunFrames(2);
            Assert.Empty(Children(root));
        }
    }

    [Fact]
    public void SoundSwitchOff_RefusesEverySound()
    {
        (GameWorld game, TestPackage package, GameObject root) = Start();
        using (game)
        using (package)
        {
            UserSetting.Instance.IsSoundEnabled = false;
            Assert.Null(AudioManager.Instance.playSound(GlobalAssetName.g_Audio_click));
            // The named sounds go through the same switch, so this call leaves no object behind
            // either.
            UserSound.Instance.playHit();
            Assert.Empty(Children(root));
        }
    }

    [Fact]
    public void EveryNamedSound_PlaysItsClipFromThePackage()
    {
        (GameWorld game, TestPackage package, GameObject root) = Start();
        using (game)
        using (package)
        {
            // Combo sounds are numbered one above the combo: playCombo(1) plays combo2, and 9 ends
            // at combo5. Where several paths are listed, any one of them is accepted.
            UserSound s = UserSound.Instance;
            (Action Play, string[] Paths)[] sounds =
            [
                (s.playHit, [GlobalAssetName.g_Audio_Car_Hit_01]),
                (() => s.playCombo(1), [GlobalAssetName.g_Audio_combo2]),
                (() => s.playCombo(2), [GlobalAssetName.g_Audio_combo3]),
                (() => s.playCombo(3), [GlobalAssetName.g_Audio_combo4]),
                (() => s.playCombo(9), [GlobalAssetName.g_Audio_combo5]),
                (s.playSynthesis, [GlobalAssetName.g_Audio_Car_Synthesis_01, GlobalAssetName.g_Audio_Car_Synthesis_02, GlobalAssetName.g_Audio_Car_Synthesis_03]),
                (s.playMergeBlast, [GlobalAssetName.g_Audio_car_merge_blast_01, GlobalAssetName.g_Audio_car_merge_blast_02, GlobalAssetName.g_Audio_car_merge_blast_03]),
                (() => s.playClick(GlobalAssetName.g_Audio_click), [GlobalAssetName.g_Audio_click]),
                (s.playRushCarStart, [GlobalAssetName.g_Audio_car_rush]),
                (s.playBigBomb, [GlobalAssetName.g_Audio_BigBomb]),
                (s.playUnlockItemSound, [GlobalAssetName.g_Audio_ItemGet]),
                (s.playLevelupSound, [GlobalAssetName.g_Audio_LevelUp]),
                (s.playHitLevelBuilding, [GlobalAssetName.g_Audio_rock_destroyed_01, GlobalAssetName.g_Audio_rock_destroyed_02]),
                (s.playGetCoin, [GlobalAssetName.g_Audio_gold_down]),
            ];
            foreach ((Action play, string[] paths) in sounds)
            {
                play();
                // The newest request is the last one waiting. The frame run at the end of each
                // round empties the list and lifts the per-frame limit before the next sound.
                AudioVO vo = AudioManager.Instance.WaitingSounds[^1];
                Assert.Contains(vo.SoundPath, paths);
                Assert.Same(UIAssetsManager.Instance.getAsset(vo.SoundPath), vo.audio!.Clip);
                Assert.True(vo.audio.IsPlaying && !vo.audio.Loop && vo.audio.Volume == 1f, vo.SoundPath);
                game.World.RunFrames(1);
            }
        }
    }

    [Fact]
    public void Music_ASecondRequestOfTheLoopingPieceChangesNothing()
    {
        (GameWorld game, TestPackage package, GameObject root) = Start(music: true);
        using (game)
        using (package)
        {
            AudioSource bgm = AudioManager.Instance.Bgm!;
            Assert.True(bgm.IsPlaying && bgm.Loop);
            Assert.Same(UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Audio_BGM), bgm.Clip);
            UserSound.Instance.playBGM();
            game.World.RunFrames(1);
            // The same source is kept, so asking again for the looping piece does not restart it
            // or add a second object.
            Assert.Same(bgm, AudioManager.Instance.Bgm);
            Assert.Equal(["BGM"], Children(root));
        }
    }

    [Fact]
    public void Music_SwitchedOffAndOn_StartsAgainAtFullVolume_WithoutFade()
    {
        (GameWorld game, TestPackage package, GameObject root) = Start(music: true);
        using (game)
        using (package)
        {
            AudioSource first = AudioManager.Instance.Bgm!;
            UserSetting.Instance.IsMusicEnabled = false;
            Assert.Null(AudioManager.Instance.Bgm);
            UserSound.Instance.playBGM();
            Assert.Null(AudioManager.Instance.Bgm);
            // The piece is remembered while music is off, although the request made nothing play.
            // The old object needs one more frame to go.
            Assert.Equal(GlobalAssetName.g_Audio_BGM, AudioManager.Instance.CurBgmPath);
            game.World.RunFrames(1);
            Assert.Empty(Children(root));

            UserSetting.Instance.IsMusicEnabled = true;
            AudioSource again = AudioManager.Instance.Bgm!;
            // Switching on makes a new source instead of resuming the old one, and it is at full
            // volume before any frame has run.
            Assert.NotSame(first, again);
            Assert.True(again.IsPlaying);
            Assert.Equal(1f, again.Volume);
        }
    }

    [Fact]
    public void Music_WithFade_TheOldPieceFadesOutInFiveFrames_ThenTheNewOneFadesInOverFifty()
    {
        (GameWorld game, TestPackage package, GameObject root) = Start(music: true);
        using (game)
        using (package)
        {
            AudioSource old = AudioManager.Instance.Bgm!;
            AudioManager.Instance.playBgm(GlobalAssetName.g_Audio_fail, true, true);
            AudioSource next = AudioManager.Instance.NextBgm!;
            // The next piece is prepared at once but waits silently until the old one has faded
            // out.
            Assert.False(next.IsPlaying);

            var oldVolumes = new List<float>();
            for (int i = 0; i < 5; i++)
            {
                game.World.RunFrames(1);
                oldVolumes.Add(old.Volume);
            }
            // The volume falls by a fifth each frame. Rounding removes the small errors that
            // repeated float steps leave behind.
            Assert.Equal([0.8f, 0.6f, 0.4f, 0.2f, 0f], oldVolumes.Select(v => MathF.Round(v, 3)));
            Assert.False(next.IsPlaying);

            // The sixth frame makes the change: the new piece becomes the current one and starts
            // at volume 0. The old object goes a frame later.
            game.World.RunFrames(1);
            Assert.Same(next, AudioManager.Instance.Bgm);
            Assert.True(next.IsPlaying);
            Assert.Equal(0f, next.Volume);
            game.World.RunFrames(1);
            Assert.False(old.IsAlive);
            // The frame of the change does not count towards the fade. After 1 + 48 = 49 further
            // frames the volume is still below 1, and the fiftieth brings it to exactly 1.
            game.World.RunFrames(48);
            Assert.True(next.Volume < 1f);
            game.World.RunFrames(1);
            Assert.Equal(1f, next.Volume);
            Assert.Equal(["fail"], Children(root));
        }
    }

    [Fact]
    public void Music_ConfiguredPieces_PlayAtTheirVolume()
    {
        (GameWorld game, TestPackage package, GameObject _) = Start();
        using (game)
        using (package)
        {
            UserSetting.Instance.IsMusicEnabled = true;
            // Switching music on has already started the usual piece, so this request replaces it
            // directly. The new piece has its own volume of 0.5 at once, where the usual one plays
            // at 1.
            AudioManager.Instance.playBgm("audio/Music/bgm01", false, true);
            Assert.Equal(0.5f, AudioManager.Instance.getBgmVolume());
            Assert.Equal(0.5f, AudioManager.Instance.Bgm!.Volume);
        }
    }

    [Fact]
    public void BootedGame_PlaysOneMusicPiece_AndEverySoundOfTheTableIsAClipOfThePackage()
    {
        using var game = new GameHarness();
        GameObject splash = game.Scene.FindIncludingInactive(GameInitializer.SPLASH)!;
        // The music is looked at only after the splash object is gone.
        Assert.True(game.RunUntil(() => !splash.IsAlive, 120));
        game.RunFrames(1);
        GameObject root = game.Scene.Find(MainScene.AUDIO_ROOT)!;
        AudioSource bgm = AudioManager.Instance.Bgm!;
        Assert.True(bgm.IsPlaying && bgm.Loop);
        Assert.Equal(["BGM"], Children(root));

        UICorvaneButton.playSoundFunc!("");
        Assert.Equal(GlobalAssetName.g_Audio_click, AudioManager.Instance.WaitingSounds[^1].SoundPath);
        // Each path is asked for once here, so the limit of two per frame is not reached. Even the
        // click sound, already started by the button above, gets only its second request.
        foreach (string path in GlobalAssetName.Rows.Values.Where(p => p.StartsWith("audio/", StringComparison.Ordinal)))
        {
            AudioVO? vo = AudioManager.Instance.playSound(path);
            Assert.True(vo?.audio?.Clip is { Samples.Length: > 0 }, path);
            Assert.True(vo.audio.IsPlaying, path);
        }
    }
}
