/*
 * Drives the desktop SDK through SdkHarness the way the game does: a call goes in by method name,
 * frames run, and answers reach the CVSdkCallback object. Most tests follow the same path of
 * setting up, draining the answers, making the call and draining again, because answers come on
 * later frames and not from the call itself. The others cover the saved state across restarts and
 * damaged files, the change of day on a hand-set clock, and the cost of idle frames. Amounts are
 * kept in fen and shown in yuan, so 50 fen reads as "0.50".
 */
using System.Text.Json.Nodes;
using Vellmark.BusinessSdk.Answers;
using Vellmark.BusinessSdk.Settings;
using Vellmark.BusinessSdk.State;
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.BusinessSdk.Tests;

public class DesktopBusinessSdkTests
{
    /// <summary>
    /// Pins the timed packet to exactly 50 fen and makes it available at once, so the amounts below
    /// can be worked out. Each call builds a new object, so a case that changes its settings, as
    /// the failing video does, cannot affect another.
    /// </summary>
    private static SdkSettings QuickCash() => new()
    {
        TimedPacket = new MinMax(50, 50),
        TimedPacketFirstSeconds = 0,
        PiggySharePercent = 20,
    };

    [Fact]
    public void Answers_ArriveOneAFrameOnLaterFrames_NeverInsideTheCall()
    {
        using var h = new SdkHarness();
        int callFrame = h.Frame;

        h.Call("getUserLevel");
        h.Call("report2048");
        h.Call("luckDraw");
        Assert.Empty(h.Received);
        Assert.Equal(3, h.Installed.PendingAnswers);

        // The first frame after the calls delivers nothing; the answers start on the one after it,
        // which is why the frame check below uses callFrame + 1.
        h.RunFrames(1);
        Assert.Empty(h.Received);
        h.Drain();

        Assert.Equal(["userlevel", "synthetic_count", "lucky_result"], h.Answers.Select(a => (string)a["action"]!));
        Assert.All(h.Received, r => Assert.True(r.Frame > callFrame + 1));
        // As many distinct frames as messages means no two answers shared a frame.
        Assert.Equal(h.Received.Count, h.Received.Select(r => r.Frame).Distinct().Count());
    }

    [Fact]
    public void Answers_CallsMadeWhileAnAnswerIsHandled_AreAnsweredOnLaterFrames()
    {
        using var h = new SdkHarness();
        // The extra component sits on the object that receives the answers, so it gets the same
        // callback messages as the recording component.
        var reentrant = h.Scene.Find("CVSdkCallback")!.AddComponent<ReentrantCaller>();
        h.Call("getUserLevel");
        h.Drain();

        Assert.Equal(1, reentrant.CallsMade);
        Assert.Equal(0, reentrant.AnswersSeenInsideCall);
        Assert.Single(h.AnswersOf("synthetic_count"));
    }

