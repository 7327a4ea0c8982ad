/*
 * Checks the process-wide log through what reaches its file, a capture and standard error. Each
 * test points the log at a file or opens a LogCapture, writes lines, and compares the results with
 * exact text or length limits. The file tests call SetFile(null) before they read, so the log has
 * let go of the file by then. Dispose puts the shared settings back after each test, so a test may
 * change levels freely.
 */
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Core;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    // The log's file and levels are the process's: these tests run alone.
    public const string Name = "Log";
}

[Collection(LogCollection.Name)]
public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so these initialisers read the levels in force
    /// before the test body changes them.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly LogLevel _console = Log.ConsoleLevel;
    private readonly LogLevel _file = Log.FileLevel;

    public void Dispose()
    {
        // The log lets go of its file first, because the folder that holds the file is disposed
        // last.
        Log.SetFile(null);
        Log.ConsoleLevel = _console;
        Log.FileLevel = _file;
        _folder.Dispose();
    }

    [Fact]
    public void AnyText_IsWritten_WithUnpairedSurrogatesReplaced_AndTheLogGoesOn()
    {
        string path = _folder.File("test.log");
        Log.SetFile(path);
        using var log = new LogCapture();

        Log.Error("answer {0}", "a\ud800b");
        // The lone low half must become U+FFFD, while the valid pair after it must come through
        // whole; replacing every surrogate would fail here.
        Log.Warning("lone low \udc00 and a pair \ud83d\ude97");
        Log.Error("after");
        Log.SetFile(null);

        string text = File.ReadAllText(path);
        Assert.Contains("answer a\ufffdb", text, StringComparison.Ordinal);
        Assert.Contains("lone low \ufffd and a pair \ud83d\ude97", text, StringComparison.Ordinal);
        Assert.Contains("after", text, StringComparison.Ordinal);
        Assert.Equal("answer a\ufffdb", log.Entries[0].Message);
    }

    [Fact]
    public void TheFile_StaysUnderItsCap_KeepingOneOlderCopy()
    {
        string path = _folder.File("capped.log");
        Log.SetFile(path, maxBytes: 4000);

        for (int i = 0; i < 500; i++) Log.Info("line {0} {1}", i, new string('x', 50));
        Log.SetFile(null);

        // Each line holds over 55 characters, so 500 of them pass 4000 bytes several times over
        // and force the file to roll.
        Assert.InRange(new FileInfo(path).Length, 1, 4000);
        // A line is far shorter than 1000 bytes, so a copy set aside because the next line would
        // not fit is already above 3000.
        Assert.InRange(new FileInfo(path + ".1").Length, 3000, 4000);
        Assert.Contains("line 499 ", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.False(File.Exists(path + ".2"));
    }

    [Fact]
    public void DebugLines_AreCut_AndWrittenOnlyWhenAskedFor()
    {
        string path = _folder.File("debug.log");
        Log.SetFile(path);
        string answer = new('a', 5000);

        Log.Debug("hidden {0}", answer);
        Log.FileLevel = LogLevel.Debug;
        Log.Debug("shown {0}", answer);
        Log.Info("long {0}", answer);
        Log.SetFile(null);

        string[] lines = File.ReadAllLines(path);
        Assert.DoesNotContain(lines, l => l.Contains("hidden", StringComparison.Ordinal));
        string shown = Assert.Single(lines, l => l.Contains("shown", StringComparison.Ordinal));
        // The count is the length before the cut: "shown " is 6 characters and the answer 5000,
        // which gives 5006.
        Assert.EndsWith("… (5006 chars)", shown, StringComparison.Ordinal);
        // The 60 spare characters leave room for what surrounds the cut text, such as the length
        // note.
        Assert.InRange(shown.Length, Log.DebugLineLength, Log.DebugLineLength + 60);
        Assert.InRange(Assert.Single(lines, l => l.Contains("long", StringComparison.Ordinal)).Length, Log.LineLength, Log.LineLength + 60);
    }

    [Fact]
    public void AFileThatFails_FallsBackToStandardErrorOnce()
    {
        // Writes to this Linux device fail as if the disk were full; where it is missing the test
        // passes without checking anything.
        if (!File.Exists("/dev/full")) return;
        TextWriter saved = Console.Error;
        var console = new StringWriter();
        Console.SetError(console);
        try
        {
            Log.ConsoleLevel = LogLevel.Warning;
            Log.SetFile("/dev/full");
            Log.Info("lost with the file");
            Log.Error("still said");
            Log.Error("and again");
        }
        finally
        {
            // Console.Error belongs to the process, so it is put back even when a log call throws,
            // and before the assertions run.
            Console.SetError(saved);
        }

        string said = console.ToString();
        Assert.Equal(1, said.Split('\n').Count(l => l.Contains("/dev/full cannot be written", StringComparison.Ordinal)));
        Assert.Contains("[error] still said", said, StringComparison.Ordinal);
        Assert.Contains("[error] and again", said, StringComparison.Ordinal);
    }

    [Fact]
    public void ABadFormatOrArgument_IsStillWritten()
    {
        using var log = new LogCapture();

        Log.Error("{0} {1}", "only one");
        Log.Error("value {0}", new Unprintable());

        // Two placeholders with one argument cannot be formatted, so the raw format is expected,
        // followed by the argument.
        Assert.Equal("{0} {1} only one", log.Entries[0].Message);
        // An argument whose ToString throws is replaced by the exception's type name, and the rest
        // of the message is kept.
        Assert.Equal("value {0} <InvalidOperationException>", log.Entries[1].Message);
    }

    private sealed class Unprintable
    {
        public override string ToString() => throw new InvalidOperationException("no text");
    }
}
