/*
 * Checks how CVSdkCallback turns a JSON message from the SDK into game notifications and profile
 * changes. A test builds a GameWorld, creates the callback on the scene object named by
 * MainScene.SDK_CALLBACK, hands it a message and reads the notifications recorded in game.Seen.
 * Msg builds the usual envelope, an action name with its jsonData, while malformed envelopes are
 * written out by hand. Several tests also read or set UserInfo.Instance, and some set
 * game.Busi.Number, the value the callback gets when a message itself carries no count or flag.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Business;

/// <summary>
/// The tests change singletons such as UserInfo.Instance. xUnit does not run tests of one
/// collection in parallel with each other, which keeps them from overwriting each other's state.
/// </summary>
[Collection(GameSingletons.Name)]
public class CVSdkCallbackTests
{
    /// <summary>
    /// The notification type expected in the tables below; a row with null there expects a
    /// notification without a type.
    /// </summary>
    private const string G = MVCNotificationTypeEnum.global;

    /// <summary>
    /// Both arguments are spliced in without escaping, so data must already be valid JSON: an
    /// object as it stands, a text with its own quotes.
    /// </summary>
    private static string Msg(string action, string data) => "{\"action\":\"" + action + "\",\"jsonData\":" + data + "}";

    /// <summary>
    /// Each row holds the message, the expected notification name and type, and a test of the body.
    /// The same action can lead to different notifications: redpacket_config with code 0 opens the
    /// popup, while code 1001 is reported as a failed RedPacketGotVO. Numbers may arrive as text,
    /// such as ad_id "100005", which must become the integer 100005. The last two rows fix the
    /// envelope rules: key order does not matter, and of two action keys the later one wins.
    /// </summary>
    public static TheoryData<string, string, string?, Func<object?, bool>> Answers => new()
    {
        { Msg("redpacket_config", "{\"code\":\"0\",\"msg\":\"\",\"config\":{\"configId\":\"c7\",\"value\":0.5,\"realSource\":9,\"type\":3,\"closeable\":true,\"showRedUI\":true}}"),
            CVBusinessNotificationEnum.ShowRedPacketPop, G, b => b is RedPacketConfigVO { configId: "c7", value: 0.5f, realSource: 9, type: 3, closeable: true, showRedUI: true } },
        { Msg("redpacket_config", "{\"code\":\"1001\",\"msg\":\"x\"}"),
            CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK, null, b => b is RedPacketGotVO { code: 1001, msg: "x" } },
        { Msg("redpacket_got", "{\"code\":0,\"configId\":\"c7\",\"amount\":\"0.35\",\"piggy\":7,\"gold\":1,\"goldAccount\":2,\"hasExtraRewardv2\":true,\"realSource\":9}"),
            CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK, null, b => b is RedPacketGotVO { code: 0, configId: "c7", amount: "0.35", piggy: 7, gold: 1, goldAccount: 2, hasExtraRewardv2: true, realSource: 9 } },
        { Msg("redpacket_reward_close", "{\"code\":0,\"configId\":\"c8\"}"),
            CVBusinessNotificationEnum.REDPACKET_REWARD_CLOSE_CALL_BACK, null, b => b is RedPacketGotVO { configId: "c8" } },
        { Msg("ad_over", "{\"ad_id\":\"100005\",\"ad_type\":\"reward_video\",\"ad_source\":\"100005\"}"),
            CVBusinessNotificationEnum.AD_VIDEO_OVER, null, b => b is 100005 },
        { Msg("ad_error", "{\"ad_id\":\"200001\"}"),
            CVBusinessNotificationEnum.AD_VIDEO_ERROR, null, b => b is 200001 },
        { Msg("toast", "{\"msg\":\"账号注销已提交\"}"),
            LightTipPanelNotificationEnum.Show_Light_Tip, null, b => b is "账号注销已提交" },
        { Msg("withdraw", "{\"code\":3,\"msg\":\"m\",\"refresh\":true}"),
            CVBusinessNotificationEnum.WITHDRAW_CALLBACK, null, b => b is WithdrawVO { code: 3, msg: "m", refresh: true } },
        { Msg("withdraw_record", "{\"code\":2,\"msg\":\"m\",\"data\":[{\"id\":5,\"date\":\"d\",\"amount\":\"0.3\",\"status\":6},{\"id\":4,\"status\":1,\"info\":\"i\"}]}"),
            CVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK, null, b => b is WithdrawRecordVO { code: 2, msg: "m", data: [{ id: 5, date: "d", amount: "0.3", status: 6 }, { id: 4, status: 1, info: "i" }] } },
        { Msg("withdraw_record", "{}"),
            CVBusinessNotificationEnum.WITHDRAW_RECORD_CALLBACK, null, b => b is WithdrawRecordVO { code: 0, data.Count: 0 } },
        { Msg("wxbind", "{\"code\":0,\"msg\":\"绑定成功\"}"),
            CVBusinessNotificationEnum.BIND_WECHAT_CALLBACK, null, b => b is WeChatVO { code: 0, msg: "绑定成功" } },
        { Msg("withdraw_redot", "{}"), CVBusinessNotificationEnum.WITHDRAW_REDOT_CALLBACK, G, b => b == null },
        { Msg("withdraw_redot_gold", "\"{}\""), CVBusinessNotificationEnum.YUAN_BAO_WITHDRAW_REDOT_CALLBACK, G, b => b == null },
        { Msg("smash", "{\"code\":0,\"amount\":12}"), CVBusinessNotificationEnum.SMASH_CALLBACK, G, b => b is SmashCallbackVO { amount: 12 } },
        { Msg("smash_reward_close", "{\"code\":0,\"amount\":12}"), CVBusinessNotificationEnum.SMASH_REWARD_CLOSE_CALLBACK, G, b => b is SmashCallbackVO { amount: 12 } },
        { Msg("new_reward_got", "{\"code\":0,\"amount\":88}"), CVBusinessNotificationEnum.GET_NEW_REWARD_CALLBACK, G, b => b is NewRewardGotVO { amount: 88 } },
        { Msg("yuanbao_got", "{\"code\":0,\"msg\":\"添加元宝成功\",\"amount\":120}"), CVBusinessNotificationEnum.YUAN_BAO_GOT_CALLBACK, G, b => b is YuanBaoGotVO { amount: 120 } },
        { Msg("sync_amount", "{\"cashAmount\":12.5,\"goldAmount\":3}"), CVBusinessNotificationEnum.ACCOUNT_SYNC_CALLBACK, G, b => b is AccountSyncVO { cashAmount: 12.5f, goldAmount: 3 } },
        { Msg("beans_add_sync", "{\"addAmount\":100,\"userAmount\":1000}"), CVBusinessNotificationEnum.BEANS_ADD_SYNC, null, b => b is BeansAddSyncVO { addAmount: 100, userAmount: 1000 } },
        { Msg("daily_update", "{\"code\":0,\"daily_info\":\"今日可提现0.3元\"}"), MainPanelNotificationEnum.DailyUpdateVO, G, b => b is "今日可提现0.3元" },
        { Msg("userlevel", "{\"lv\":6,\"procPer\":0.25}"), SettingPopupPanelNotificationEnum.UserLevel, G, b => b is UserLevelConfigVO { lv: 6, procPer: 0.25f } },
        { Msg("lucky_result", "{\"code\":\"0\",\"rewardValue\":\"0.5\",\"rewardType\":1,\"showDiffPop\":true}"),
            LuckyDrawPopupPanelNotificationEnum.luckDraw, G, b => b is LuckyResultConfigVO { code: "0", rewardValue: "0.5", rewardType: 1, showDiffPop: true } },
        { Msg("refresh_home", "{}"), MainPanelNotificationEnum.UPDATE_MAIN_PANEL, G, b => b == null },
        { Msg("withdraw_update", "{}"), MainPanelNotificationEnum.UPDATE_MAIN_PANEL, G, b => b == null },
        { "{\"jsonData\":{\"msg\":\"reversed\"},\"action\":\"toast\"}", LightTipPanelNotificationEnum.Show_Light_Tip, null, b => b is "reversed" },
        { "{\"action\":\"withdraw\",\"action\":\"toast\",\"jsonData\":{\"msg\":\"last\"}}", LightTipPanelNotificationEnum.Show_Light_Tip, null, b => b is "last" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Answer_DecodesItsRecordAndRaisesItsNotification(string message, string name, string? type, Func<object?, bool> body)
    {
        using var game = new GameWorld();
        CVSdkCallback callback = game.World.Create<CVSdkCallback>(MainScene.SDK_CALLBACK);

        callback.callback(message);

        // ad_error raises a tip besides its own notification, so tips are left out unless the row
        // expects one. Single then also fails on any second notification that is not a tip.
        INotification n = Assert.Single(game.Seen.Seen, s => s.Name != LightTipPanelNotificationEnum.Show_Light_Tip || name == s.Name);
        Assert.Equal(name, n.Name);
        Assert.Equal(type, n.Type);
        Assert.True(body(n.Body), $"body {n.Body}");
    }

    [Fact]
    public void AdError_ShowsItsTipFirst_AndOnlyANumericIdIsSent()
    {
        using var game = new GameWorld();
        CVSdkCallback callback = game.World.Create<CVSdkCallback>(MainScene.SDK_CALLBACK);

        // The tip does not depend on the id, so this message still shows it, but "abc" gives no
        // number to send with AD_VIDEO_ERROR. The two ad_over messages have no tip and must raise
        // nothing, which leaves one notification for all three calls.
        callback.callback(Msg("ad_error", "{\"ad_id\":\"abc\"}"));
        callback.callback(Msg("ad_over", "{\"ad_id\":\"abc\"}"));
        callback.callback(Msg("ad_over", "{\"ad_id\":\"\"}"));

        INotification tip = Assert.Single(game.Seen.Seen);
        Assert.Equal((LightTipPanelNotificationEnum.Show_Light_Tip, CVSdkCallback.AD_ERROR_TIP), (tip.Name, tip.Body));
    }

    /// <summary>
    /// Code 0 means success to whoever receives the record, so a code that cannot be read must not
    /// fall back to 0. Text that is no number, empty text, "00" and a missing code all become -1.
    /// So does "0" here, because the answer brings no config to show. A readable failure such as
    /// "-3" keeps its value.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"abc\",\"msg\":\"x\"}", -1)]
    [InlineData("{\"code\":\"\",\"msg\":\"x\"}", -1)]
    [InlineData("{\"code\":\"00\",\"msg\":\"x\"}", -1)]
    [InlineData("{\"msg\":\"x\"}", -1)]
    [InlineData("{\"code\":\"0\",\"msg\":\"x\"}", -1)]
    [InlineData("{\"code\":\"-3\",\"msg\":\"x\"}", -3)]
    public void RedPacketConfig_AFailureNeverReadsAsSuccess(string data, int code)
    {
        using var game = new GameWorld();
        CVSdkCallback callback = game.World.Create<CVSdkCallback>(MainScene.SDK_CALLBACK);

        callback.callback(Msg("redpacket_config", data));

        INotification n = Assert.Single(game.Seen.Seen);
        Assert.Equal(CVBusinessNotificationEnum.RED_PACKET_GOT_CALL_BACK, n.Name);
        // The message text must survive even when the code was replaced by -1.
        Assert.Equal((code, "x"), (((RedPacketGotVO)n.Body!).code, ((RedPacketGotVO)n.Body!).msg));
    }

    [Fact]
    public void WithdrawRecord_ACodeThatIsNoWholeNumberIsAFailure()
    {
        using var game = new GameWorld();
        CVSdkCallback callback = game.World.Create<CVSdkCallback>(MainScene.SDK_CALLBACK);

        // Here the code has to be a JSON number: the text "0", accepted by redpacket_config,
        // counts as a failure, and so does the fraction 0.5. A missing code is different, since
        // the empty record in Answers reads as 0.
        callback.callback(Msg("withdraw_record", "{\"code\":\"0\",\"data\":[]}"));
        callback.callback(Msg("withdraw_record", "{\"code\":0.5,\"data\":[]}"));

        // Both answers still raise their notification, so the receiver learns of the failure.
        Assert.Equal([-1, -1], game.Seen.Seen.Select(n => ((WithdrawRecordVO)n.Body!).code));
    }

    // (stored level, answered level, sent level-up)
    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(3, 3, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(0, 7, false)]
    public void LevelUpdate_OverwritesTheLevel_AndOnlyARiseAboveOneIsALevelUp(int stored, int lv, bool levelUp)
    {
        using var game = new GameWorld();
        CVSdkCallback callback = game.World.Create<CVSdkCallback>(MainScene.SDK_CALLBACK);
        // The stored level is what the answer is compared with, so it has to be set before the
        // message arrives.
        UserInfo.Instance.PlayerLevel = stored;

        callback.callback(Msg("level_update", "{\"lv\":" + lv + ",\"procPer\":0.4}"));

        INotification n = Assert.Single(game.Seen.Seen);
        // One notification goes out in each case, and its body alone tells a rise from a plain
        // refresh: 3 to 4 gives true, while 0 to 7 gives false because no earlier level was
        // stored.
        Assert.Equal((MainPanelNotificationEnum.PlayerLevelUpdate, G, (object?)levelUp), (n.Name, n.Type, n.Body));
        // The answer wins even when it is lower: 3 answered with 1 leaves 1.
        Assert.Equal(lv, UserInfo.Instance.PlayerLevel);
        Assert.Equal(0.4f, UserInfo.Instance.PlayerLevelProgress);
    }

    [Fact]
    public void LevelUpdate_TheFirstLevelOfARunSetsItsExperienceGoal()
    {
        using var game = new GameWorld();
        CVSdkCallback callback = game.World.Create<CVSdkCallback>(MainScene.SDK_CALLBACK);

        callback.callback(Msg("level_update", "{\"lv\":5,\"procPer\":0}"));

        // The goal is looked up in the loaded level table for level 5, so the check still holds
        // when the table's numbers change.
        Assert.Equal(GameMetaLoader.Instance.levelExpConfig!.getTotalExpByPlayerLevel(5), UserInfo.Instance.TotalExp);
    }

    [Fact]
    public void WithdrawRedDot_TakesTheSdksAnswerIntoTheProfile()
    {
        using var game = new GameWorld();
        CVSdkCallback callback = game.World.Create<CVSdkCallback>(MainScene.SDK_CALLBACK);
        // Both messages below carry no flag, so the red dot can only follow this number: 1 shows
        // it and 0 hides it.
        game.Busi.Number = 1;

        callback.callback(Msg("withdraw_redot", "{}"));
        Assert.True(UserInfo.Instance.IsWithdrawRedDotVisible);
        game.Busi.Number = 0;
        // This action needs no record, so leaving out jsonData is allowed, unlike for toast in
        // BadMessages.
        callback.callback("{\"action\":\"withdraw_redot\"}");
        Assert.False(UserInfo.Instance.IsWithdrawRedDotVisible);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(37)]
    public void SyntheticCount_RefreshesTheMainScreen_AndSetsThe2048DayTasks(int count)
    {
        using var game = new GameWorld();
        UserInfo.Instance.init();
        CVSdkCallback callback = game.World.Create<CVSdkCallback>(MainScene.SDK_CALLBACK);
        game.Busi.Number = count;
        // Drops whatever the setup raised, so the count below covers this message alone.
        game.Seen.Seen.Clear();

        callback.callback(Msg("synthetic_count", "{\"code\":\"0\",\"msg\":\"成功\"}"));

        // A car of the collection (counts 1 to 36) opens its close-up first.
        INotification n = game.Seen.Seen[^1];
        // The main screen refresh has to come last, after a close-up if there is one.
        Assert.Equal((MainPanelNotificationEnum.UPDATE_MAIN_PANEL, G), (n.Name, n.Type));
        Assert.Equal(count is >= 1 and <= 36 ? 2 : 1, game.Seen.Seen.Count);
        // Counts start at 1 and list indexes at 0, so the first car has index 0.
        if (count == 1) Assert.Equal(0, Assert.IsType<GildcarGetMoneyTeXiePopupPanelArguments>(game.Seen.Seen[0].Body).GildcarListItemVO.Index);
        List<DayTaskListItemVO> days = UserInfo.Instance.LocalSaveData!.NewPeopleRewardData;
        // Progress stops at each task's goal: a count of 37 gives 1 here and 10 for the task
        // below, while 0 leaves both at 0.
        Assert.Equal(Math.Min(1, count), days[0].SubTaskVos[1].DoneValue);
        Assert.Equal(Math.Min(10, count), days[2].SubTaskVos[0].DoneValue);
    }

    public static TheoryData<string, string> BadMessages => new()
    {
        { "empty", "" },
        { "not JSON", "action=toast" },
        { "cut short", "{\"action\":\"toast\",\"jsonData\":{\"msg\":\"x\"" },
        { "an array", "[\"toast\",{\"msg\":\"x\"}]" },
        { "a text", "\"toast\"" },
        { "null", "null" },
        { "too deep", "{\"action\":\"toast\",\"jsonData\":{\"msg\":\"x\",\"d\":" + new string('[', 200) + new string(']', 200) + "}}" },
        { "no action, entries in its place", "{\"x\":\"toast\",\"y\":{\"msg\":\"x\"}}" },
        { "an action that is no text", "{\"action\":5,\"jsonData\":{\"msg\":\"x\"}}" },
        { "an action with a broken escape", "{\"action\":\"to\\ud800ast\",\"jsonData\":{\"msg\":\"x\"}}" },
        { "an unknown action", Msg("tost", "{\"msg\":\"x\"}") },
        { "a record that does not decode", Msg("level_update", "{\"lv\":\"five\"}") },
        { "a field of the wrong kind", Msg("withdraw", "{\"code\":{\"a\":1}}") },
        { "no data for a record", "{\"action\":\"toast\"}" },
        { "data that is no object", Msg("toast", "[1]") },
        { "data as a text", Msg("sync_amount", "\"{\\\"cashAmount\\\":1}\"") },
        { "data with a broken escape", Msg("toast", "{\"msg\":\"\\udc00x\"}") },
        { "records that are no list", Msg("withdraw_record", "{\"code\":0,\"data\":{\"id\":1}}") },
        { "a record of the list that does not decode", Msg("withdraw_record", "{\"code\":0,\"data\":[{\"id\":1},{\"id\":\"two\"}]}") },
        { "an ad answer that does not decode", Msg("ad_error", "{\"ad_id\":5}") },
    };

    [Theory]
    [MemberData(nameof(BadMessages))]
    public void BadMessage_IsLoggedAndDropped(string row, string message)
    {
        using var game = new GameWorld();
        CVSdkCallback callback = game.World.Create<CVSdkCallback>(MainScene.SDK_CALLBACK);
        // A known level shows whether a rejected level_update still changed the profile.
        UserInfo.Instance.PlayerLevel = 3;
        using var log = new LogCapture();

        callback.callback(message);

        // Nothing may be raised, not even a tip, and the warning is the only trace the message
        // leaves.
        Assert.True(game.Seen.Seen.Count == 0, row);
        Assert.True(log.Has(LogLevel.Warning, "SDK answer dropped"), row);
        Assert.Equal(3, UserInfo.Instance.PlayerLevel);
    }

    [Fact]
    public void Messages_SentToTheSceneObject_ArriveOnTheNextFrame_OneAfterAnother()
    {
        using var game = new GameWorld();
        game.World.Create<CVSdkCallback>(MainScene.SDK_CALLBACK);

        game.World.Scene.Interop.SendMessage(MainScene.SDK_CALLBACK, "callback", Msg("toast", "{\"msg\":\"a\"}"));
        // The broken message sits between two good ones to show that dropping it does not hold up
        // the one behind it.
        game.World.Scene.Interop.SendMessage(MainScene.SDK_CALLBACK, "callback", "{bad");
        game.World.Scene.Interop.SendMessage(MainScene.SDK_CALLBACK, "callback", Msg("toast", "{\"msg\":\"b\"}"));
        // SendMessage only queues; delivery waits for the next frame, which handles all three in
        // sending order.
        Assert.Empty(game.Seen.Seen);
        game.World.RunFrames(1);

        Assert.Equal(["a", "b"], game.Seen.Seen.Select(n => n.Body));
    }
}
