/*
 * Supplies the four component names and the matching buffer order for quaternions; JsonRecords
 * registers it in its shared options.
 */
using System.Numerics;

namespace Vellmark.Engine.Json;

/// <summary>Quaternion as {"x","y","z","w"}.</summary>
public sealed class QuaternionJsonConverter : FloatComponentsJsonConverter<Quaternion>
{
    public QuaternionJsonConverter()
        : base("x", "y", "z", "w")
    {
    }

    protected override Quaternion Create(ReadOnlySpan<float> components) => new(components[0], components[1], components[2], components[3]);

    protected override void Split(Quaternion value, Span<float> components)
    {
        // Slot order must match the names given to the base constructor: slot 3 is "w".
        components[0] = value.X;
        components[1] = value.Y;
        components[2] = value.Z;
        components[3] = value.W;
    }
}
