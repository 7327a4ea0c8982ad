/*
 * Supplies three component names for vectors and relies on Vector3's own span constructor and
 * CopyTo, which use X, Y, Z order.
 */
using System.Numerics;

namespace Vellmark.Engine.Json;

/// <summary>Vector3 as {"x","y","z"}.</summary>
public sealed class Vector3JsonConverter : FloatComponentsJsonConverter<Vector3>
{
    public Vector3JsonConverter()
        : base("x", "y", "z")
    {
    }

    protected override Vector3 Create(ReadOnlySpan<float> components) => new(components);

    protected override void Split(Vector3 value, Span<float> components) => value.CopyTo(components);
}
