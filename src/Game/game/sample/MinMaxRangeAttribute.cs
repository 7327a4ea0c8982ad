namespace Vellmark.Game.Play;

/// <summary>Marks a two-number field as a range between the limits, for an editor.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : Attribute
{
    public float minLimit = minLimit;

    public float maxLimit = maxLimit;
}
