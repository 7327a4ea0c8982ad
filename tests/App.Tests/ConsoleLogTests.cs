/*
 * Starts the app twice, without and with --verbose, and compares what reaches its error output
 * with what lands in vellmark.log. Milestones show on the console in both runs, while the hub
 * message needs the switch there but is in the log file either way. Debug lines appear in either
 * place only with the switch.
 */
using Vellmark.TestSupport;

namespace Vellmark.App.Tests;

/// <summary>What a run says on the console and keeps in its log file, with and without --verbose.</summary>
public sealed class ConsoleLogTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheConsole_ShowsMilestonesAndProblems_AndVerboseShowsTheRest(bool verbose)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        string[] args = ["--headless", "--frames", "30", "--data-dir", data];

        AppProcess.Result result = AppProcess.Run(folder.Path, verbose ? [.. args, "--verbose"] : args);

        Assert.True(result.ExitCode == 0, result.All);
        Assert.Contains("[info] Vellmark starting", result.Errors, StringComparison.Ordinal);
        Assert.Contains("[info] Vellmark stopped (0)", result.Errors, StringComparison.Ordinal);
        // Comparing with the flag checks both directions: the text must be there when verbose is
        // true and absent when it is false.
        Assert.Equal(verbose, result.Errors.Contains("GameEngine.Init: hub ready", StringComparison.Ordinal));
        Assert.Equal(verbose, result.Errors.Contains("[debug] Vellmark IsFileExist", StringComparison.Ordinal));
        // The log is read after the process has ended, from the data folder passed on the command
        // line.
        string log = File.ReadAllText(Path.Combine(data, "vellmark.log"));
        Assert.Contains("GameEngine.Init: hub ready", log, StringComparison.Ordinal);
        Assert.Equal(verbose, log.Contains("[debug]", StringComparison.Ordinal));
    }
}
