using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// Two overlapping colliders, at least one a trigger; <see cref="A"/> has the lower id. The objects
/// of their bodies are kept so the exit still reaches them after a collider has left its body.
/// </summary>
internal sealed class ColliderPair : ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public GameObject BodyObjectOfA = null!;
    public GameObject BodyObjectOfB = null!;
    public HandlerCache BodyHandlersOfA = null!;
    public HandlerCache BodyHandlersOfB = null!;

    public override void Clear()
    {
        A = B = null!;
        BodyObjectOfA = BodyObjectOfB = null!;
        BodyHandlersOfA = BodyHandlersOfB = null!;
    }
}
