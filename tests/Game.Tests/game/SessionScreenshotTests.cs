using System.Collections;
using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;
using Vellmark.Engine.Desktop.Tests;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.UI;
using Vellmark.Game.UI;
using GameRoot = Vellmark.Game.Play.Vellmark;
using RlColor = Raylib_cs.Color;

namespace Vellmark.Game.Tests.Play;

/// <summary>
/// A session played in a window, a launch every two seconds and a continue when it is lost, with a
/// picture every ten seconds and one of the first alarm: flat cars, upright numbers, a visible alarm.
/// It plays a minute, or $VELLMARK_SESSION_SECONDS; then a bomb and a red car go off in the board, with
/// pictures as they go off and once the cars have landed.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class SessionScreenshotTests
{
    private const int FramesPerSecond = 60;

    /// <summary>Where a car's centre stands for its body to cover the dead line and rest on the game-over line.</summary>
    private const float FrontRowZ = 1.5f;

    [DisplayFact]
    public void Session_InAWindow_ShowsTheBoardEveryTenSeconds_AndTheAlarm()
    {
        int seconds = int.TryParse(Environment.GetEnvironmentVariable("VELLMARK_SESSION_SECONDS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 60;
        var shots = new List<string>();
        var line = new List<Vector2>();
        GameWindow.Run(script => Walk(script, seconds, shots, line), maxFrames: (seconds + 40) * FramesPerSecond);

        Assert.True(shots.Count >= seconds / 10, $"{shots.Count} pictures");
        foreach (string shot in shots)
        {
            using var png = new PngPixels(shot);
            Assert.True(png.DistinctColours() > 200, $"{shot} is too plain to show the board");
        }
        // The last picture: the alarm over a front row of cars standing on it.
        using var row = new PngPixels(shots[^1]);
        foreach (Vector2 p in line)
        {
            RlColor c = row[(int)p.X, (int)p.Y];
            Assert.True(c.R > 180 && c.G < 90 && c.B < 90, $"the alarm line is hidden at {p}: {c.R},{c.G},{c.B}");
        }
    }

    private static IEnumerator Walk(GameWindow.Script script, int seconds, List<string> shots, List<Vector2> line)
    {
        yield return Play(script, seconds, shots);
        yield return Blast(script, shots, HeroCarType.bombCar);
        yield return Blast(script, shots, HeroCarType.redCar);
        yield return FrontRow(script, shots, line);
    }

    /// <summary>
    /// The player takes a special car and launches it into the middle of the board: pictures 0.1 s and
    /// 0.3 s after it goes off and 1.6 s later, the red car's red packet put aside to watch the board.
    /// </summary>
    private static IEnumerator Blast(GameWindow.Script script, List<string> shots, HeroCarType type)
    {
        script.Stage = $"a {type}";
        while (GameRoot.Instance.getHeroCar() is not { CurState: HeroState.waiting } || GameRoot.Instance.gameManager?.CanPlay != true || OpenPopups().Count > 0)
        {
            if (UserInfo.Instance.IsDead) GameRoot.Instance.gameManager!.onLevelFailed();
            foreach (string id in OpenPopups()) PanelManager.Instance.closePanel(id);
            yield return null;
        }
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, type);
        while (GameRoot.Instance.getHeroCar() is not { CurState: HeroState.waiting } hero || hero.carType != type) yield return null;
        // A popup or a combo can come between the spawn and the launch: the player closes it and tries again.
        while (GameRoot.Instance.getHeroCar() is { CurState: HeroState.waiting, carType: var waiting } && waiting == type)
        {
            foreach (string id in OpenPopups()) PanelManager.Instance.closePanel(id);
            Launch(0);
            yield return null;
        }
        while (GameRoot.Instance.getHeroCar() is { carType: var t } && t == type) yield return null;
        int[] after = [6, 18, 96];
        for (int frame = 1, next = 0; next < after.Length; frame++)
        {
            foreach (string id in OpenPopups()) PanelManager.Instance.closePanel(id);
            if (frame != after[next])
            {
                yield return null;
                continue;
            }
            yield return Shot(script, shots, $"session_{type}_{after[next] * 1000 / FramesPerSecond:0000}ms");
            next++;
        }
    }

    /// <summary>Three cars stand on the game-over line until the alarm blinks, and the picture is taken at a bright blink.</summary>
    private static IEnumerator FrontRow(GameWindow.Script script, List<string> shots, List<Vector2> line)
    {
        script.Stage = "the front row";
        UserInfo.Instance.IsDead = false;
        ShortcutUtil.sendNotification(GameAppNotificationEnum.CLEAR_ENEMIES);
        yield return null;
        SingleEnemySpawn spawner = ShortcutUtil.getGameSpawn().singleEnemySpawn!;
        float[] lanes = [-1.4f, 0f, 1.4f];
        for (int i = 0; i < lanes.Length; i++)
        {
            var at = new TransformCopy(new Vector3(lanes[i], 0, FrontRowZ), EulerMath.FromEuler(0, 180, 0), Vector3.One);
            spawner.spawnEnemyByCarNumber(new EnemyKeyInfo(at, 2 << (2 * i), false, 0));
        }
        DeadLine? deadline = GameRoot.Instance.gameScene?.getCurSingleLevel()?.deadline;
        Assert.NotNull(deadline);
        while (!(DeadLine.IsAlarm && deadline.Alpha > 0.9f) || PanelManager.Instance.getPanelList("PopupPanel").Count > 0)
        {
            foreach (string id in OpenPopups()) PanelManager.Instance.closePanel(id);
            yield return null;
        }
        Camera camera = Camera.Main(script.Scene)!;
        Vector3 foot = deadline.Transform.Position with { Y = 0.06f };
        foreach (float x in lanes)
        {
            Vector3 p = camera.WorldToScreenPoint(foot with { X = x });
            line.Add(new Vector2(p.X, p.Y));
        }
        yield return Shot(script, shots, "session_alarm_front_row");
    }

    private static IEnumerator Play(GameWindow.Script script, int seconds, List<string> shots)
    {
        var lanes = new Random(3);
        bool alarmShot = false;
        int deadFor = 0, popupFor = 0;
        for (int frame = 1; frame <= seconds * FramesPerSecond; frame++)
        {
            script.Stage = $"playing, frame {frame}";
            if (frame % (2 * FramesPerSecond) == 0) Launch(lanes.NextSingle() * 3.2f - 1.6f);
            deadFor = UserInfo.Instance.IsDead ? deadFor + 1 : 0;
            if (deadFor == FramesPerSecond) GameRoot.Instance.gameManager!.onLevelFailed();
            // The player reads a popup (level up, unlock, the lost run) for a second and closes it.
            popupFor = OpenPopups().Count > 0 ? popupFor + 1 : 0;
            if (popupFor == FramesPerSecond)
            {
                foreach (string id in OpenPopups()) PanelManager.Instance.closePanel(id);
            }
            if (frame % (10 * FramesPerSecond) == 0) yield return Shot(script, shots, $"session_{frame / FramesPerSecond:000}s");
            else if (!alarmShot && DeadLine.IsAlarm && GameRoot.Instance.gameScene?.getCurSingleLevel()?.deadline?.Alpha > 0.8f)
            {
                alarmShot = true;
                yield return Shot(script, shots, "session_alarm");
            }
            else yield return null;
        }
    }

    private static IEnumerator Shot(GameWindow.Script script, List<string> shots, string name)
    {
        yield return script.Shot(name);
        shots.Add(script.Shots[^1]);
    }

    private static List<string> OpenPopups() =>
        [.. PanelManager.Instance.dict.Where(p => p.Value is BasePopupPanel).Select(p => p.Key)];

    /// <summary>What the finger does: takes the waiting car, moves it to the lane and lets go.</summary>
    private static void Launch(float x)
    {
        HeroCar? hero = GameRoot.Instance.getHeroCar();
        if (hero == null || hero.CurState != HeroState.waiting || GameManager.comboCarNumInfos.Count > 0 || GameRoot.Instance.gameManager?.CanPlay != true) return;
        hero.CurState = HeroState.ready;
        hero.onTouchMoving(x - hero.Transform.LocalPosition.X);
        hero.CurState = HeroState.running;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.HERO_CAR_ENTER_RUNNING, hero.carType);
    }
}
