namespace Vellmark.BusinessSdk.State;

/// <summary>The counts and one-a-day flags of one local day; a new day starts them afresh.</summary>
public sealed class DailyCounters
{
    public DateOnly Day;
    public int Merges;
    public int Made2048;
    public long Score;
    public int Videos;
    public int WithdrawsLeft;
    public int MergeOffers;
    public bool PiggySmashed;
    public bool SignedIn;
    public bool BonusClaimed;
    public int WheelSpins;
    public List<string> TasksClaimed = [];
}