    /// <summary>
    /// Each row holds a name for the failure message, a setup, the call under test, the action that
    /// must answer it and the expected code. An empty code means that only the arrival is checked.
    /// The rows count on a fresh account: the first offer made has the id rp1, and a score of 300
    /// is just enough for the draw and for the new-user reward. Rows that differ only in their
    /// setup show what decides the code, such as smashing the piggy bank, which gives 2 when it is
    /// empty and 0 after a timed packet.
    /// </summary>
    public static TheoryData<string, Action<SdkHarness>, Action<SdkHarness>, string, string> PromptedCalls => new()
    {
        { "user level", _ => { }, h => h.Call("getUserLevel"), ActionNames.UserLevel, "" },
        { "2048 report", _ => { }, h => h.Call("report2048"), ActionNames.SyntheticCount, "0" },
        { "draw short of score", _ => { }, h => h.Call("luckDraw"), ActionNames.LuckyResult, "1" },
        { "draw due", h => h.Call("onScore", 300), h => h.Call("luckDraw"), ActionNames.LuckyResult, "0" },
        { "timed offer cooling down", TakeTimedPacket, h => h.Call("getRedPacketRewardConfig", 6), ActionNames.RedPacketConfig, "1001" },
        { "timed offer", _ => { }, h => h.Call("getRedPacketRewardConfig", 6), ActionNames.RedPacketConfig, "0" },
        { "unknown source", _ => { }, h => h.Call("getRedPacketRewardConfig", 42), ActionNames.RedPacketConfig, "1002" },
        { "pay unknown offer", _ => { }, h => h.Call("getRedPacketReward", "nope", false), ActionNames.RedPacketGot, "2001" },
        { "pay offer", h => h.Call("getRedPacketRewardConfig", 6), h => h.Call("getRedPacketReward", "rp1", false), ActionNames.RedPacketGot, "0" },
        { "pay offer twice", h => { h.Call("getRedPacketRewardConfig", 6); h.Call("getRedPacketReward", "rp1", false); }, h => h.Call("getRedPacketReward", "rp1", false), ActionNames.RedPacketGot, "2002" },
        { "pay with video", h => h.Call("getRedPacketRewardConfig", 6), h => h.Call("getRedPacketReward", "rp1", true), ActionNames.RedPacketGot, "0" },
        { "smash empty piggy", _ => { }, h => h.Call("smashPiggyBank"), ActionNames.Smash, "2" },
        { "smash piggy", TakeTimedPacket, h => h.Call("smashPiggyBank"), ActionNames.Smash, "0" },
        { "withdraw unbound", TakeTimedPacket, h => h.Call("withdraw", 1), ActionNames.Withdraw, "1" },
        { "withdraw", h => { TakeTimedPacket(h); h.Call("wxBind"); }, h => h.Call("withdraw", 1), ActionNames.Withdraw, "0" },
        { "withdraw unknown amount", h => h.Call("wxBind"), h => h.Call("withdraw", 99), ActionNames.Withdraw, "2" },
        { "withdraw records", _ => { }, h => h.Call("getWithdrawRecord", 0), ActionNames.WithdrawRecord, "0" },
        { "bind", _ => { }, h => h.Call("wxBind"), ActionNames.WxBind, "0" },
        { "gildcar short", _ => { }, h => h.Call("getCard2048Reward"), ActionNames.RedPacketGot, "4001" },
        { "new-user reward short", _ => { }, h => h.Call("getNewUserReward"), ActionNames.RedPacketGot, "5002" },
        { "new-user reward", h => h.Call("onScore", 300), h => h.Call("getNewUserReward"), ActionNames.RedPacketGot, "0" },
        { "newbie packet off", _ => { }, h => h.Call("getNewReward"), ActionNames.NewRewardGot, "1" },
        { "video", _ => { }, h => h.Scene.Interop.CallStatic(SdkHarness.Ad, "showAd", """{"ad_id":"100005","ad_type":"reward_video","ad_source":"100005"}"""), ActionNames.AdOver, "" },
        { "video of bad request", _ => { }, h => h.Scene.Interop.CallStatic(SdkHarness.Ad, "showAd", "{bad"), ActionNames.AdError, "" },
        { "video failing", h => h.Settings.AdMode = AdModes.Fail, h => h.Scene.Interop.CallStatic(SdkHarness.Ad, "showAd", """{"ad_id":"100006","ad_type":"reward_video","ad_source":"100006"}"""), ActionNames.AdError, "" },
    };

    [Theory]
    [MemberData(nameof(PromptedCalls))]
    public void PromptedCall_GetsExactlyOneAnswer(string name, Action<SdkHarness> setup, Action<SdkHarness> call, string action, string code)
    {
        using var h = new SdkHarness(QuickCash());
        setup(h);
        // Answers caused by the setup are thrown away, or they would be counted as answers to the
        // call.
        h.DrainAndClear();

        call(h);
        // Nothing may arrive while the call is still running; the answer comes only with the
        // frames that Drain runs.
        Assert.Empty(h.Received);
        h.Drain();

        JsonObject data = h.Single(action);
        // The code is compared as text, so one string column serves every row.
        if (code.Length > 0) Assert.True(code == data["code"]!.ToString(), $"{name}: code {data["code"]}");
    }

    /// <summary>
    /// Takes the offer of source 6, the timed packet. With QuickCash this puts 50 fen on the
    /// account and starts the cooldown, and other tests build on both effects.
    /// </summary>
    private static void TakeTimedPacket(SdkHarness h) => h.TakeOffer(6);

