namespace Vellmark.BusinessSdk.Settings;

/// <summary>An inclusive range of whole numbers (fen or a count) to draw from.</summary>
public sealed class MinMax
{
    public long Min;
    public long Max;

    public MinMax()
    {
    }

    public MinMax(long min, long max)
    {
        Min = min;
        Max = max;
    }

    public bool IsValid => Min >= 0 && Max >= Min;

    public long Draw(Random random) => random.NextInt64(Min, Max + 1);
}
