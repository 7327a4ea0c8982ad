/*
 * Checks the methods the game calls by Java class and method name, through the same interop entry
 * the game uses. Two tables drive the broad tests: Calls lists queries that return a value at once
 * and leave no answer queued, and Notes lists calls that give neither a result nor an answer. The
 * remaining tests look closer at single calls: withdraw amounts, pages, clipboard, the pushes
 * after loading and the event file. Each test builds its own SdkHarness, so the expected values
 * are those of a fresh account.
 */
using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Pages;
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.BusinessSdk.Tests.Java;

public class SdkClassesTests
{
    // Every call the game makes, with its arguments and the result on a fresh account (default settings).
    public static TheoryData<string, string, object?[], object?> Calls => new()
    {
        { SdkHarness.Busi, "getUserAmount", [], "0.00" },
        { SdkHarness.Busi, "getCombineReward", [], typeof(int) },
        { SdkHarness.Busi, "getCDRewardCD", [], 30L },
        { SdkHarness.Busi, "isWXBind", [], false },
        { SdkHarness.Busi, "hasWithdraw", [], false },
        { SdkHarness.Busi, "isBonusShow", [], true },
        { SdkHarness.Busi, "getBonusAmount", [], "0.50" },
        { SdkHarness.Busi, "isPiggyOpen", [], true },
        { SdkHarness.Busi, "isNewRedOpen", [], false },
        { SdkHarness.Busi, "isSignOpen", [], true },
        { SdkHarness.Busi, "isLuckPanOpen", [], true },
        { SdkHarness.Busi, "isRankingOpen", [], true },
        { SdkHarness.Busi, "isTaskOpen", [], true },
        { SdkHarness.Busi, "get2048Count", [], 0 },
        { SdkHarness.Busi, "getDaily2048Count", [], 0 },
        { SdkHarness.Busi, "getScore", [], 0 },
        { SdkHarness.Busi, "getRTScore", [], 0 },
        { SdkHarness.Busi, "getNextDrawScore", [], 300 },
        { SdkHarness.Busi, "hasProp", [], true },
        { SdkHarness.Busi, "sendReward", [], false },
        { SdkHarness.Busi, "getUserId", [], typeof(string) },
        { SdkHarness.Busi, "getUserName", [], typeof(string) },
        { SdkHarness.Busi, "getUserIcon", [], "" },
        { SdkHarness.Busi, "isUserCenterShowModeSelect", [], true },
        { SdkHarness.Busi, "isUserCenterShowLevel", [], true },
        { SdkHarness.Busi, "getQQNumber", [], "100000001" },
        { SdkHarness.Busi, "hasGetNewReward", [], false },
        { SdkHarness.Busi, "getWithdrawRemain", [], 3 },
        { SdkHarness.Busi, "hasGetCar2048Reward", [], false },
        { SdkHarness.Busi, "getCarList", [], "2_40|4_30|8_20|16_10" },
        { SdkHarness.Busi, "getPiggyBankConfig", [], """{"balance":0,"drawStatus":true}""" },
        { SdkHarness.Busi, "getNewUserRewardInfo", [], """{"phase1Score":100,"phase2Score":200,"phase3Score":300,"activeDate":1}""" },
        { SdkHarness.Busi, "getGuideBubblesText", [], """{"phase":1,"firstValue":"0.30","secondValue":"0.30"}""" },
        { SdkHarness.Busi, "getNewWithdrawConfig", [], typeof(JsonObject) },
        { SdkHarness.Busi, "getNoticeList", [], typeof(JsonObject) },
        { SdkHarness.Sdk, "getUserInfo", [], typeof(JsonObject) },
        { SdkHarness.Busi, "getFloatRewardCD", [], 60L },
        { SdkHarness.Busi, "getRedCarCD", [], 90L },
        { SdkHarness.Busi, "getWithdrawConfig", [], typeof(string) },
        { SdkHarness.Busi, "isWithdrawGoldRedotShow", [], false },
        { SdkHarness.Busi, "hasNewReward", [], false },
        { SdkHarness.Busi, "isDailyTaskOpen", [], true },
        { SdkHarness.Busi, "getDailyTaskInfo", [], typeof(JsonObject) },
        { SdkHarness.Busi, "getWithdrawInfo", [], """{"phase":1,"firstValue":"0.30","secondValue":"0.30"}""" },
        { SdkHarness.Busi, "getDailyBear", [], 0 },
    };

