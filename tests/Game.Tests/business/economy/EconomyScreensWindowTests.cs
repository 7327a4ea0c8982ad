/*
 * Photographs the reward screens in a real window and checks that no picture is nearly blank.
 * GameWindow.Run drives the Walk coroutine, which yields waits and nested coroutines and stores
 * each picture's path in the dictionary the test reads after the run. The local helpers open, shot
 * and close do the repeated steps. The screens share one running game, so order matters: cars are
 * reported before the collection is shown, and each group of popups is closed before the next
 * opens.
 */
using System.Collections;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop.Tests;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.Tests.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Business.Economy;

/// <summary>
/// The reward screens in a real window, one after another over the board: withdraw, records, the
/// binding prompt, the Gildcar collection and a close-up, the lucky draw before and after its draw,
/// the piggy bank and the new-user reward. The Gildcar picture is also copied to $VELLMARK_GILDCAR_PNG.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class EconomyScreensWindowTests
{
    [DisplayFact]
    public void TheRewardScreens_ShowInTheWindow()
    {
        var shots = new Dictionary<string, string>();
        GameWindow.Run(script => Walk(script, shots), maxFrames: 6000);

        // Nothing is removed from the dictionary, so its keys come back in the order they were
        // added, and a walk that was cut short or reordered fails here.
        Assert.Equal(["withdraw", "records", "bind", "gildcar", "closeup", "luckyhint", "luckydraw", "luckydraw_after", "piggybank", "newuser"], shots.Keys);
        string? kept = Environment.GetEnvironmentVariable("VELLMARK_GILDCAR_PNG");
        // The pattern rejects both an unset and an empty variable, so the copy is made only on
        // request.
        if (kept is { Length: > 0 }) File.Copy(shots["gildcar"], kept, overwrite: true);
        foreach ((string name, string path) in shots)
        {
            using var png = new PngPixels(path);
            // A blank or half-drawn screen has few colours; 200 or fewer fails, with the screen's
            // name in the message.
            Assert.True(png.DistinctColours() > 200, $"the {name} picture is too plain");
        }
    }

    private static IEnumerator Walk(GameWindow.Script script, Dictionary<string, string> shots)
    {
        IEnumerator open(BasePanelArguments request)
        {
            script.Stage = "opening " + request.panelName;
            ShortcutUtil.showPanel(request);
            // The panel can be found by name before it has finished entering, so 45 more frames
            // pass before the caller goes on.
            yield return script.Until(() => PanelManager.Instance.getPanel(request.panelName) != null);
            yield return script.Frames(45);
        }

        IEnumerator shot(string name)
        {
            // The path is read only after this yield has finished, when the newest entry of Shots
            // is the picture just taken.
            yield return script.Shot(name);
            shots[name] = script.Shots[^1];
        }

        void close(string name)
        {
            // Does nothing when the panel is absent or has no panelVO yet, so a caller need not
            // check first.
            if (PanelManager.Instance.getPanel(name)?.panelVO is { } vo) ShortcutUtil.closePanel(vo.panelId);
        }

        // Three cars of the collection made; their close-ups are put away.
        for (int i = 0; i < 3; i++) CVBusiSdk.Instance.Report2048();
        yield return script.Until(() => PanelManager.Instance.hasPanel(GildcarGetMoneyTeXiePopupPanelArguments.PANEL_NAME));
        yield return script.Frames(30);
        // Three reported cars can bring up more than one close-up, so each is closed and 20 frames
        // pass before looking again; a single close could leave the next one covering the later
        // pictures.
        while (PanelManager.Instance.hasPanel(GildcarGetMoneyTeXiePopupPanelArguments.PANEL_NAME))
        {
            close(GildcarGetMoneyTeXiePopupPanelArguments.PANEL_NAME);
            yield return script.Frames(20);
        }

        yield return open(new NewWithdrawPopupPanelArguments());
        yield return shot("withdraw");
        yield return open(new WithdrawRecordPopupPanelArguments());
        var records = (WithdrawRecordPopupPanel)PanelManager.Instance.getPanel(WithdrawRecordPopupPanelArguments.PANEL_NAME)!;
        // Fixed records with three different statuses take the place of the panel's own list. They
        // become visible through the refreshUI call that follows, so the order of the two matters.
        records.updateRecordVOList(
        [
            new SingleWithdrawRecordVO { id = 3, date = "2026-12-27 10:12:05", amount = "0.30", status = 6, info = "微信提现" },
            new SingleWithdrawRecordVO { id = 2, date = "2026-12-26 21:40:11", amount = "50.00", status = 1, info = "微信提现" },
            new SingleWithdrawRecordVO { id = 1, date = "2026-12-25 08:03:59", amount = "1.00", status = 2, info = "微信提现" },
        ]);
        records.refreshUI();
        yield return script.Frames(5);
        yield return shot("records");
        close(WithdrawRecordPopupPanelArguments.PANEL_NAME);
        yield return open(new BindWechatPopupPanelArguments());
        yield return shot("bind");
        close(BindWechatPopupPanelArguments.PANEL_NAME);
        close(NewWithdrawPopupPanelArguments.PANEL_NAME);
        yield return script.Frames(30);

        yield return open(new GildcarGetMoneyPanelArguments());
        yield return shot("gildcar");
        // With three cars reported above, index 2 is among those collected.
        yield return open(new GildcarGetMoneyTeXiePopupPanelArguments(new GildcarListItemVO { Index = 2 }));
        yield return shot("closeup");
        close(GildcarGetMoneyTeXiePopupPanelArguments.PANEL_NAME);
        close(GildcarGetMoneyPanelArguments.PANEL_NAME);
        yield return script.Frames(30);

        yield return open(new LuckyDrawHintPopupPanelArguments());
        yield return shot("luckyhint");
        close(LuckyDrawHintPopupPanelArguments.PANEL_NAME);
        yield return open(new LuckyDrawPopupPanelArguments());
        var draw = (LuckyDrawPopupPanel)PanelManager.Instance.getPanel(LuckyDrawPopupPanelArguments.PANEL_NAME)!;
        yield return script.Until(() => draw.state == LuckyDrawState.Ready);
        yield return shot("luckydraw");
        // The stand-in's own answer (the score is short) is kept away; a cash prize comes instead.
        GameObject callback = script.Scene.Find("CVSdkCallback")!;
        // An inactive object does not receive the message sent to it by name, so the answer to
        // onOpen is lost during the next five frames.
        callback.SetActive(false);
        draw.onOpen();
        yield return script.Frames(5);
        // Must be active again before the made-up answer is sent, as that goes to the same object
        // and would be lost too.
        callback.SetActive(true);
        script.Scene.Interop.SendMessage("CVSdkCallback", "callback",
            "{\"action\":\"lucky_result\",\"jsonData\":{\"code\":\"0\",\"msg\":\"成功\",\"rewardValue\":\"0.88\",\"targetAmount\":\"30\",\"diffAmount\":\"12.50\",\"rewardType\":1,\"showDiffPop\":true}}");
        script.Stage = "waiting for the cash view";
        // Waits for the cash view itself and not a fixed time, because the prize animation plays
        // first.
        yield return script.Until(() => draw.c2_get?.ActiveSelf == true);
        yield return script.Frames(10);
        yield return shot("luckydraw_after");
        close(LuckyDrawPopupPanelArguments.PANEL_NAME);
        yield return script.Frames(30);

        yield return open(new PiggyBankPopupPanelArguments());
        yield return shot("piggybank");
        close(PiggyBankPopupPanelArguments.PANEL_NAME);
        yield return script.Frames(30);

        // The score is raised before the panel opens, so that its reward steps are drawn with
        // progress.
        UserInfo.Instance.increaseScore(350);
        yield return open(new NewPeopleRewardPopupPanelArguments());
        yield return script.Frames(60);
        yield return shot("newuser");
        script.Stage = "done";
    }
}
