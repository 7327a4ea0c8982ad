/*
 * Walks the popups in one long coroutine inside a real window and takes a picture at each stop.
 * Walk opens a popup or waits for the game to open it, lets it settle, calls Shot, clicks it shut
 * and waits until it is no longer requested. Shot records each picture's path in a dictionary
 * shared with the test method, which checks the fail picture after the window has ended. The stops
 * depend on their order, since the game-mode choice and the tutorial come from a first start and
 * later popups rely on the state left by earlier ones.
 */
using System.Collections;
using Vellmark.Engine.Desktop.Tests;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.UI;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Popups;

/// <summary>
/// The game-flow popups in a real window, walked as a first-start player meets them: the game-mode
/// choice, the tutorial's welcome and swipe guide, the fail popup of a lost run, the level-up reveals
/// (a car with the unlock tutorial over it, a scene) and the compact level-up, the car and scene skins,
/// the skin and bomb offers, and the settings. Each picture is
/// kept (in $VELLMARK_SHOTS when set); the fail popup's is copied to $VELLMARK_FAIL_PNG when set.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class FlowPopupsScreenshotTests
{
    [DisplayFact]
    public void Screenshots_WalkTheGameFlowPopups()
    {
        var shots = new Dictionary<string, string>();
        // Walk fills the dictionary while the window runs, so it is read only after Run returns.
        GameWindow.Run(script => Walk(script, shots));

        string? kept = Environment.GetEnvironmentVariable("VELLMARK_FAIL_PNG");
        // An unset or empty variable skips the copy; overwriting lets the test be repeated with
        // the same target.
        if (kept is { Length: > 0 }) File.Copy(shots["fail"], kept, overwrite: true);
        using var png = new PngPixels(shots["fail"]);
        // A blank or nearly flat picture holds few colours, so the count tells a drawn scene from
        // an empty window without comparing against a stored image.
        Assert.True(png.DistinctColours() > 200, "the fail popup's picture is too plain to hold the board and the popup");
    }

    /// <summary>
    /// Each yielded wait has to finish before the next line acts, because the clicks look the panel
    /// up by name and need it open. Waiting for a closed popup to be no longer requested keeps a
    /// later stop that uses the same panel name from finding the old one.
    /// </summary>
    private static IEnumerator Walk(GameWindow.Script script, Dictionary<string, string> shots)
    {
        script.Stage = "the game-mode choice";
        yield return Entered<GameVersionPopupPanel>(script, GameVersionPopupPanelArguments.PANEL_NAME);
        yield return Shot(script, shots, "game_mode");
        Click<GameVersionPopupPanel>(GameVersionPopupPanelArguments.PANEL_NAME, GameVersionPopupPanelNotificationEnum.Click_GameVersionPopupPanel_btn_putong);

        script.Stage = "the tutorial's welcome";
        yield return Entered<TutorialPopupPanel>(script, TutorialPopupPanelArguments.PANEL_NAME);
        yield return Shot(script, shots, "tutorial_welcome");
        Click<TutorialPopupPanel>(TutorialPopupPanelArguments.PANEL_NAME, TutorialPopupPanelNotificationEnum.Click_BasePanel_Mask);
        script.Stage = "the swipe guide";
        // The guide follows the welcome only after a pause, so the walk waits for its node to
        // become active. With no panel open the chain gives null, which is not true, and the wait
        // goes on.
        yield return script.Until(() => Open<TutorialPopupPanel>(TutorialPopupPanelArguments.PANEL_NAME)?.c2_step_2?.ActiveInHierarchy == true);
        yield return script.Frames(20);
        yield return Shot(script, shots, "tutorial_guide");
        Click<TutorialPopupPanel>(TutorialPopupPanelArguments.PANEL_NAME, TutorialPopupPanelNotificationEnum.Click_c2_main_btn_close_guide);
        yield return script.Until(() => !PanelManager.Instance.isPanelRequested(TutorialPopupPanelArguments.PANEL_NAME));

        script.Stage = "the fail popup";
        // The score and count are set before the popup opens because it displays them; no run is
        // really lost here.
        UserInfo.Instance.ThisTimeScore = 12860;
        UserInfo.Instance.ThisTimeMerge2048Count = 3;
        ShortcutUtil.showPanel(new FailPopupPanelArguments());
        yield return Entered<FailPopupPanel>(script, FailPopupPanelArguments.PANEL_NAME);
        yield return Shot(script, shots, "fail");
        Click<FailPopupPanel>(FailPopupPanelArguments.PANEL_NAME, FailPopupPanelNotificationEnum.Click_FailPopupPanel_btn_continue);
        yield return script.Until(() => !PanelManager.Instance.isPanelRequested(FailPopupPanelArguments.PANEL_NAME));

        script.Stage = "the level-up reveal";
        // The level must be set before the popup is shown, since an open popup keeps the level it
        // started with.
        UserInfo.Instance.PlayerLevel = 2;
        ShortcutUtil.showPanel(new LevelUpPopupPanelArguments());
        // The model appears only when the bar has filled, so its presence marks the reveal; the
        // usual pop-in wait would end too early.
        yield return script.Until(() => Open<LevelUpPopupPanel>(LevelUpPopupPanelArguments.PANEL_NAME)?.itemMesh != null);
        // The first reveal also brings up the unlock tutorial, which must be open for this
        // picture.
        yield return script.Until(() => PanelManager.Instance.getPanel(TutorialPopupPanelArguments.PANEL_NAME) != null);
        yield return script.Frames(70);
        yield return Shot(script, shots, "levelup_reveal_tutorial");
        TutorialPopupPanel unlockTutorial = Open<TutorialPopupPanel>(TutorialPopupPanelArguments.PANEL_NAME)!;
        // Calls the click handlers directly instead of tapping the screen. ToList copies them
        // first, so a handler that changes the list does not break the loop.
        foreach (Action<Engine.Core.GameObject> click in Engine.UI.UIClickListener.Get(unlockTutorial.unlockCopy!).OnClick.ToList()) click(unlockTutorial.unlockCopy!);
        yield return Entered<SwitchPopupPanel>(script, SwitchPopupPanelArguments.PANEL_NAME);
        Click<SwitchPopupPanel>(SwitchPopupPanelArguments.PANEL_NAME, SwitchPopupPanelNotificationEnum.Click_SwitchPopupPanel_btn_close);
        yield return script.Until(() => !PanelManager.Instance.isPanelRequested(SwitchPopupPanelArguments.PANEL_NAME));

        // By this second reveal the unlock tutorial has been used, so the walk waits for the model
        // alone and leaves by the next button.
        UserInfo.Instance.PlayerLevel = 4;
        ShortcutUtil.showPanel(new LevelUpPopupPanelArguments());
        yield return script.Until(() => Open<LevelUpPopupPanel>(LevelUpPopupPanelArguments.PANEL_NAME)?.itemMesh != null);
        yield return script.Frames(80);
        yield return Shot(script, shots, "levelup_reveal_scene");
        Click<LevelUpPopupPanel>(LevelUpPopupPanelArguments.PANEL_NAME, LevelUpPopupPanelNotificationEnum.Click_LevelUpPopupPanel_btn_next);
        yield return script.Until(() => !PanelManager.Instance.isPanelRequested(LevelUpPopupPanelArguments.PANEL_NAME));

        script.Stage = "the compact level-up";
        // Level 25 lies past the end of the unlock table, so no model is revealed and the wait is
        // for the popup itself.
        UserInfo.Instance.PlayerLevel = 25;
        ShortcutUtil.showPanel(new LevelUpPopupPanelArguments());
        yield return Entered<LevelUpPopupPanel>(script, LevelUpPopupPanelArguments.PANEL_NAME);
        yield return script.Frames(40);
        yield return Shot(script, shots, "levelup_compact");
        Click<LevelUpPopupPanel>(LevelUpPopupPanelArguments.PANEL_NAME, LevelUpPopupPanelNotificationEnum.Click_LevelUpPopupPanel_btn_next);
        yield return script.Until(() => !PanelManager.Instance.isPanelRequested(LevelUpPopupPanelArguments.PANEL_NAME));

        script.Stage = "the car skins";
        ShortcutUtil.showPanel(new SwitchPopupPanelArguments { isCar = true });
        yield return Entered<SwitchPopupPanel>(script, SwitchPopupPanelArguments.PANEL_NAME);
        yield return Shot(script, shots, "switch_cars");
        Click<SwitchPopupPanel>(SwitchPopupPanelArguments.PANEL_NAME, SwitchPopupPanelNotificationEnum.Click_SwitchPopupPanel_btn_close);
        yield return script.Until(() => !PanelManager.Instance.isPanelRequested(SwitchPopupPanelArguments.PANEL_NAME));

        script.Stage = "the scene skins";
        ShortcutUtil.showPanel(new SwitchPopupPanelArguments { isCar = false });
        yield return Entered<SwitchPopupPanel>(script, SwitchPopupPanelArguments.PANEL_NAME);
        yield return Shot(script, shots, "switch_scenes");
        SwitchPopupPanel scenes = Open<SwitchPopupPanel>(SwitchPopupPanelArguments.PANEL_NAME)!;
        // Picks the first entry in this locked state; First throws if the list has none, which
        // ends the walk here.
        CarListItem locked = scenes.list_car!.itemList!.OfType<CarListItem>().First(t => t.curState == ShopItemState.UNBOUGHT_UNKNOW);
        // Sent by hand because the Click helper passes no body, and this notification has to carry
        // the chosen item.
        ShortcutUtil.sendNotification(SwitchPopupPanelNotificationEnum.Click_CarListItem_btn_item, locked, scenes.panelVO!.mediatorId);

        script.Stage = "the skin offer";
        // The offer is opened by the item click above, not by a showPanel call.
        yield return Entered<UnlockPopupPanel>(script, UnlockPopupPanelArguments.PANEL_NAME);
        yield return Shot(script, shots, "unlock_skin");
        Click<UnlockPopupPanel>(UnlockPopupPanelArguments.PANEL_NAME, UnlockPopupPanelNotificationEnum.Click_UnlockPopupPanel_btn_close);
        yield return script.Until(() => !PanelManager.Instance.isPanelRequested(UnlockPopupPanelArguments.PANEL_NAME));
        // The same panel in its bomb form, closed through the mask this time, so both ways of
        // closing are used.
        ShortcutUtil.showPanel(new UnlockPopupPanelArguments { IsBombCar = true });
        yield return Entered<UnlockPopupPanel>(script, UnlockPopupPanelArguments.PANEL_NAME);
        yield return Shot(script, shots, "unlock_bomb");
        Click<UnlockPopupPanel>(UnlockPopupPanelArguments.PANEL_NAME, UnlockPopupPanelNotificationEnum.Click_BasePanel_Mask);
        yield return script.Until(() => !PanelManager.Instance.isPanelRequested(UnlockPopupPanelArguments.PANEL_NAME));

        script.Stage = "the settings";
        ShortcutUtil.showPanel(new SettingPopupPanelArguments());
        yield return Entered<SettingPopupPanel>(script, SettingPopupPanelArguments.PANEL_NAME);
        // Toggled before the picture, so the shot shows the vibration switch in its changed
        // position.
        Click<SettingPopupPanel>(SettingPopupPanelArguments.PANEL_NAME, SettingPopupPanelNotificationEnum.Click_SettingContainer_btn_vibrate_switch);
        yield return script.Frames(5);
        yield return Shot(script, shots, "settings");
        Click<SettingPopupPanel>(SettingPopupPanelArguments.PANEL_NAME, SettingPopupPanelNotificationEnum.Click_SettingPopupPanel_btn_close);
        yield return script.Until(() => !PanelManager.Instance.isPanelRequested(SettingPopupPanelArguments.PANEL_NAME));
        script.Stage = "done";
    }

    /// <summary>
    /// The path is read after the yield because only then has the script added the new picture to
    /// the end of its list. A repeated name would replace the earlier entry.
    /// </summary>
    private static IEnumerator Shot(GameWindow.Script script, Dictionary<string, string> shots, string name)
    {
        yield return script.Shot(name);
        shots[name] = script.Shots[^1];
    }

    /// <summary>
    /// Gives null both when no such panel is open and when it has another type; the waits in Walk
    /// rely on that.
    /// </summary>
    private static T? Open<T>(string name) where T : BasePanel => PanelManager.Instance.getPanel(name) as T;

    /// <summary>Waits until the popup is open and its pop-in (0.5 s) is over.</summary>
    private static IEnumerator Entered<T>(GameWindow.Script script, string name) where T : BasePopupPanel
    {
        yield return script.Until(() => Open<T>(name) != null);
        // At 60 frames a second this is 0.75 s, which leaves a margin over the pop-in.
        yield return script.Frames(45);
    }

    /// <summary>A click as the panel's own button sends it.</summary>
    private static void Click<T>(string name, string notification) where T : BasePanel =>
        ShortcutUtil.sendNotification(notification, null, Open<T>(name)!.panelVO!.mediatorId);
}