    /// <summary>
    /// The expected column has three meanings. A plain value must be equal to the result,
    /// typeof(JsonObject) asks for a string that parses to a JSON object, and any other type asks
    /// only for that exact type, for results such as the user id whose value is not fixed here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void Query_AnswersAtOnceWithItsType(string javaClass, string method, object?[] args, object? expected)
    {
        // Capturing before the harness is built means errors logged during installation count as
        // well.
        using var log = new LogCapture();
        using var h = new SdkHarness();

        // Asking for object leaves the check of the result's type to the test.
        object? result = h.Scene.Interop.CallStatic<object>(javaClass, method, args);

        Assert.Equal(0, log.Count(LogLevel.Error));
        Assert.NotNull(result);
        // The JsonObject case has to come before the general Type case: the result is a string,
        // and testing its own type against JsonObject would fail.
        switch (expected)
        {
            case Type t when t == typeof(JsonObject):
                Assert.IsType<JsonObject>(JsonNode.Parse((string)result));
                break;
            case Type t:
                Assert.IsType(t, result);
                break;
            default:
                Assert.Equal(expected, result);
                break;
        }
        // A query must not also queue an answer, or the game would get a message it did not ask
        // for.
        Assert.Equal(0, h.Installed.PendingAnswers);
    }

    /// <summary>
    /// This query returns a JSON array, so the table above can only check that it is a string; its
    /// content is checked here. The entries must keep the order of the settings, with fen divided
    /// by 100, so 30 fen is listed as 0.3.
    /// </summary>
    [Fact]
    public void WithdrawConfig_ListsEveryAmountInYuan_NoneALuckyDrawPrize()
    {
        using var h = new SdkHarness();

        var list = (JsonArray)JsonNode.Parse(h.Call<string>("getWithdrawConfig")!)!;

        Assert.Equal(h.Settings.WithdrawAmounts.Select(a => a.Id), list.Select(e => (int)e!["id"]!));
        Assert.Equal(h.Settings.WithdrawAmounts.Select(a => a.Fen / 100f), list.Select(e => (float)e!["amount"]!));
        Assert.All(list, e => Assert.False((bool)e!["draw"]!));
    }

    // Calls with no result and no answer of their own: they reach the SDK without an error.
    public static TheoryData<string, string, object?[]> Notes => new()
    {
        { SdkHarness.Busi, "onRedPacketOpen", ["-1"] },
        { SdkHarness.Busi, "onRedPacketClosed", ["-1"] },
        { SdkHarness.Busi, "onCombineRedPacketClose", [] },
        { SdkHarness.Busi, "reportUserLevel", [1] },
        { SdkHarness.Busi, "onScore", [10] },
        { SdkHarness.Busi, "unBindWX", [] },
        { SdkHarness.Busi, "onNewUserRewardStart", [] },
        { SdkHarness.Busi, "setCopy", ["12345678"] },
        { SdkHarness.Ad, "onGameWindowShow", [100007, 1] },
        { SdkHarness.Ad, "onGameWindowClose", [100007, 1] },
        { SdkHarness.Sdk, "onEvent", ["100003"] },
        { SdkHarness.Sdk, "onEvent", ["use_prop", """{"type":"1"}"""] },
    };

    /// <summary>
    /// An interop call that fails is expected to show up as a logged error, which is why the log is
    /// checked as well as the received messages.
    /// </summary>
    [Theory]
    [MemberData(nameof(Notes))]
    public void Note_IsTakenWithoutAnswer(string javaClass, string method, object?[] args)
    {
        using var log = new LogCapture();
        using var h = new SdkHarness();

        h.Scene.Interop.CallStatic(javaClass, method, args);
        // Answers do not arrive in the first frame after a call, so a single frame would prove
        // nothing; three leave time for a stray one to show up.
        h.RunFrames(3);

        Assert.Equal(0, log.Count(LogLevel.Error));
        Assert.Empty(h.Received);
    }

