namespace Vellmark.BusinessSdk.State;

/// <summary>Everything the stand-in keeps between runs: its account, money, progress, offers and withdrawals.</summary>
public sealed class SdkState
{
    public const int CurrentVersion = 1;

    public int Version = CurrentVersion;

    // Account
    public string UserId = "";
    public bool WeChatBound;
    public string WeChatName = "";
    public DateOnly FirstDay;

    // Money, in fen
    public long CashFen;
    public long PiggyFen;

    // Progress
    public long Score;
    public int Level = 1;
    public int LevelMerges;
    public long TotalMerges;
    public int Total2048;
    public long NextDrawScore;
    public int Draws;

    // Red packets
    public int NextOfferId = 1;
    public int MergesSinceOffer;
    public long TimedPacketReadyAt;
    public List<OfferRecord> Offers = [];

    // One-time flags
    public bool NewUserPacketPaid;
    public bool NewUserRewardStarted;
    public bool NewUserRewardTaken;
    public bool Car2048RewardTaken;
    public bool NewbiePacketTaken;

    // Withdrawal: times used per amount id, and the records
    public Dictionary<int, int> WithdrawUsed = [];
    public int NextRecordId = 1;
    public List<WithdrawalRecord> Withdrawals = [];

    // Sign-in streak
    public int SignInStreak;
    public DateOnly LastSignInDay;

    public DailyCounters Today = new();

    /// <summary>Puts back what a hand-edited or older file left out, so no reader meets a null.</summary>
    internal void Repair()
    {
        UserId ??= "";
        WeChatName ??= "";
        Offers ??= [];
        Offers.RemoveAll(o => o == null);
        WithdrawUsed ??= [];
        Withdrawals ??= [];
        Withdrawals.RemoveAll(w => w == null);
        Today ??= new DailyCounters();
        Today.TasksClaimed ??= [];
        if (Level < 1) Level = 1;
        // A video cannot survive a restart: an offer left paying may be taken again.
        foreach (OfferRecord o in Offers)
        {
            o.ConfigId ??= "";
            if (o.Status == OfferStatus.Paying) o.Status = OfferStatus.Offered;
        }
    }
}
