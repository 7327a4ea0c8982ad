/*
 * Runs the app in a child process with bad input and checks how it ends. Each theory row names a
 * case; Arguments turns that name into a command line and first writes whatever files the case
 * needs into a scratch folder. The row's exit code and text fragment are then compared with the
 * result. A separate fact covers a data folder that cannot be written to, where the app must warn
 * and still end with code 0.
 */
using Vellmark.TestSupport;

namespace Vellmark.App.Tests;

/// <summary>Every bad option, value, path or input file ends the app with one clear line and its exit code.</summary>
public sealed class BadInputTests
{
    /// <summary>A case: its name, its arguments (given a scratch folder), the exit code and a fragment of the line.</summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        { "frames-not-a-number", 2, "--frames needs a whole number" },
        { "frames-too-large", 2, "--frames must be from 0" },
        { "frames-negative", 2, "--frames must be from 0" },
        { "frames-without-value", 2, "--frames" },
        { "seed-not-a-number", 2, "--seed needs a whole number" },
        { "unknown-option", 2, "--bogus" },
        { "data-dir-empty", 2, "--data-dir needs a path" },
        { "data-dir-is-a-file", 2, "is a file" },
        { "data-dir-under-a-file", 2, "cannot be created" },
        { "input-empty", 2, "--input needs a path" },
        { "input-missing", 2, "cannot be used" },
        { "input-malformed", 2, "line 2" },
        { "input-is-a-folder", 2, "cannot be used" },
        { "screenshot-empty", 2, "--screenshot needs a path" },
        { "no-display", 3, "No display" },
    };

    /// <summary>
    /// The name in each row must match an arm of the switch in Arguments.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void BadInput_EndsWithOneLineAndItsCode(string name, int code, string fragment)
    {
        using var folder = new TempFolder();
        AppProcess.Result result = AppProcess.Run(folder.Path, Arguments(name, folder));

        Assert.Equal(code, result.ExitCode);
        // Both streams are counted together and blank lines dropped, so a trailing newline does
        // not count as a second line.
        string[] lines = result.All.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length == 1, $"one line expected:\n{result.All}");
        Assert.Contains(fragment, lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AReadOnlyDataFolder_IsSaidAtStart_AndTheGamePlaysOn()
    {
        using var folder = new TempFolder();
        string? data = ReadOnlyFolder(folder);
        // Without an unwritable folder there is nothing to test, and the test ends as passed.
        if (data == null) return;

        AppProcess.Result result = AppProcess.Run(folder.Path, ["--headless", "--frames", "30", "--data-dir", data]);

        Assert.True(result.ExitCode == 0, result.All);
        // First throws when no warning or error line exists, so silence fails the test too; an
        // earlier, unrelated warning would also fail it.
        string first = result.Errors.Split('\n').First(l => l.StartsWith("[warning]", StringComparison.Ordinal) || l.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains("nothing will be saved", first, StringComparison.Ordinal);
        // .NET stack trace frames begin with this text, so a printed exception trace fails the
        // test.
        Assert.DoesNotContain("   at ", result.All, StringComparison.Ordinal);
    }

    /// <summary>A folder this process cannot write to: a read-only one of its own, else (for root) /sys where that is read-only.</summary>
    private static string? ReadOnlyFolder(TempFolder folder)
    {
        string own = folder.File("read-only");
        Directory.CreateDirectory(own);
        // Read and execute without write lets the folder be listed and entered, but no file can be
        // created in it.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(own, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Permission bits do not stop root, so each candidate is probed with a real write instead
        // of being judged by its mode.
        foreach (string candidate in new[] { own, "/sys" })
        {
            try
            {
                File.WriteAllText(Path.Combine(candidate, "probe"), "");
                File.Delete(Path.Combine(candidate, "probe"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return candidate;
            }
        }
        return null;
    }

    private static string[] Arguments(string name, TempFolder folder)
    {
        string data = folder.File("data");
        // The data path is only a name here; nothing exists there until a case writes to it.
        string[] headless = ["--headless", "--frames", "1", "--data-dir", data];
        switch (name)
        {
            case "frames-not-a-number": return ["--headless", "--frames", "abc"];
            // Beyond the int maximum of 2147483647, yet the row expects the range message, not the
            // whole-number one.
            case "frames-too-large": return ["--headless", "--frames", "99999999999"];
            case "frames-negative": return ["--headless", "--frames", "-1"];
            case "frames-without-value": return ["--headless", "--frames"];
            case "seed-not-a-number": return ["--headless", "--seed", "abc"];
            case "unknown-option": return ["--headless", "--bogus"];
            case "data-dir-empty": return ["--headless", "--data-dir", ""];
            case "data-dir-is-a-file":
                File.WriteAllText(data, "not a folder");
                return headless;
            case "data-dir-under-a-file":
                File.WriteAllText(folder.File("file"), "not a folder");
                // The parent of this path is a regular file, so no folder can be made below it.
                return ["--headless", "--frames", "1", "--data-dir", Path.Combine(folder.File("file"), "data")];
            case "input-empty": return [.. headless, "--input", ""];
            case "input-missing": return [.. headless, "--input", folder.File("none.jsonl")];
            case "input-malformed":
                File.WriteAllText(folder.File("bad.jsonl"), "{\"frame\":1,\"phase\":\"began\",\"x\":1,\"y\":2}\n{\"frame\":\"soon\"}\n");
                return [.. headless, "--input", folder.File("bad.jsonl")];
            case "input-is-a-folder": return [.. headless, "--input", folder.Path];
            // Run removes the display variables and this case is not headless, yet the row expects
            // code 2, not 3: the empty path must be refused before the missing display is
            // reported.
            case "screenshot-empty": return ["--frames", "1", "--data-dir", data, "--screenshot", ""];
            case "no-display": return ["--frames", "1", "--data-dir", data];
            // A row added to Cases without an arm here fails with this exception before the app is
            // started.
            default: throw new ArgumentOutOfRangeException(nameof(name), name, "no such case");
        }
    }
}
