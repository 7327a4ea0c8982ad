namespace Vellmark.BusinessSdk.State;

/// <summary>One withdrawal (or transfer of a reward) to the player's WeChat account.</summary>
public sealed class WithdrawalRecord
{
    public const int Succeeded = 1;
    public const int Failed = 2;
    public const int Reviewing = 6;

    public int Id;
    public string Date = "";
    public long Fen;
    public int Status = Reviewing;
    public string Msg = "";
    public string Info = "";

    /// <summary>Unix seconds at which a reviewing record becomes a success.</summary>
    public long ReviewUntil;
}
