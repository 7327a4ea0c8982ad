/*
 * Checks how the SDK settings are repaired and how they are loaded from their file. Normalize
 * works on settings in memory: it replaces values that cannot work and logs a warning naming each
 * setting the tests spoil. SdkSettingsFile.Load takes a folder, writes the defaults when the file
 * is missing and otherwise merges the file's values over the defaults. LogCapture is opened before
 * the step under test so that its warnings are caught, and TempFolder gives each load test a
 * folder to itself.
 */
using Vellmark.BusinessSdk.Settings;
using Vellmark.Engine.Core;
using Vellmark.TestSupport;

namespace Vellmark.BusinessSdk.Tests.Settings;

public class SdkSettingsTests
{
    /// <summary>
    /// Each row has the setting's name, an action that spoils it, a reader and the value expected
    /// after Normalize. Some values are bad only in combination: a range with its ends reversed,
    /// three draw weights that are all zero, or two withdraw amounts sharing id 1. The reader boxes
    /// its result, so the expected range end is written 80L to match a long.
    /// </summary>
    public static TheoryData<string, Action<SdkSettings>, Func<SdkSettings, object>, object> BadValues => new()
    {
        { "AdMode", s => s.AdMode = "sometimes", s => s.AdMode, AdModes.Overlay },
        { "TimedPacket", s => s.TimedPacket = new MinMax(80, 30), s => s.TimedPacket.Max, 80L },
        { "MergeOfferEvery", s => s.MergeOfferEvery = 0, s => s.MergeOfferEvery, 8 },
        { "PiggySharePercent", s => s.PiggySharePercent = 150, s => s.PiggySharePercent, 20 },
        { "DrawCashWeight", s => { s.DrawCashWeight = 0; s.DrawChanceWeight = 0; s.DrawCarWeight = 0; }, s => s.DrawCashWeight, 70 },
        { "WithdrawAmounts", s => s.WithdrawAmounts = [new(1, 30, 1, 1), new(1, 50, 2, 0)], s => s.WithdrawAmounts.Count, 8 },
        { "Tasks", s => s.Tasks = [new TaskSetting("x", "dance", 1, 10)], s => s.Tasks.Count, 4 },
        { "CarList", s => s.CarList = "2_40|4", s => s.CarList, "2_40|4_30|8_20|16_10" },
        { "SignInFen", s => s.SignInFen = [], s => s.SignInFen.Count, 7 },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void Normalize_ReplacesAValueThatCannotWork_WithAWarningNamingIt(string name, Action<SdkSettings> spoil, Func<SdkSettings, object> read, object expected)
    {
        var settings = new SdkSettings();
        spoil(settings);
        using var log = new LogCapture();

        settings.Normalize();

        Assert.Equal(expected, read(settings));
        // The warning must name the setting, so that someone editing the file can find the bad
        // value.
        Assert.True(log.Has(LogLevel.Warning, name));
    }

    [Fact]
    public void Normalize_KeepsGoodValues()
    {
        var settings = new SdkSettings { AdMode = AdModes.Fail, MergeOfferEvery = 2, CarList = "2_1" };
        using var log = new LogCapture();

        settings.Normalize();

        Assert.Equal((AdModes.Fail, 2, "2_1"), (settings.AdMode, settings.MergeOfferEvery, settings.CarList));
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The first Load finds an empty folder and writes the file; the second reads what the first
    /// wrote, so a default that did not survive the JSON would show as a difference.
    /// </summary>
    [Fact]
    public void Load_MissingFile_WritesTheDefaults_WhichReadBackTheSame()
    {
        using var folder = new TempFolder();

        SdkSettings first = SdkSettingsFile.Load(folder.Path);
        SdkSettings again = SdkSettingsFile.Load(folder.Path);

        Assert.True(File.Exists(folder.File(SdkSettingsFile.FileName)));
        Assert.Equal(first.WithdrawAmounts.Count, again.WithdrawAmounts.Count);
        Assert.Equal(first.AdSeconds, again.AdSeconds);
    }

    [Fact]
    public void Load_PartialFile_TakesItsValuesAndDefaultsTheRest()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SdkSettingsFile.FileName), """{ "AdMode": "instant", "MergeOfferEvery": 3, "SignInFen": [5] }""");

        SdkSettings s = SdkSettingsFile.Load(folder.Path);

        // SignInFen has one entry, not eight: a list in the file replaces the default list instead
        // of being added to it. WithdrawAmounts is absent from the file and keeps its 8 defaults.
        Assert.Equal((AdModes.Instant, 3, 1, 8), (s.AdMode, s.MergeOfferEvery, s.SignInFen.Count, s.WithdrawAmounts.Count));
    }

    /// <summary>
    /// A wrong type costs just the value it stands in. Within TimedPacket, Min becomes 5 while Max
    /// keeps its default, and SignInFen after it is still read.
    /// </summary>
    [Fact]
    public void Load_WronglyTypedValues_KeepTheirDefaults_AndTheRestIsRead()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SdkSettingsFile.FileName), """{ "AdMode": "instant", "MergeOfferEvery": "often", "TimedPacket": { "Min": 5, "Max": "many" }, "SignInFen": [5] }""");
        using var log = new LogCapture();

        SdkSettings s = SdkSettingsFile.Load(folder.Path);

        Assert.Equal((AdModes.Instant, new SdkSettings().MergeOfferEvery, 5L, new SdkSettings().TimedPacket.Max, 1), (s.AdMode, s.MergeOfferEvery, s.TimedPacket.Min, s.TimedPacket.Max, s.SignInFen.Count));
        // Both bad values are reported in a single warning, which gives a nested one by its path,
        // TimedPacket.Max.
        LogEntry warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("MergeOfferEvery", warning.Message, StringComparison.Ordinal);
        Assert.Contains("TimedPacket.Max", warning.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("AdMode", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Load_UnreadableFile_GivesTheDefaults_AndLeavesTheFileAlone()
    {
        using var folder = new TempFolder();
        string path = folder.File(SdkSettingsFile.FileName);
        File.WriteAllText(path, "{ AdMode: ");
        using var log = new LogCapture();

        SdkSettings s = SdkSettingsFile.Load(folder.Path);

        Assert.Equal(AdModes.Overlay, s.AdMode);
        Assert.True(log.Has(LogLevel.Warning, "not valid JSON"));
        // The broken text must still be there: writing the defaults over it, as for a missing
        // file, would lose what the user had typed.
        Assert.Equal("{ AdMode: ", File.ReadAllText(path));
    }
}
