/*
 * Checks the ShortcutUtil helpers: notification shortcuts, the JSON writer, the midpoint of two
 * transforms, delayed calls and the debug log switch. The notification tests reset the game
 * singletons, create a GameApp so that the facade exists, and register a Recorder that keeps what
 * it receives. The delay tests need only a TestWorld, whose frames they step by hand. Because some
 * tests change GameEngine.Instance, the class belongs to the GameSingletons collection.
 */
using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.Game.UI;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

[Collection(GameSingletons.Name)]
public class ShortcutUtilTests
{
    /// <summary>
    /// Subscribes to the given names and keeps what arrives in order, without acting on it.
    /// </summary>
    private sealed class Recorder(params string[] names) : Mediator("Recorder")
    {
        public List<INotification> Seen { get; } = [];

        public override IReadOnlyList<string> ListNotificationInterests() => names;

        public override void HandleNotification(INotification notification) => Seen.Add(notification);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the call, and the expected name, body and
    /// type. The calls are stored as actions because they must run inside the test, after the
    /// facade has been set up. The panel, lock and loading shortcuts send no type.
    /// </summary>
    public static TheoryData<string, Action, string, object?, string?> Sends => new()
    {
        { "send", () => ShortcutUtil.sendNotification("X.A", 5, "T"), "X.A", 5, "T" },
        { "global", () => ShortcutUtil.sendGlobalNotification("X.A", true), "X.A", true, MVCNotificationTypeEnum.global },
        { "close", () => ShortcutUtil.closePanel("MainPanel1"), GameAppNotificationEnum.CLOSE_PANEL, "MainPanel1", null },
        { "lock", () => ShortcutUtil.lockScreen("k"), GameAppNotificationEnum.LOCK_SCREEN, "k", null },
        { "unlock", () => ShortcutUtil.unlockScreen("k"), GameAppNotificationEnum.UNLOCK_SCREEN, "k", null },
        { "show loading", () => ShortcutUtil.showLoading("f"), GameAppNotificationEnum.SHOW_LOADING, "f", null },
        { "hide loading", () => ShortcutUtil.hideLoading("f"), GameAppNotificationEnum.HIDE_LOADING, "f", null },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void Shortcut_SendsItsNameBodyAndType(string shortcut, Action send, string name, object? body, string? type)
    {
        // The order matters: reset, then create the host, then register on the facade, which is
        // read only once the host exists.
        GameSingletons.Reset();
        using var world = new TestWorld();
        world.Create<GameApp>("host");
        // Listening to "X.A" as well would reveal a shortcut that sends under that name by
        // mistake. In the first two rows both names are the same, and the message must still
        // arrive only once.
        var recorder = new Recorder("X.A", name);
        GameEngine.Instance.gameAppFacade!.RegisterMediator(recorder);
        send();
        INotification n = Assert.Single(recorder.Seen);
        Assert.True(n.Name == name && Equals(n.Body, body) && n.Type == type, shortcut);
    }

    [Fact]
    public void Send_BeforeTheHubIsSetUp_IsDroppedWithAWarning()
    {
        // No GameApp is created after the reset, so there is no facade to send through and the
        // call has to end in a warning instead of an exception.
        GameSingletons.Reset();
        using var log = new LogCapture();
        ShortcutUtil.lockScreen("early");
        Assert.True(log.Has(LogLevel.Warning, GameAppNotificationEnum.LOCK_SCREEN + " sent before the engine hub is set up"));
    }

    public static TheoryData<string[], string> JsonCases => new()
    {
        { [], "{}" },
        { ["type", "1"], "{\"type\":\"1\"}" },
        { ["code", "0", "msg", "成功"], "{\"code\":\"0\",\"msg\":\"成功\"}" },
        { ["action", "synthetic_count", "jsonData", "{\"code\":\"0\",\"msg\":\"成功\"}"], "{\"action\":\"synthetic_count\",\"jsonData\":{\"code\":\"0\",\"msg\":\"成功\"}}" },
        { ["list", "[1,2]", "b", "x"], "{\"list\":[1,2],\"b\":\"x\"}" },
        { ["a", "x", "list", "[1]", "c", "y"], "{\"a\":\"x\",\"list\":[1],\"c\":\"y\"}" },
        { ["a", "x", "obj", "{}"], "{\"a\":\"x\",\"obj\":{}}" },
        { ["a", "{abc"], "{\"a\":\"{abc\"}" },
        { ["a", ""], "{\"a\":\"\"}" },
        { ["q\"k", "say \"hi\"", "path", "c:\\tmp", "lines", "a\nb\tc\u0001"], "{\"q\\\"k\":\"say \\\"hi\\\"\",\"path\":\"c:\\\\tmp\",\"lines\":\"a\\nb\\tc\\u0001\"}" },
    };

    [Theory]
    [MemberData(nameof(JsonCases))]
    public void StringDictionaryToJSONStr_KeepsOrder_NestsBracketedValues_AndEscapes(string[] pairs, string json)
    {
        // The pairs are only added, never removed, so the dictionary enumerates them in the order
        // given, which the expected text relies on.
        var map = new Dictionary<string, string>();
        for (int i = 0; i < pairs.Length; i += 2) map.Add(pairs[i], pairs[i + 1]);
        string text = ShortcutUtil.stringDictionaryToJSONStr(map);
        Assert.Equal(json, text);
        // Parse throws on malformed text, so this also guards against an expected string in the
        // table that is not valid JSON itself.
        Assert.NotNull(System.Text.Json.Nodes.JsonNode.Parse(text));
    }

    /// <summary>
    /// The check does not parse: "abc" passes although it is not JSON. Only a missing text, an
    /// empty one and the word "null" are refused.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("{}", true)]
    [InlineData("abc", true)]
    public void IsValidJsonStr_RefusesOnlyNoneEmptyAndNull(string? text, bool valid) =>
        Assert.Equal(valid, ShortcutUtil.isValidJsonStr(text));

    [Fact]
    public void GetMiddlePoint_AveragesPositions_WithNoRotationAndUnitScale()
    {
        using var world = new TestWorld();
        Transform parent = world.Create("parent").Transform;
        // The shifted parent separates local from world results. The local mean of (0, 2, 0) and
        // (4, 0, 2) is (2, 1, 1); the parent's 10 on X makes the world mean (12, 1, 1).
        parent.Position = new Vector3(10, 0, 0);
        Transform a = world.Create("a", parent).Transform;
        Transform b = world.Create("b", parent).Transform;
        a.LocalPosition = new Vector3(0, 2, 0);
        b.LocalPosition = new Vector3(4, 0, 2);
        // Rotation and scale are set on one input to show that neither reaches the result.
        b.LocalRotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0);
        b.LocalScale = new Vector3(3, 3, 3);
        TransformCopy mid = ShortcutUtil.getMiddlePoint(a, b);
        Assert.Equal(new Vector3(2, 1, 1), mid.localPosition);
        Assert.Equal(new Vector3(12, 1, 1), mid.position);
        Assert.Equal(Quaternion.Identity, mid.localRotation);
        Assert.Equal(Quaternion.Identity, mid.rotation);
        Assert.Equal(Vector3.One, mid.localScale);
    }

