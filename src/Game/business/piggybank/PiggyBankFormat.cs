using System.Globalization;

namespace Vellmark.Game.Business;

/// <summary>The piggy bank's balance as the player reads it: the SDK counts ten-thousandths of a yuan, shown as yuan with two decimals.</summary>
public static class PiggyBankFormat
{
    public const int UNITS_PER_YUAN = 10000;

    public static string yuan(long balance) => (balance / (decimal)UNITS_PER_YUAN).ToString("0.00", CultureInfo.InvariantCulture);
}
