/*
 * Walks a real game window through three popups and keeps a picture of each. Walk is a coroutine
 * run by GameWindow: every yield hands control back until some frames have passed or a condition
 * holds, and Shot files each picture under a name in the shared dictionary. When the run is over,
 * the test opens the pictures by those names and counts their colours. The order matters, since
 * the reward popup comes out of the clearance popup and each popup must be gone before the next is
 * requested.
 */
using System.Collections;
using Vellmark.Engine.Desktop.Tests;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Popups;

/// <summary>
/// The clearance popup at a gift level, the level-reward popup it opens, and the single-page withdraw
/// popup with a few amounts, each pictured over the board in one real window (in $VELLMARK_SHOTS when set).
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class PeripheryPopupsScreenshotTests
{
    [DisplayFact]
    public void Screenshots_ClearanceRewardAndWithdrawPopups()
    {
        var shots = new Dictionary<string, string>();
        GameWindow.Run(script => Walk(script, shots));

        foreach (string name in new[] { "clearance", "level_reward", "withdraw_single_page" })
        {
            using var png = new PngPixels(shots[name]);
            // The pictures are not compared with a reference. The colour count only rules out a
            // blank or nearly empty frame, so layout mistakes have to be found by eye.
            Assert.True(png.DistinctColours() > 200, $"the {name} picture is too plain to hold the board and the popup");
        }
    }

    private static IEnumerator Walk(GameWindow.Script script, Dictionary<string, string> shots)
    {
        script.Stage = "the start-up offers";
        yield return script.Frames(90);
        // Popups from the start-up would cover the ones to be pictured, so they are closed first
        // and given 40 frames to leave.
        closeStrayPopups();
        yield return script.Frames(40);

        script.Stage = "the clearance popup";
        // Level 10 ends its layer and carries a gift, so the bar runs to its full width and the
        // reward popup follows.
        UserInfo.Instance.GameLevel = 10;
        ShortcutUtil.showPanel(new ClearancePopupPanelArguments());
        yield return script.Until(() => Open<ClearancePopupPanel>(ClearancePopupPanelArguments.PANEL_NAME) != null);
        // The pop-in, then most of the car's drive from level 9 to the end of the layer, before the reward opens.
        yield return script.Frames(45);
        // The fill goes from 8/9, about 0.889, to 1, so 0.97 is reached after roughly three
        // quarters of the drive. Waiting for the very end would risk having the reward popup in
        // the picture.
        yield return script.Until(() => Open<ClearancePopupPanel>(ClearancePopupPanelArguments.PANEL_NAME)!.rewardContainer!.sprite_progress_bar!.FillAmount >= 0.97f);
        yield return Shot(script, shots, "clearance");

        script.Stage = "the level-reward popup";
        yield return script.Until(() => Open<RewardPopupPanel>(RewardPopupPanelArguments.PANEL_NAME) != null);
        yield return script.Frames(45);
        yield return Shot(script, shots, "level_reward");
        Click<RewardPopupPanel>(RewardPopupPanelArguments.PANEL_NAME, RewardPopupPanelNotificationEnum.Click_RewardPopupPanel_btn_receive);
        yield return script.Frames(50);
        Click<ClearancePopupPanel>(ClearancePopupPanelArguments.PANEL_NAME, ClearancePopupPanelNotificationEnum.Click_ClearancePopupPanel_btn_continue);
        yield return script.Until(() => !PanelManager.Instance.isPanelRequested(ClearancePopupPanelArguments.PANEL_NAME));

        script.Stage = "the single-page withdraw popup";
        ShortcutUtil.showPanel(new WithdrawPopupPanelArguments());
        yield return script.Until(() => Open<WithdrawPopupPanel>(WithdrawPopupPanelArguments.PANEL_NAME) != null);
        yield return script.Frames(45);
        // The game has no source of these older amounts; a few are shown as a player would see them.
        WithdrawPopupPanel withdraw = Open<WithdrawPopupPanel>(WithdrawPopupPanelArguments.PANEL_NAME)!;
        // The selection is set before the lists are filled. Id 2 is the row with amount 10 below;
        // the quick list uses other ids, so no row there shares it.
        withdraw.panelProxy!.updateSelectedItemId(2);
        withdraw.list_withdraw!.refreshUI(new List<WithdrawListItemVO>
        {
            new(new WithdrawConfigVO { id = 1, amount = 5, type = 3 }),
            new(new WithdrawConfigVO { id = 2, amount = 10, type = 3 }),
            new(new WithdrawConfigVO { id = 3, amount = 20, type = 3, draw = true }),
            new(new WithdrawConfigVO { id = 6, amount = 50, type = 3 }),
        });
        withdraw.list_quick_withdraw!.refreshUI(new List<QuickWithdrawListItemVO>
        {
            new(new WithdrawConfigVO { id = 4, amount = 0.3f, type = 1 }),
            new(new WithdrawConfigVO { id = 5, amount = 2, type = 2 }),
        });
        yield return script.Frames(5);
        yield return Shot(script, shots, "withdraw_single_page");
        Click<WithdrawPopupPanel>(WithdrawPopupPanelArguments.PANEL_NAME, WithdrawPopupPanelNotificationEnum.Click_WithdrawPopupPanel_btn_close);
        yield return script.Until(() => !PanelManager.Instance.isPanelRequested(WithdrawPopupPanelArguments.PANEL_NAME));
        script.Stage = "done";
    }

    /// <summary>
    /// The path is read after the yield, when the picture has been taken and is the newest entry in
    /// Shots. Read earlier, it would be the path of the picture before.
    /// </summary>
    private static IEnumerator Shot(GameWindow.Script script, Dictionary<string, string> shots, string name)
    {
        yield return script.Shot(name);
        shots[name] = script.Shots[^1];
    }

    /// <summary>Closes what the business SDK's start-up offers opened over the board.</summary>
    private static void closeStrayPopups()
    {
        // ToList copies the panels first, because closing one may change the dictionary and that
        // would break a loop running over it directly.
        foreach (BasePanel panel in PanelManager.Instance.dict.Values.ToList())
        {
            // Only popups that have a panelVO are closed, as its panelId is needed for the
            // request. Other panels, such as the main screen, stay open.
            if (panel is BasePopupPanel && panel.panelVO != null) ShortcutUtil.closePanel(panel.panelVO.panelId);
        }
    }

    /// <summary>
    /// Gives null when no panel of the name is there or it has another type, which lets the waits
    /// above use it as their condition.
    /// </summary>
    private static T? Open<T>(string name) where T : BasePanel => PanelManager.Instance.getPanel(name) as T;

    /// <summary>
    /// Sends the button's notification straight to the panel's own mediator, with no press on the
    /// screen. The panel must be open, or the lookup gives null and the call throws.
    /// </summary>
    private static void Click<T>(string name, string notification) where T : BasePanel =>
        ShortcutUtil.sendNotification(notification, null, Open<T>(name)!.panelVO!.mediatorId);
}