    /// <summary>
    /// A delay of 0.1 s comes due on the sixth frame. A delay of zero still waits for the first
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 6)]
    public void DelayCallGlide_RunsOnceAfterTheDelay_NeverInsideTheCall(float seconds, int frames)
    {
        using var world = new TestWorld();
        int calls = 0;
        ShortcutUtil.delayCallGlide(() => calls++, seconds);
        Assert.Equal(0, calls);
        // Runs to one frame before the due one: 5 frames for 0.1 s, and none for a zero delay.
        world.RunFrames(frames - 1);
        Assert.Equal(0, calls);
        world.RunFrames(1);
        Assert.Equal(1, calls);
        world.RunFrames(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void DelayCallGlide_KilledFirst_NeverCalls()
    {
        using var world = new TestWorld();
        int calls = 0;
        ShortcutUtil.delayCallGlide(() => calls++, 0).Kill();
        // A null callback must be accepted too; the frames below would bring out a failure when
        // its delay ends.
        ShortcutUtil.delayCallGlide(null, 0);
        world.RunFrames(3);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void SmallHelpers_ListsDebugSwitchAndMobileFlag()
    {
        GameSingletons.Reset();
        Assert.Equal("", ShortcutUtil.outputListStr(new List<string>()));
        Assert.Equal("", ShortcutUtil.outputListStr(new List<int>()));
        // A space follows each item, including the last, so the result ends with one.
        Assert.Equal("1 22 ", ShortcutUtil.outputListStr([1, 22]));
        Assert.False(ShortcutUtil.isOnMobileDevice());
        using var log = new LogCapture();
        ShortcutUtil.DebugError("shown");
        // DebugError logs only while isDebug is on. After the reset it is on, which is why "shown"
        // was logged without setting it.
        GameEngine.Instance.isDebug = false;
        ShortcutUtil.DebugError("hidden");
        Assert.True(log.Has(LogLevel.Error, "shown"));
        Assert.False(log.Has(LogLevel.Error, "hidden"));
    }
}
