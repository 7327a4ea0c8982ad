/*
 * Holds the tunable numbers of the simulated economy, with each field's initializer serving as its
 * default. SdkSettingsFile.Load overlays the values of the JSON file on a new instance but does
 * not check them, so Normalize has to run before the numbers are relied on. Normalize tests the
 * fields one after another and lets Fix copy the default over a value that fails. A list or range
 * is kept or replaced as a whole, and the three draw weights stand or fall together.
 */
using Vellmark.Engine.Core;

namespace Vellmark.BusinessSdk.Settings;

/// <summary>
/// The numbers of the stand-in economy, read from a JSON file in the data folder (written with these
/// defaults when missing). Money in fen; times in seconds.
/// </summary>
public sealed class SdkSettings
{
    // Videos
    public string AdMode = AdModes.Overlay;
    public float AdSeconds = 5f;

    // Red packets by source: 6 timed, 1 floating, 9 merge, 7 the first day's new-user packet, others (5 red car)
    public MinMax TimedPacket = new(30, 80);
    public int TimedPacketFirstSeconds = 30;
    public int TimedPacketCooldownSeconds = 120;
    public MinMax FloatPacket = new(10, 30);
    public MinMax OtherPacket = new(20, 50);
    public MinMax MergePacket = new(10, 40);
    public int MergeOfferEvery = 8;
    public int MergeOffersPerDay = 30;
    public long NewUserPacketFen = 100;
    /// <summary>The first day's new-user packet is offered unasked when the game has loaded.</summary>
    public bool NewUserPacketUnasked = true;
    /// <summary>
    /// A count, not fen; both ends can be drawn, so the default gives 1, 2 or 3.
    /// </summary>
    public MinMax CombineRewardIcons = new(1, 3);

    /// <summary>Share of an offer's value paid when it is taken with a video (200: twice the value).</summary>
    public int VideoPacketPercent = 200;

    // Piggy bank: this share of every paid red packet goes in as well
    public bool PiggyOpen = true;
    public int PiggySharePercent = 20;

    // Player level: leaving level L takes LevelMergesBase + LevelMergesStep * (L - 1) merges
    public int LevelMergesBase = 10;
    /// <summary>
    /// With the defaults level 1 takes 10 merges, level 2 takes 15 and level 3 takes 20; a step of
    /// 0 makes the levels cost the same.
    /// </summary>
    public int LevelMergesStep = 5;

    // Lucky draw: the first at this score, each next one DrawScoreStep further
    public int FirstDrawScore = 300;
    /// <summary>
    /// With the defaults the draws fall at scores 300, 600, 900 and so on.
    /// </summary>
    public int DrawScoreStep = 300;
    public int DrawCashWeight = 70;
    public int DrawChanceWeight = 20;
    public int DrawCarWeight = 10;
    public MinMax DrawCash = new(10, 50);

    // Withdrawal
    public int WithdrawsPerDay = 3;
    /// <summary>
    /// Added to the current time when a record is made, so a change here leaves records already
    /// under review with their old end time.
    /// </summary>
    public int WithdrawReviewSeconds = 30;
    /// <summary>
    /// The arguments are id, fen, type and times: (4, 500, 2, 0) is 5.00 yuan, type 2, without a
    /// limit of its own. The saved state counts used withdrawals by id, so an id given to another
    /// amount inherits the old count.
    /// </summary>
    public List<WithdrawAmountSetting> WithdrawAmounts =
    [
        new(1, 30, 1, 1),
        new(2, 50, 1, 1),
        new(3, 100, 1, 1),
        new(4, 500, 2, 0),
        new(5, 1000, 2, 0),
        new(6, 2000, 2, 0),
        new(7, 5000, 2, 0),
        new(8, 10000, 2, 0),
    ];

    // Rewards
    public int GildcarCars = 36;
    /// <summary>
    /// In fen, so 80000 is 800.00 yuan.
    /// </summary>
    public long GildcarRewardFen = 80000;
    public int NewUserPhase1Score = 100;
    public int NewUserPhase2Score = 200;
    public int NewUserPhase3Score = 300;
    public long NewUserRewardFen = 88800;
    public int NewUserRewardMinScore = 300;
    public bool NewbiePacketOpen;
    public long NewbiePacketFen = 100;

    // The SDK's own pages
    public long DailyBonusFen = 50;
    public List<long> SignInFen = [10, 20, 30, 40, 50, 60, 100];
    public int WheelSpinsPerDay = 3;
    public List<long> WheelPrizesFen = [5, 10, 20, 50, 100];
    /// <summary>
    /// The arguments are id, kind, the count needed and the reward in fen: "video3" asks for 3
    /// videos and pays 30 fen.
    /// </summary>
    public List<TaskSetting> Tasks =
    [
        new("merge30", TaskSetting.Merges, 30, 20),
        new("car2048", TaskSetting.Cars2048, 1, 30),
        new("video3", TaskSetting.Videos, 3, 30),
        new("score500", TaskSetting.Score, 500, 20),
    ];

