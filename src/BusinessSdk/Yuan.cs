using System.Globalization;

namespace Vellmark.BusinessSdk;

/// <summary>Money is kept as whole fen; yuan appear only where the game or a page shows it.</summary>
internal static class Yuan
{
    /// <summary>Yuan with two decimals in the invariant culture: 1250 gives "12.50".</summary>
    public static string Format(long fen) => (fen / 100m).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Yuan as the float the answer records carry (cashAmount, value).</summary>
    public static float ToFloat(long fen) => (float)(fen / 100m);

    /// <summary>The piggy bank speaks ten-thousandths of a yuan: 1 fen is 100 of them.</summary>
    public static long ToTenThousandths(long fen) => fen * 100;
}