    [Fact]
    public void State_SurvivesARestart()
    {
        using var h = new SdkHarness(QuickCash());
        TakeTimedPacket(h);
        h.Call("wxBind");
        h.Call("withdraw", 1);
        h.Call("onScore", 120);
        h.Call("report2048");
        h.Call("syntheticCheck");
        string userId = h.Call<string>("getUserId")!;

        // Everything asserted from here on must come from the saved file. The 50 fen packet less
        // the 30 fen of withdraw amount 1 leaves 0.20.
        h.Restart();

        Assert.Equal("0.20", h.Call<string>("getUserAmount"));
        Assert.Equal(userId, h.Call<string>("getUserId"));
        Assert.True(h.Call<bool>("isWXBind"));
        Assert.Equal(120, h.Call<int>("getScore"));
        // The merge was reported once; syntheticCheck does not add to the count.
        Assert.Equal(1, h.Call<int>("get2048Count"));
        Assert.Equal(1, h.Call<int>("getDaily2048Count"));
        Assert.Equal(h.Settings.WithdrawsPerDay - 1, h.Call<int>("getWithdrawRemain"));
        // The clock has not moved since the packet was taken, so the full cooldown is still left.
        Assert.Equal(h.Settings.TimedPacketCooldownSeconds, h.Call<long>("getCDRewardCD"));
        // Paying the same offer again must give 2002, already paid, which shows that used offers
        // are saved too and a restart cannot pay them twice.
        h.Call("getRedPacketReward", "rp1", false);
        h.Call("getWithdrawRecord", 0);
        h.Drain();
        Assert.Equal(2002, (int)h.Single(ActionNames.RedPacketGot)["code"]!);
        Assert.Single(h.Single(ActionNames.WithdrawRecord)["data"]!.AsArray());
    }

    [Fact]
    public void State_ChangesAreSavedBeforeTheirAnswerLeaves()
    {
        using var h = new SdkHarness(QuickCash());
        TakeTimedPacket(h);
        h.RunFrames(1);

        // Reads the file from disk while the SDK is still running, so a save made only on shutdown
        // would fail here.
        var saved = Engine.Json.JsonRecords.Deserialize<SdkState>(File.ReadAllText(Path.Combine(h.DataDir, SdkStateStore.FileName)))!;
        Assert.Equal(50, saved.CashFen);
    }

