/*
 * Checks how resident memory is read from Linux status lines and how it gets into the statistics
 * file. The parser is tested with fixed lines, so those cases run on any system; the written JSON
 * is tested against the live process.
 */
using System.Text.Json;
using Vellmark.Engine.Core;
using Vellmark.Engine.Hosting;
using Vellmark.TestSupport;

namespace Vellmark.Engine.Tests.Hosting;

public class ResidentMemoryTests
{
    /// <summary>
    /// Each row holds the status lines, then the expected resident and peak bytes. Figures in kB
    /// are multiplied by 1024, and one missing or odd figure makes both results null.
    /// </summary>
    public static TheoryData<string[], long?, long?> StatusFiles => new()
    {
        { ["Name:\tVellmark", "VmHWM:\t  300000 kB", "VmRSS:\t  233012 kB", "Threads:\t12"], 233012L * 1024, 300000L * 1024 },
        // A kernel without the figures, or figures in a shape we do not know, give none rather than a wrong one.
        { ["Name:\tVellmark", "VmRSS:\t  233012 kB"], null, null },
        { ["VmHWM:\t300000 kB", "VmRSS:\t233012 MB"], null, null },
        { ["VmHWM:\t300000 kB", "VmRSS:\t-5 kB"], null, null },
    };

    [Theory]
    [MemberData(nameof(StatusFiles))]
    public void Status_GivesTheResidentAndPeakBytes(string[] lines, long? resident, long? peak)
    {
        (long Resident, long Peak)? read = ResidentMemory.Parse(lines);

        // When Parse returns null both reads give null, which is what the refused rows expect.
        Assert.Equal(resident, read?.Resident);
        Assert.Equal(peak, read?.Peak);
    }

    [Fact]
    public void Stats_ReportThisProcessMemory_WhereTheSystemTellsIt()
    {
        if (!OperatingSystem.IsLinux()) return; // only Linux has /proc/self/status
        using var folder = new TempFolder();
        string path = folder.File("stats.json");
        var stats = new FrameStats();
        stats.Record(16, 0);

        stats.Write(path, new Scene("Stats"));

        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(path));
        long resident = json.RootElement.GetProperty("residentBytes").GetInt64();
        // The lower bound is 1 MiB, which catches a figure left in the wrong unit or at zero; the
        // peak can be no lower than the current value.
        Assert.InRange(resident, 1 << 20, json.RootElement.GetProperty("peakResidentBytes").GetInt64());
        Assert.InRange(json.RootElement.GetProperty("managedHeapBytes").GetInt64(), 1, resident);
    }
}
