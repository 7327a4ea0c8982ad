using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Play;

/// <summary>
/// A session played as a player would: a launch every <see cref="LaunchEvery"/> seconds to a seeded
/// random lane (skipped while no hero car can go), a continue whenever the run is lost, a level-up
/// passed by, and a look at the board's tilt once a second. With <paramref name="specialEvery"/>,
/// every so many launches the player first takes a special car, a bomb and a red car by turns, and
/// launches it at the next turn.
/// </summary>
internal sealed class ScriptedSession(PlayWorld world, int seed, int specialEvery = 0)
{
    public const float LaunchEvery = 2f;
    public const float SampleEvery = 1f;

    /// <summary>A hero car still running this long after its launch is wedged.</summary>
    public const float WedgedAfter = 5f;

    private readonly Random _lanes = new(seed);

    public TiltSampler Tilt { get; } = new();

    public int Launches { get; private set; }

    public int Wedged { get; private set; }

    public int Continues { get; private set; }

    public int Merges => world.Screen.Count(GameAppNotificationEnum.MERGE_ENEMY);

    public int Bombs { get; private set; }

    public int RedCars { get; private set; }

    public void Play(float seconds)
    {
        world.UntilHeroWaits();
        int frames = (int)MathF.Round(seconds / PlayWorld.Frame);
        int launchFrames = (int)MathF.Round(LaunchEvery / PlayWorld.Frame);
        int sampleFrames = (int)MathF.Round(SampleEvery / PlayWorld.Frame);
        int wedgeFrames = (int)MathF.Round(WedgedAfter / PlayWorld.Frame);
        GameObject? running = null;
        int runningSince = 0;
        int deadSince = 0;
        int heldFor = 0;
        int popupFor = 0;
        for (int f = 1; f <= frames; f++)
        {
            if (f % launchFrames == 0 && CanLaunch() && !TookSpecialCar())
            {
                if (world.Hero!.carType == HeroCarType.bombCar) Bombs++;
                if (world.Hero.carType == HeroCarType.redCar) RedCars++;
                world.Launch(_lanes.NextSingle() * 3.2f - 1.6f);
                Launches++;
                running = world.Hero?.GameObject;
                runningSince = f;
            }
            world.RunFrames(1);
            if (running != null && running.GetComponent<HeroCar>() == null) running = null;
            if (running != null && f - runningSince > wedgeFrames)
            {
                Wedged++;
                running = null;
            }
            // A finger lifted while a combo was being collected left the car in hand: the player taps it again.
            if (world.Hero is { CurState: HeroState.ready } && world.Playable) heldFor++;
            else heldFor = 0;
            if (heldFor >= sampleFrames && world.Hero is { } stuck)
            {
                Vector2 at = world.ScreenOf(stuck.Transform.Position);
                world.Harness.Tap(at.X, at.Y);
                heldFor = 0;
            }
            // The player takes a second over a popup (a red packet, the lucky draw) before closing it, which lets play go on.
            List<BasePanel> popups = PanelManager.Instance.getPanelList("PopupPanel").FindAll(p => p.panelVO?.panelName is not (FailPopupPanelArguments.PANEL_NAME or LevelUpPopupPanelArguments.PANEL_NAME or TutorialPopupPanelArguments.PANEL_NAME));
            if (popups.Count == 0) popupFor = 0;
            else if (++popupFor >= sampleFrames)
            {
                foreach (BasePanel popup in popups) ShortcutUtil.closePanel(popup.panelVO!.panelId);
                popupFor = 0;
            }
            // The player takes a second over the fail popup before pressing continue.
            if (!UserInfo.Instance.IsDead) deadSince = f;
            else if (f - deadSince >= sampleFrames)
            {
                Continues++;
                if (PanelManager.Instance.getPanel(FailPopupPanelArguments.PANEL_NAME) is { panelVO: { } fail })
                    ShortcutUtil.sendNotification(FailPopupPanelNotificationEnum.Click_FailPopupPanel_btn_continue, null, fail.mediatorId);
                else world.Manager.onLevelFailed();
            }
            if (f % sampleFrames == 0)
            {
                Tilt.Sample(world.Cars);
                dismissLevelUp();
            }
        }
    }

    /// <summary>A level-up shown for a second is passed by: its tutorial dismissed, then its next button.</summary>
    private static void dismissLevelUp()
    {
        if (PanelManager.Instance.getPanel(TutorialPopupPanelArguments.PANEL_NAME) is { panelVO: { } tutorial }) ShortcutUtil.closePanel(tutorial.panelId);
        else if (PanelManager.Instance.getPanel(LevelUpPopupPanelArguments.PANEL_NAME) is { panelVO: { } levelUp })
            ShortcutUtil.sendNotification(LevelUpPopupPanelNotificationEnum.Click_LevelUpPopupPanel_btn_next, null, levelUp.mediatorId);
    }

    /// <summary>At its turn the player swaps the waiting car for a special one, launched at the next turn.</summary>
    private bool TookSpecialCar()
    {
        if (specialEvery <= 0 || (Launches + 1) % specialEvery != 0 || world.Hero!.carType != HeroCarType.normalCar) return false;
        ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, (Bombs + RedCars) % 2 == 0 ? HeroCarType.bombCar : HeroCarType.redCar);
        return true;
    }

    private bool CanLaunch() =>
        world.Playable && world.Hero?.CurState == HeroState.waiting && GameManager.comboCarNumInfos.Count == 0;
}
