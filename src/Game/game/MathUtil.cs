using System.Numerics;

namespace Vellmark.Game.Play;

/// <summary>Vector operations of the game that must never give a number that is not a number.</summary>
public static class MathUtil
{
    private const float Epsilon = 1e-5f;

    /// <summary>The unit vector along <paramref name="v"/>; zero for a vector too short to have a direction.</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > Epsilon ? v / length : Vector3.Zero;
    }

    /// <summary>The angle in degrees from <paramref name="from"/> to <paramref name="to"/>, signed by the turn about <paramref name="axis"/> (in [-180, 180]).</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        Vector3 a = SafeNormalize(from), b = SafeNormalize(to);
        float unsigned = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * (180f / MathF.PI);
        // Positive when the turn from one to the other is a positive rotation about the axis (forward to right about up is +90).
        float sign = Vector3.Dot(axis, Vector3.Cross(a, b)) < 0 ? -1f : 1f;
        return unsigned * sign;
    }
}