    // Plain answers
    public string CarList = "2_40|4_30|8_20|16_10";
    public string QQNumber = "100000001";
    public string AppVersion = "1.0.0";
    public int NoticeCount = 10;
    public bool HasProp = true;
    public bool TaskOpen = true;
    public bool SignOpen = true;
    public bool LuckPanOpen = true;
    public bool RankingOpen = true;
    public bool UserCenterShowModeSelect = true;
    public bool UserCenterShowLevel = true;

    /// <summary>Replaces every value that cannot work by its default, with a warning naming it.</summary>
    public void Normalize()
    {
        // A fresh instance supplies the defaults, so changing an initializer changes the fallback
        // too. Its lists and ranges can be handed over uncopied because nothing else keeps this
        // instance.
        var d = new SdkSettings();
        Fix(AdModes.IsKnown(AdMode), nameof(AdMode), ref AdMode, d.AdMode);
        // NaN already fails the comparison; IsFinite is there to refuse positive infinity.
        Fix(AdSeconds >= 0 && float.IsFinite(AdSeconds), nameof(AdSeconds), ref AdSeconds, d.AdSeconds);
        Fix(Valid(TimedPacket), nameof(TimedPacket), ref TimedPacket, d.TimedPacket);
        Fix(TimedPacketFirstSeconds >= 0, nameof(TimedPacketFirstSeconds), ref TimedPacketFirstSeconds, d.TimedPacketFirstSeconds);
        Fix(TimedPacketCooldownSeconds >= 0, nameof(TimedPacketCooldownSeconds), ref TimedPacketCooldownSeconds, d.TimedPacketCooldownSeconds);
        Fix(Valid(FloatPacket), nameof(FloatPacket), ref FloatPacket, d.FloatPacket);
        Fix(Valid(OtherPacket), nameof(OtherPacket), ref OtherPacket, d.OtherPacket);
        Fix(Valid(MergePacket), nameof(MergePacket), ref MergePacket, d.MergePacket);
        Fix(MergeOfferEvery >= 1, nameof(MergeOfferEvery), ref MergeOfferEvery, d.MergeOfferEvery);
        Fix(MergeOffersPerDay >= 0, nameof(MergeOffersPerDay), ref MergeOffersPerDay, d.MergeOffersPerDay);
        Fix(NewUserPacketFen >= 0, nameof(NewUserPacketFen), ref NewUserPacketFen, d.NewUserPacketFen);
        // No upper bound, since 200 is a normal value here; the piggy bank's share below stops at
        // 100.
        Fix(VideoPacketPercent >= 0, nameof(VideoPacketPercent), ref VideoPacketPercent, d.VideoPacketPercent);
        Fix(Valid(CombineRewardIcons), nameof(CombineRewardIcons), ref CombineRewardIcons, d.CombineRewardIcons);
        Fix(PiggySharePercent is >= 0 and <= 100, nameof(PiggySharePercent), ref PiggySharePercent, d.PiggySharePercent);
        Fix(LevelMergesBase >= 1, nameof(LevelMergesBase), ref LevelMergesBase, d.LevelMergesBase);
        Fix(LevelMergesStep >= 0, nameof(LevelMergesStep), ref LevelMergesStep, d.LevelMergesStep);
        Fix(FirstDrawScore >= 0, nameof(FirstDrawScore), ref FirstDrawScore, d.FirstDrawScore);
        Fix(DrawScoreStep >= 1, nameof(DrawScoreStep), ref DrawScoreStep, d.DrawScoreStep);
        // Judged once, before the first Fix changes a weight, so one bad weight resets all three:
        // -1, 20, 10 becomes 70, 20, 10. The sum is taken as long because two weights of
        // 2000000000 would wrap in int; a sum of 0 is refused as it leaves nothing to draw.
        bool weights = DrawCashWeight >= 0 && DrawChanceWeight >= 0 && DrawCarWeight >= 0 && (long)DrawCashWeight + DrawChanceWeight + DrawCarWeight is > 0 and <= int.MaxValue;
        Fix(weights, nameof(DrawCashWeight), ref DrawCashWeight, d.DrawCashWeight);
        Fix(weights, nameof(DrawChanceWeight), ref DrawChanceWeight, d.DrawChanceWeight);
        Fix(weights, nameof(DrawCarWeight), ref DrawCarWeight, d.DrawCarWeight);
        Fix(Valid(DrawCash), nameof(DrawCash), ref DrawCash, d.DrawCash);
        Fix(WithdrawsPerDay >= 0, nameof(WithdrawsPerDay), ref WithdrawsPerDay, d.WithdrawsPerDay);
        Fix(WithdrawReviewSeconds >= 0, nameof(WithdrawReviewSeconds), ref WithdrawReviewSeconds, d.WithdrawReviewSeconds);
        Fix(ValidAmounts(WithdrawAmounts), nameof(WithdrawAmounts), ref WithdrawAmounts, d.WithdrawAmounts);
        Fix(GildcarCars >= 1, nameof(GildcarCars), ref GildcarCars, d.GildcarCars);
        Fix(GildcarRewardFen >= 0, nameof(GildcarRewardFen), ref GildcarRewardFen, d.GildcarRewardFen);
        Fix(NewUserRewardFen >= 0, nameof(NewUserRewardFen), ref NewUserRewardFen, d.NewUserRewardFen);
        Fix(NewbiePacketFen >= 0, nameof(NewbiePacketFen), ref NewbiePacketFen, d.NewbiePacketFen);
        Fix(DailyBonusFen >= 0, nameof(DailyBonusFen), ref DailyBonusFen, d.DailyBonusFen);
        Fix(ValidFen(SignInFen), nameof(SignInFen), ref SignInFen, d.SignInFen);
        Fix(WheelSpinsPerDay >= 0, nameof(WheelSpinsPerDay), ref WheelSpinsPerDay, d.WheelSpinsPerDay);
        Fix(ValidFen(WheelPrizesFen), nameof(WheelPrizesFen), ref WheelPrizesFen, d.WheelPrizesFen);
        Fix(ValidTasks(Tasks), nameof(Tasks), ref Tasks, d.Tasks);
        Fix(ValidCarList(CarList), nameof(CarList), ref CarList, d.CarList);
        Fix(IsSet(QQNumber), nameof(QQNumber), ref QQNumber, d.QQNumber);
        Fix(IsSet(AppVersion), nameof(AppVersion), ref AppVersion, d.AppVersion);
        Fix(NoticeCount >= 0, nameof(NoticeCount), ref NoticeCount, d.NoticeCount);
    }

