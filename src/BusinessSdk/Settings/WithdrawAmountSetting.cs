namespace Vellmark.BusinessSdk.Settings;

/// <summary>One amount of the withdraw page: type 1 is a newcomer's welfare amount, type 2 a plain one.</summary>
public sealed class WithdrawAmountSetting
{
    public int Id;
    public long Fen;
    public int Type = 2;

    /// <summary>How many times the amount may be withdrawn in all; 0 means no limit.</summary>
    public int Times;

    public WithdrawAmountSetting()
    {
    }

    public WithdrawAmountSetting(int id, long fen, int type, int times)
    {
        Id = id;
        Fen = fen;
        Type = type;
        Times = times;
    }
}
