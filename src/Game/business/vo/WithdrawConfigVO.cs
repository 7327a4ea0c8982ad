namespace Vellmark.Game.Business;

/// <summary>One amount of the older withdrawal list; <see cref="type"/> is a <see cref="WithdrawConfigEnum"/> value.</summary>
public sealed class WithdrawConfigVO
{
    public int id;
    public float amount;
    public int type;
    public bool draw;
}
