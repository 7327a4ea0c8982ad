namespace Vellmark.Game.Business;

/// <summary>The withdrawal hint: its phase and two values the hint text shows.</summary>
public sealed class WithdrawInfo
{
    public int phase;
    public string firstValue = "";
    public string secondValue = "";
}