    [Fact]
    public void Pages_EachOpenerShowsItsPage()
    {
        using var h = new SdkHarness();
        string[] openers = ["openWithdraw", "openTaskRedPackage", "openSignPopup", "openLuckPanPopup", "openRanking", "openMallList", "openPrivacy", "openUserService", "openQQ", "openMDTask", "openDailyTask"];

        // The openers run in list order and the presenter records pages in that order, so the two
        // lists must stay in step. Several openers share a page: openTaskRedPackage, openMDTask
        // and openDailyTask all show the red packet tasks. Note that openUserService shows the
        // user agreement, while openQQ leads to customer service.
        foreach (string opener in openers) h.Call(opener);
        h.Scene.Interop.CallStatic(SdkHarness.Sdk, "startLocalPage", "com.kestrom.android.sdk.DailyBonusActivity");

        Assert.Equal(
            [SdkPageKind.Withdraw, SdkPageKind.TaskRedPackets, SdkPageKind.SignIn, SdkPageKind.LuckyWheel,
             SdkPageKind.Ranking, SdkPageKind.Mall, SdkPageKind.Privacy, SdkPageKind.UserAgreement,
             SdkPageKind.CustomerService, SdkPageKind.TaskRedPackets, SdkPageKind.TaskRedPackets, SdkPageKind.DailyBonus],
            h.Presenter.Pages.Select(p => p.Kind));
        Assert.All(h.Presenter.Pages, p => Assert.NotEmpty(p.Lines));
    }

    [Fact]
    public void StartLocalPage_UnknownPage_TellsThePlayer()
    {
        using var h = new SdkHarness();
        // A page name the SDK does not know opens nothing and logs no page; the player gets a
        // single toast, which arrives as an ordinary queued answer and so needs the drain.
        h.Scene.Interop.CallStatic(SdkHarness.Sdk, "startLocalPage", "com.example.Nothing");
        h.Drain();

        Assert.Empty(h.Presenter.Pages);
        Assert.Single(h.AnswersOf("toast"));
    }

    [Fact]
    public void SetCopy_GoesToThePresentersClipboard()
    {
        using var h = new SdkHarness();
        // The id is read again for the comparison, so this also relies on getUserId giving the
        // same id each time.
        h.Call("setCopy", h.Call<string>("getUserId"));
        Assert.Equal(h.Call<string>("getUserId"), h.Presenter.Clipboard);
    }

    [Fact]
    public void OnGameLoadOver_PushesCashRedDotAndLevel_AndTheNewUserPacketOnTheFirstDayOnly()
    {
        using var h = new SdkHarness();
        // One call sets off several pushes, each delivered in its own frame, so the queue is
        // drained before any of them is looked up.
        h.Scene.Interop.CallStatic(SdkHarness.Sdk, "onGameLoadOver");
        h.Drain();

        Assert.Equal(0f, (float)h.Single("sync_amount")["cashAmount"]!);
        Assert.Single(h.AnswersOf("withdraw_redot"));
        Assert.Equal(1, (int)h.Single("level_update")["lv"]!);
        // The new-user packet is pushed as an offer without the game asking for it, and realSource
        // 7 tells it apart from the timed packet's source 6.
        Assert.Equal(7, (int)h.Single("redpacket_config")["config"]!["realSource"]!);

        // The first day's messages must go, or the packet already received would be found again on
        // the second day.
        h.Received.Clear();
        h.Clock.Now = h.Clock.Now.AddDays(1);
        h.Scene.Interop.CallStatic(SdkHarness.Sdk, "onGameLoadOver");
        h.Drain();
        Assert.Empty(h.AnswersOf("redpacket_config"));
    }

    [Fact]
    public void OnEvent_AppendsJsonLines_KeepingTheDataAsJson()
    {
        using var h = new SdkHarness();
        // The three events cover the forms the data can take: none, valid JSON, and text that does
        // not parse.
        h.Scene.Interop.CallStatic(SdkHarness.Sdk, "onEvent", "100003");
        h.Scene.Interop.CallStatic(SdkHarness.Sdk, "onEvent", "use_prop", """{"type":"1"}""");
        h.Scene.Interop.CallStatic(SdkHarness.Sdk, "onEvent", "odd", "not \"json\"");

        // The file is read without running a frame and with the SDK still installed, so each event
        // must be written during its own call.
        string[] lines = File.ReadAllLines(Path.Combine(h.DataDir, "business-sdk-events.jsonl"));
        Assert.Equal(3, lines.Length);
        JsonObject[] events = lines.Select(l => (JsonObject)JsonNode.Parse(l)!).ToArray();
        Assert.Equal("100003", (string)events[0]["eventId"]!);
        Assert.Null(events[0]["data"]);
        // Indexing into data works only if the JSON was stored as an object; stored as a string it
        // would throw here. Text that is not JSON is kept as a plain string, quotes included.
        Assert.Equal("1", (string)events[1]["data"]!["type"]!);
        Assert.Equal("not \"json\"", (string)events[2]["data"]!);
    }
}
