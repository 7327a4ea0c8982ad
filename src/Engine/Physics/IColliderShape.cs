namespace Vellmark.Engine.Physics;

/// <summary>A Jitter shape made for one of our colliders, so contacts and queries can find it.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }

    /// <summary>
    /// The collider's layer and trigger flag as the contact filter reads them (see <see cref="ContactFilter.Pack"/>):
    /// kept on the shape, which Jitter has just touched, rather than read from the collider for every pair.
    /// </summary>
    int FilterBits { get; set; }
}