    /// <summary>
    /// The caller has already evaluated the test; the ref parameter lets the default land in the
    /// field itself, and the name serves only the warning.
    /// </summary>
    private static void Fix<T>(bool valid, string name, ref T field, T fallback)
    {
        if (valid) return;
        Log.Warning("Business SDK setting {0} cannot be used; taking the default", name);
        field = fallback;
    }

    /// <summary>
    /// A JSON null can leave the range itself null, hence the test before IsValid. Equal ends pass
    /// and give a fixed value.
    /// </summary>
    private static bool Valid(MinMax? range) => range != null && range.IsValid;

    /// <summary>
    /// Only null is refused; an empty text is kept.
    /// </summary>
    private static bool IsSet(string? text) => text != null;

    /// <summary>
    /// The count is tested separately because TrueForAll is true for an empty list. Entries of 0
    /// fen are allowed.
    /// </summary>
    private static bool ValidFen(List<long>? list) => list is { Count: > 0 } && list.TrueForAll(f => f >= 0);

    /// <summary>
    /// An empty list passes and simply offers no amounts. Fen must be above 0 because
    /// Wallet.TryDebit refuses anything less, and a withdrawal spends its chances before it debits.
    /// </summary>
    private static bool ValidAmounts(List<WithdrawAmountSetting>? amounts)
    {
        if (amounts == null) return false;
        var ids = new HashSet<int>();
        foreach (WithdrawAmountSetting a in amounts)
        {
            // Ids must be unique: WithdrawRules.Find returns the first match and the used counts
            // are kept per id. Add returns false for an id already seen.
            if (a == null || a.Fen <= 0 || a.Type is not (1 or 2) || a.Times < 0 || !ids.Add(a.Id)) return false;
        }
        return true;
    }

    private static bool ValidTasks(List<TaskSetting>? tasks)
    {
        if (tasks == null) return false;
        // Ordinal comparison makes "merge30" and "Merge30" two different ids.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (TaskSetting t in tasks)
        {
            // The null tests come first because IsValid reads the length of Id.
            if (t?.Id == null || t.Kind == null || !t.IsValid || !ids.Add(t.Id)) return false;
        }
        return true;
    }

    // The game parses this without a guard: every entry must be "number_weight" in plain digits.
    private static bool ValidCarList(string? list)
    {
        if (string.IsNullOrEmpty(list)) return false;
        foreach (string entry in list.Split('|'))
        {
            // A stray separator fails here: "2_40|" yields a last entry that is empty and splits
            // into one part, not two.
            string[] parts = entry.Split('_');
            if (parts.Length != 2 || !IsDigits(parts[0]) || !IsDigits(parts[1])) return false;
        }
        return true;
    }

    /// <summary>
    /// Nine digits at most keep the number within int (999999999). The lower bound matters because
    /// All is true for an empty string; signs, spaces and non-ASCII digits are refused.
    /// </summary>
    private static bool IsDigits(string s) => s.Length is > 0 and <= 9 && s.All(char.IsAsciiDigit);
}
