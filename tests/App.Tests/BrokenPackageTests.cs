/*
 * Runs the built app as a separate process and judges it by its exit code and its output. For each
 * row, CopyApp clones the output folder into a temporary one, the test damages one bundle in that
 * clone, and AppProcess.Run starts the clone's own assembly for 120 headless frames. The damage
 * must come after the copy and before the run, so the build output that other tests start from
 * stays whole.
 */
using Vellmark.TestSupport;

namespace Vellmark.App.Tests;

/// <summary>The app on a copy of its package with one bundle missing, emptied or overwritten with noise.</summary>
public sealed class BrokenPackageTests
{
    [Theory]
    [InlineData("mesh_cars", "missing", 1)]
    [InlineData("mesh_cars", "garbage", 1)]
    [InlineData("audio", "empty", 1)]
    [InlineData("audio", "truncated", 1)]
    [InlineData("sprite_atlas", "garbage", 1)]
    // Not needed to start: the game plays on.
    [InlineData("mesh_maps_decorative_map_6", "missing", 0)]
    public void ABrokenBundle_TheStartNeeds_EndsTheRunNamingIt(string bundle, string damage, int code)
    {
        using var folder = new TempFolder();
        string app = CopyApp(folder.File("app"));
        // Single throws unless exactly one file matches, so a renamed bundle fails here instead of
        // leaving the package undamaged.
        string file = Directory.GetFiles(Path.Combine(app, "assetbundles"), bundle + ".*.bundle").Single();
        switch (damage)
        {
            case "missing": File.Delete(file); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "truncated": File.WriteAllBytes(file, File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 2)]); break;
            // A fixed pattern (0, 37, 74, ... 222, 8, ...) gives the same noise on every run, so a
            // failure can be repeated.
            default: File.WriteAllBytes(file, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 % 251))]); break;
        }

        AppProcess.Result result = AppProcess.Run(folder.Path, ["--headless", "--frames", "120", "--data-dir", folder.File("data")], assembly: Path.Combine(app, "Vellmark.dll"));

        Assert.True(code == result.ExitCode, $"exit {result.ExitCode}:\n{result.All}");
        // Stack trace lines begin this way, so an unhandled exception fails the test even when the
        // exit code is the expected one.
        Assert.DoesNotContain("   at ", result.All, StringComparison.Ordinal);
        if (code != 0) Assert.Contains(Path.GetFileName(file), result.Errors, StringComparison.Ordinal);
    }

    private static string CopyApp(string to)
    {
        string from = Path.GetDirectoryName(AppProcess.Assembly)!;
        // Directories come first because File.Copy does not create the folder it writes into.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        return to;
    }
}
