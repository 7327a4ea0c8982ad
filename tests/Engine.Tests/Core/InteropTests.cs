/*
 * Checks the bridge that stands in for Java calls, in both directions. JavaClass and CallStatic
 * lead to a C# object registered under a class name, with methods found by name, while SendMessage
 * goes the other way, to a named scene object, and is queued until a frame runs.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Interop;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Core;

public class InteropTests
{
    /// <summary>
    /// Method names here are looked up as text by the tests, so renaming one breaks them without a
    /// compile error.
    /// </summary>
    private sealed class FakeJava
    {
        public int Calls;
        public string getCashAmount() => "1.50";
        public int Add(int a, int b) => a + b;
        public long Big(long v) => v * 2;
        public bool Flag(bool b) => !b;
        public void OnScore(int score) => Calls += score;
    }

    private sealed class Receiver : Behaviour
    {
        public readonly List<(string, int)> Got = [];

        /// <summary>
        /// Stores the frame number with the text, so a test can check when a message arrived as
        /// well as its order.
        /// </summary>
        public void callback(string json) => Got.Add((json, GameObject.Scene.Clock.FrameCount));
    }

    [Fact]
    public void CallStatic_RoutesByClassAndMethod_WithConversions()
    {
        using var world = new TestWorld();
        var impl = new FakeJava();
        world.Scene.Interop.RegisterClass("com.example.Sdk", impl);
        var java = new JavaClass("com.example.Sdk");
        Assert.Equal("1.50", java.CallStatic<string>("getCashAmount"));
        Assert.Equal(5, java.CallStatic<int>("Add", 2, 3));
        // The values are too large for an int, so a conversion through 32 bits would show.
        Assert.Equal(10_000_000_000L, java.CallStatic<long>("Big", 5_000_000_000L));
        Assert.True(java.CallStatic<bool>("Flag", false));
        java.CallStatic("OnScore", 7);
        Assert.Equal(7, impl.Calls);
    }

    [Theory]
    [InlineData("com.unknown.Cls", "getCashAmount")]
    [InlineData("com.example.Sdk", "noSuchMethod")]
    public void CallStatic_Unknown_LogsErrorAndReturnsDefault(string cls, string method)
    {
        using var world = new TestWorld();
        using var log = new LogCapture();
        world.Scene.Interop.RegisterClass("com.example.Sdk", new FakeJava());
        Assert.Null(world.Scene.Interop.CallStatic<string>(cls, method));
        Assert.Equal(0, world.Scene.Interop.CallStatic<int>(cls, method));
        // One error for each of the two calls, which return the default of their type: null for
        // string, 0 for int.
        Assert.Equal(2, log.Count(LogLevel.Error));
    }

    [Fact]
    public void SendMessage_IsDeliveredOnALaterFrame_InOrder()
    {
        using var world = new TestWorld();
        var receiver = world.Create<Receiver>("CVSdkCallback");
        world.Scene.Interop.SendMessage("CVSdkCallback", "callback", "one");
        world.Scene.Interop.SendMessage("CVSdkCallback", "callback", "two");
        // Nothing may arrive inside SendMessage itself; both messages come in frame 1, in the
        // order sent.
        Assert.Empty(receiver.Got);
        world.RunFrames(1);
        Assert.Equal([("one", 1), ("two", 1)], receiver.Got);
    }

    [Fact]
    public void SendMessage_ToMissingObject_IsLoggedNotThrown()
    {
        using var world = new TestWorld();
        using var log = new LogCapture();
        world.Scene.Interop.SendMessage("Nobody", "callback", "x");
        world.RunFrames(1);
        Assert.True(log.Has(LogLevel.Error, "Nobody"));
    }
}
