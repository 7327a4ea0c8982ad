namespace Vellmark.Engine.Physics;

/// <summary>A Jitter shape made for one of our colliders, so contacts and queries can find it.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
