using System.Globalization;

namespace Vellmark.Game.Business;

/// <summary>An amount in yuan as its button reads: a plain number without trailing zeros, then "元".</summary>
public static class WithdrawAmountText
{
    public static string of(float balance) => ((decimal)balance).ToString("0.##", CultureInfo.InvariantCulture) + "元";
}
