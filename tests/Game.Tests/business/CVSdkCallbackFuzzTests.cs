/*
 * Feeds generated SDK messages to CVSdkCallback, first by direct calls and then through the
 * scene's message queue while frames run. An exception in a direct call fails the test at once,
 * while trouble inside frames is looked for in the world's error list.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Tests.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Business;

[Collection(GameSingletons.Name)]
public class CVSdkCallbackFuzzTests
{
    [Fact]
    public void RandomAndMutatedAnswers_NeverThrow_AndFramesKeepRunning()
    {
        // With the log file on and every answer in it, as the app logs them with --verbose.
        using var logFolder = new TempFolder();
        using var logFile = new LogFileScope(logFolder.File("vellmark.log"), LogLevel.Debug);
        using var game = new GameWorld();
        UserInfo.Instance.init();
        CVSdkCallback callback = game.World.Create<CVSdkCallback>(MainScene.SDK_CALLBACK);
        // The fixed seed repeats the same message sequence on each run, so a failure can be
        // reproduced.
        var random = new Random(20240601);

        for (int i = 0; i < 100_000; i++) callback.callback(SdkAnswerFuzzer.Message(random));

        int frames = game.World.Scene.Clock.FrameCount;
        for (int f = 0; f < 200; f++)
        {
            for (int i = 0; i < 10; i++) game.World.Scene.Interop.SendMessage(MainScene.SDK_CALLBACK, "callback", SdkAnswerFuzzer.Message(random));
            game.World.RunFrames(1);
        }
        Assert.Equal(frames + 200, game.World.Scene.Clock.FrameCount);
        // Ten messages are sent before each frame, so an empty queue shows that the frames kept
        // up.
        Assert.Equal(0, game.World.Scene.Interop.PendingMessages);
        Assert.Empty(game.World.Errors);
        Assert.NotEmpty(game.Seen.Seen);
        // The lower bound proves that logging really wrote; the upper one holds the file to its
        // size limit despite the flood.
        Assert.InRange(new FileInfo(logFolder.File("vellmark.log")).Length, 1, Log.DefaultMaxFileBytes);
    }
}
