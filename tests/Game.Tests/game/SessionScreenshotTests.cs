using System.Collections;
using System.Globalization;
using Vellmark.Engine.Desktop.Tests;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.UI;
using Vellmark.Game.UI;
using GameRoot = Vellmark.Game.Play.Vellmark;

namespace Vellmark.Game.Tests.Play;

/// <summary>
/// A session played in a window, a launch every two seconds and a continue when it is lost, with a
/// picture every ten seconds and one of the first alarm: flat cars, upright numbers, a visible alarm.
/// It plays a minute, or $VELLMARK_SESSION_SECONDS.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class SessionScreenshotTests
{
    private const int FramesPerSecond = 60;

    [DisplayFact]
    public void Session_InAWindow_ShowsTheBoardEveryTenSeconds_AndTheAlarm()
    {
        int seconds = int.TryParse(Environment.GetEnvironmentVariable("VELLMARK_SESSION_SECONDS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 60;
        var shots = new List<string>();
        GameWindow.Run(script => Play(script, seconds, shots), maxFrames: (seconds + 30) * FramesPerSecond);

        Assert.True(shots.Count >= seconds / 10, $"{shots.Count} pictures");
        foreach (string shot in shots)
        {
            using var png = new PngPixels(shot);
            Assert.True(png.DistinctColours() > 200, $"{shot} is too plain to show the board");
        }
    }

    private static IEnumerator Play(GameWindow.Script script, int seconds, List<string> shots)
    {
        var lanes = new Random(3);
        bool alarmShot = false;
        int deadFor = 0;
        for (int frame = 1; frame <= seconds * FramesPerSecond; frame++)
        {
            script.Stage = $"playing, frame {frame}";
            if (frame % (2 * FramesPerSecond) == 0) Launch(lanes.NextSingle() * 3.2f - 1.6f);
            deadFor = UserInfo.Instance.IsDead ? deadFor + 1 : 0;
            if (deadFor == FramesPerSecond) GameRoot.Instance.gameManager!.onLevelFailed();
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
