/*
 * Checks the facades CVBusiSdk, CVSDK and CVAdSdk against recording fakes. Start builds a world
 * and registers the fakes under the Java class names, after which a call on a facade's Instance
 * reaches them through the active scene's interop. The tests then read both sides: what the fake
 * recorded, and how the facade turned the answer into a number, a record, a list or a default.
 * Each world is disposed at the end of its test, and two cases run without the fakes to show what
 * callers get when there is no scene or no SDK.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Business;

public class SdkFacadeTests
{
    private static (TestWorld World, FakeBusiSdk Busi, FakeSdk Sdk) Start()
    {
        var world = new TestWorld();
        var busi = new FakeBusiSdk();
        var sdk = new FakeSdk();
        world.Scene.Interop.RegisterClass(CVBusiSdk.JAVA_CLASS, busi);
        world.Scene.Interop.RegisterClass(CVSDK.JAVA_CLASS, sdk);
        // The same fake serves as the ad class, which lets a test check the order of calls across
        // the two facades.
        world.Scene.Interop.RegisterClass(CVAdSdk.JAVA_CLASS, sdk);
        return (world, busi, sdk);
    }

    /// <summary>
    /// Each row holds a facade call, the Java method and arguments it must produce, and the
    /// expected result. The calls are lambdas so that they run only after the test has registered
    /// its fakes. The results "12.50" and 7 must match the values the test sets before calling;
    /// void methods return null to fit the same shape.
    /// </summary>
    public static TheoryData<string, Func<object?>, string, object?[], object?> Calls => new()
    {
        { "cash", () => CVBusiSdk.Instance.getCashAmount(), "getUserAmount", [], "12.50" },
        { "next draw", () => CVBusiSdk.Instance.GetNextDrawGScore(), "getNextDrawScore", [], 7 },
        { "offer", () => { CVBusiSdk.Instance.GetRedPacketRewardConfig(6); return null; }, "getRedPacketRewardConfig", [6], null },
        { "take", () => { CVBusiSdk.Instance.GetRedPacketReward("c9", true); return null; }, "getRedPacketReward", ["c9", true], null },
        { "withdraw", () => { CVBusiSdk.Instance.Withdraw(3); return null; }, "withdraw", [3], null },
        { "timed packet", () => CVBusiSdk.Instance.GetCDRewardCD(), "getCDRewardCD", [], 1L << 40 },
        { "bound", () => CVBusiSdk.Instance.IsWXBind(), "isWXBind", [], true },
        { "level", () => { CVBusiSdk.Instance.ReportUserLevel(4); return null; }, "reportUserLevel", [4], null },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void BusiSdk_CallsTheJavaMethodByItsNameWithTypedArguments(string row, Func<object?> call, string method, object?[] args, object? result)
    {
        (TestWorld world, FakeBusiSdk busi, _) = Start();
        using (world)
        {
            busi.Texts["getUserAmount"] = "12.50";
            busi.Number = 7;

            // Has to come before the recorder is read, since invoking the delegate is what makes
            // the call.
            Assert.Equal(result, call());
            (string Method, object?[] Args) seen = Assert.Single(busi.Calls);
            Assert.Equal(method, seen.Method);
            Assert.Equal(args, seen.Args);
            // Compares the runtime types as well, so an int that arrived as a long fails here
            // whatever the value comparison makes of it.
            Assert.Equal(args.Select(a => a?.GetType()), seen.Args.Select(a => a?.GetType()));
        }
    }

    [Fact]
    public void BusiSdk_CachesNothing_EachCallReachesTheSdk()
    {
        (TestWorld world, FakeBusiSdk busi, _) = Start();
        using (world)
        {
            busi.Number = 1;
            Assert.Equal(1, CVBusiSdk.Instance.Get2048Count());
            // The answer changes between two identical calls: a cached one would give 1 again and
            // leave a single recorded call.
            busi.Number = 2;
            Assert.Equal(2, CVBusiSdk.Instance.Get2048Count());
            Assert.Equal(2, busi.Calls.Count);
        }
    }

    // Keys a record lacks are ignored, so an object that does not fit the piggy bank fits the other two.
    public static TheoryData<string?, bool, bool> RecordTexts => new()
    {
        { null, false, false },
        { "", false, false },
        { "null", false, false },
        { "{bad", false, false },
        { "[1,2]", false, false },
        { "{\"balance\":\"ten\"}", false, true },
        { "{\"balance\":25,\"drawStatus\":true,\"extra\":1}", true, true },
    };

    /// <summary>
    /// One text is served to three methods that decode into different record types. The first flag
    /// is the expectation for the piggy bank, the second for the withdrawal configuration and the
    /// user info. Unfit text, such as "{bad" or an array, must give null and not an exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecordTexts))]
    public void RecordResults_AbsentOrUnfitTextGivesNone(string? text, bool decoded, bool othersDecoded)
    {
        (TestWorld world, FakeBusiSdk busi, FakeSdk sdk) = Start();
        using (world)
        {
            busi.Texts["getPiggyBankConfig"] = text;
            busi.Texts["getNewWithdrawConfig"] = text;
            sdk.Texts["getUserInfo"] = text;

            PiggyBankConfigVO? piggy = CVBusiSdk.Instance.getPiggyBankConfig();
            Assert.Equal(decoded, piggy != null);
            // Just the last row gets here; it also shows that the unknown key "extra" does not
            // spoil the known ones.
            if (decoded)
            {
                Assert.Equal(25, piggy!.balance);
                Assert.True(piggy.drawStatus);
            }
            Assert.Equal(othersDecoded, CVBusiSdk.Instance.GetNewWithdrawConfig() != null);
            Assert.Equal(othersDecoded, CVSDK.Instance.getUserInfo() != null);
        }
    }

    [Fact]
    public void NewWithdrawConfig_ReadsItsListInOrder_AndMissingFieldsKeepDefaults()
    {
        (TestWorld world, FakeBusiSdk busi, _) = Start();
        using (world)
        {
            // The second entry leaves out residue and type, so its residue must read 0 while its
            // id and place in the list are kept.
            busi.Texts["getNewWithdrawConfig"] = "{\"withdrawConfigs\":[{\"id\":2,\"balance\":0.3,\"residue\":1,\"type\":1},{\"id\":5,\"balance\":20}]}";

            NewWithdrawConfigVO config = CVBusiSdk.Instance.GetNewWithdrawConfig()!;
            Assert.Equal([2, 5], config.withdrawConfigs.Select(c => c.id));
            Assert.Equal(0.3f, config.withdrawConfigs[0].balance);
            Assert.Equal(0, config.withdrawConfigs[1].residue);
        }
    }

    /// <summary>
    /// An unfit entry is dropped alone: in the last row 7 is no object and "x" is no number, which
    /// leaves 4 and 9. A single object outside an array gives an empty list, not a list of one.
    /// </summary>
    public static TheoryData<string, int[]> WithdrawLists => new()
    {
        { "", [] },
        { "null", [] },
        { "{\"id\":1}", [] },
        { "[{\"id\":4,\"amount\":0.5,\"type\":3,\"draw\":true},{\"id\":2}]", [4, 2] },
        { "[{\"id\":4},7,{\"id\":\"x\"},{\"id\":9}]", [4, 9] },
    };

    [Theory]
    [MemberData(nameof(WithdrawLists))]
    public void WithdrawConfig_OnlyAnArrayGivesEntries_InOrder(string text, int[] ids)
    {
        (TestWorld world, FakeBusiSdk busi, _) = Start();
        using (world)
        {
            busi.Texts["getWithdrawConfig"] = text;
            // Select would throw on null, so the empty rows also prove that a list comes back.
            Assert.Equal(ids, CVBusiSdk.Instance.GetWithdrawConfig().Select(c => c.id));
        }
    }

    [Fact]
    public void AdRequest_IsTheFlatTextObjectInItsKeyOrder()
    {
        // Needs no world, as the request is only built and not sent. The whole string is compared,
        // so key order and spacing count; the id given appears as both ad_id and ad_source.
        Assert.Equal("{\"ad_id\":\"100005\",\"ad_type\":\"reward_video\",\"ad_source\":\"100005\"}",
            CVAdSdk.Instance.getAdConfigJsonStr("100005", CVAdSdk.REWARD_VIDEO));
    }

    [Fact]
    public void AdAndAnalytics_ReachTheSdkAsGiven_EmptyTextsIncluded()
    {
        (TestWorld world, _, FakeSdk sdk) = Start();
        using (world)
        using (var log = new LogCapture())
        {
            CVAdSdk.Instance.showAd("");
            CVAdSdk.Instance.onGameWindowShow(100007, 1);
            CVSDK.Instance.onEvent("100003");
            // An empty second argument must still reach the two-parameter overload and be recorded
            // as "", which sets it apart from the one-argument call above.
            CVSDK.Instance.onEvent("100001", "");
            CVSDK.Instance.onEvent("100001", "{\"playerLevel\":\"2\"}");
            CVSDK.Instance.onGameLoadOver();

            Assert.Equal(["showAd", "onGameWindowShow", "onEvent", "onEvent", "onEvent", "onGameLoadOver"], sdk.Calls.Select(c => c.Method));
            Assert.Equal(
            [
                [""], [100007, 1], ["100003"], ["100001", ""], ["100001", "{\"playerLevel\":\"2\"}"], [],
            ], sdk.Calls.Select(c => c.Args));
            Assert.True(log.Has(LogLevel.Info, "VANTA_CALL_CVSDK showAd"));
            // The log line says onGameWindowOpen although the Java method called is
            // onGameWindowShow; a search of the logs needs the former.
            Assert.True(log.Has(LogLevel.Info, "VANTA_CALL_CVSDK onGameWindowOpen source:100007,mode:1,"));
            Assert.True(log.Has(LogLevel.Info, "VANTA_CALL_CVSDK onEvent 100001  jsonData {\"playerLevel\":\"2\"}"));
        }
    }

    [Fact]
    public void FailingCalls_SdkAndAdFacadesLogAndReturn_TheMainFacadeFailsItsCaller()
    {
        // Scene.Active is shared static state, so it is put back in the finally block even when an
        // assertion fails; otherwise later tests would run without a scene.
        Scene? before = Scene.Active;
        Scene.Active = null;
        try
        {
            using var log = new LogCapture();
            Assert.Null(CVSDK.Instance.getUserInfo());
            CVAdSdk.Instance.showAd("{}");
            Assert.True(log.Has(LogLevel.Info, "VANTA_CALL_CVSDK getUserInfo No active scene |"));
            Assert.True(log.Has(LogLevel.Info, "VANTA_CALL_CVSDK showAd No active scene |"));
            // This facade lets the exception through, so its callers need an active scene, unlike
            // callers of the two above.
            Assert.Throws<InvalidOperationException>(() => CVBusiSdk.Instance.Get2048Count());
        }
        finally
        {
            Scene.Active = before;
        }
    }

    [Fact]
    public void MissingSdk_AnswersDefaults()
    {
        // A scene exists here but no class is registered. That is not an error as it is without a
        // scene: text gives "", a number 0, a record null and a list no entries.
        using var world = new TestWorld();
        Assert.Equal("", CVBusiSdk.Instance.getCashAmount());
        Assert.Equal(0, CVBusiSdk.Instance.Get2048Count());
        Assert.Null(CVBusiSdk.Instance.getNewUserRewardInfo());
        Assert.Empty(CVBusiSdk.Instance.GetWithdrawConfig());
    }
}
