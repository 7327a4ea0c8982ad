using System.Globalization;
using System.Numerics;

namespace Vellmark.Game.Play;

/// <summary>
/// One number of the car ladder. The ladder's objects are shared, so <see cref="Pos"/> holds where
/// the latest merge made this number.
/// </summary>
public sealed class CarNumberInfo
{
    public readonly string unit;
    public readonly int number;
    public readonly string value;

    /// <summary>World position of the latest merge that made this number.</summary>
    public Vector3 Pos;

    public CarNumberInfo(int number, string unit = "")
    {
        this.number = number;
        this.unit = unit;
        value = Info;
    }

    public string Unit => unit;

    public int Number => number;

    /// <summary>The number in decimal (invariant culture) followed by the unit.</summary>
    public string Info => number.ToString(CultureInfo.InvariantCulture) + unit;
}