    [Fact]
    public void State_CorruptFile_IsSetAsideAndAFreshStateStarts()
    {
        using var folder = new TempFolder();
        string path = folder.File(SdkStateStore.FileName);
        // The JSON lacks its closing brace, so the whole file is unreadable and not even the 12
        // fen in it may be used.
        File.WriteAllText(path, "{\"CashFen\": 12");
        // The capture starts before the harness because the state is loaded, and the warning
        // written, while the harness is being built.
        using var log = new LogCapture();

        using var h = new SdkHarness(dataDir: folder.Path);

        Assert.Equal("0.00", h.Call<string>("getUserAmount"));
        Assert.Single(Directory.GetFiles(folder.Path, SdkStateStore.FileName + ".corrupt-*"));
        Assert.True(log.Has(LogLevel.Warning, "cannot be read"));
        // A new state file must already be in place beside the one set aside.
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void State_WronglyTypedFields_StartFromTheirDefaults_AndTheAccountIsKept()
    {
        using var folder = new TempFolder();
        string userId;
        // The first harness is disposed before the file is edited, so it cannot write over the
        // changes.
        using (var first = new SdkHarness(QuickCash(), dataDir: folder.Path))
        {
            TakeTimedPacket(first);
            first.Call("onScore", 120);
            first.RunFrames(1);
            userId = first.Call<string>("getUserId")!;
        }
        string path = folder.File(SdkStateStore.FileName);
        var text = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // Three kinds of damage: a wrong type at the top level, one inside a nested record, and a
        // bad element in a list. The timed packet's offer is at index 0, so the bad element is
        // reported as Offers[1].
        text["Level"] = "three";
        text["Today"]!["Merges"] = new System.Text.Json.Nodes.JsonArray();
        text["Offers"]!.AsArray().Add("not an offer");
        File.WriteAllText(path, text.ToJsonString());
        using var log = new LogCapture();

        using var h = new SdkHarness(QuickCash(), dataDir: folder.Path);

        Assert.Equal(userId, h.Call<string>("getUserId"));
        Assert.Equal("0.50", h.Call<string>("getUserAmount"));
        Assert.Equal(120, h.Call<int>("getScore"));
        // One warning has to name all the bad fields, and the damaged file is still set aside
        // although most of it could be used.
        LogEntry warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be read", StringComparison.Ordinal));
        foreach (string field in new[] { "Level", "Today.Merges", "Offers[1]" }) Assert.Contains(field, warning.Message, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(folder.Path, SdkStateStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void Day_RollingOverAtMidnight_ResetsTheDailyCountersOnly()
    {
        using var h = new SdkHarness(QuickCash());
        TakeTimedPacket(h);
        h.Call("wxBind");
        h.Call("withdraw", 1);
        h.Call("smashPiggyBank");
        h.Call("report2048");
        h.DrainAndClear();
        Assert.Equal(1, h.Call<int>("getDaily2048Count"));
        Assert.Contains("\"drawStatus\":false", h.Call<string>("getPiggyBankConfig"));

        h.Clock.Now = new DateTime(2024, 3, 10, 23, 59, 59);
        // One second before midnight it is still the same day, so the count stands.
        Assert.Equal(1, h.Call<int>("getDaily2048Count"));
        h.Clock.Now = new DateTime(2024, 3, 11, 0, 0, 1);

        // No frame has run since the clock moved, so the query itself has to notice the new day
        // before it answers.
        Assert.Equal(0, h.Call<int>("getDaily2048Count"));
        Assert.Equal(1, h.Call<int>("get2048Count"));
        Assert.Equal(h.Settings.WithdrawsPerDay, h.Call<int>("getWithdrawRemain"));
        Assert.Contains("\"drawStatus\":true", h.Call<string>("getPiggyBankConfig"));
        // The account's first day counts as 1, so the day after it is 2.
        Assert.Contains("\"activeDate\":2", h.Call<string>("getNewUserRewardInfo"));
        h.Drain();
        // Several queries followed midnight, yet the change of day is announced just once.
        Assert.Equal("2024-03-11", (string)h.Single(ActionNames.DailyUpdate)["daily_info"]!);
        Assert.Single(h.AnswersOf(ActionNames.RefreshHome));
    }

    [Fact]
    public void Day_RollingOverWhileIdle_IsPushedByTheFrames()
    {
        using var h = new SdkHarness();
        h.DrainAndClear();
        h.Clock.Now = h.Clock.Now.AddDays(1);

        // No call is made after the clock moves, so only the per-frame work can find the new day.
        h.RunFrames(90);

        Assert.Single(h.AnswersOf(ActionNames.DailyUpdate));
    }

    [Fact]
    public void Install_WritesTheDefaultSettingsFileWhenThereIsNone()
    {
        using var folder = new TempFolder();
        using var world = new TestWorld();
        // Installs into a bare scene with an empty folder and runs no frame, so both files must be
        // written by Install itself.
        DesktopBusinessSdk.Install(world.Scene, folder.Path, new SdkOptions { Headless = true, Seed = 1 });

        Assert.True(File.Exists(folder.File(SdkSettingsFile.FileName)));
        Assert.True(File.Exists(folder.File(SdkStateStore.FileName)));
        Assert.Equal("0.00", world.Scene.Interop.CallStatic<string>(DesktopBusinessSdk.BusiSdkClassName, "getUserAmount"));
    }

    [Fact]
    public void Frames_WithNothingToAnswer_AllocateNothing()
    {
        using var h = new SdkHarness();
        h.Call("onScore", 10);
        h.DrainAndClear();
        // Warm-up frames let one-time costs, such as first-use initialisation, happen before the
        // measurement begins.
        h.RunFrames(120);

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // Nothing but the frames may stand between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.RunFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>On every answer, calls the SDK again and checks nothing arrives inside that call.</summary>
    private sealed class ReentrantCaller : Behaviour
    {
        public int CallsMade { get; private set; }

        public int AnswersSeenInsideCall { get; private set; }

        /// <summary>
        /// Makes its call only on the first answer; otherwise the answer to report2048 would prompt
        /// another call, and so on without end. The count goes up before the call, so an answer
        /// delivered inside it would stop at the check instead of recursing.
        /// </summary>
        public void callback(string message)
        {
            if (CallsMade > 0) return;
            CallsMade++;
            var catcher = GameObject.GetComponent<CVSdkCallback>()!;
            // Only the difference matters, so it makes no odds whether the recording component has
            // already stored the current message.
            int before = catcher.Received.Count;
            Scene.Active!.Interop.CallStatic(DesktopBusinessSdk.BusiSdkClassName, "report2048");
            AnswersSeenInsideCall = catcher.Received.Count - before;
        }
    }
}
