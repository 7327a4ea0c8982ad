namespace Vellmark.Engine.Physics;

/// <summary>
/// A behaviour on a body's object that hears when a collision with another body goes on (every fixed step). Called after
/// the physics step; the <see cref="Collision"/> is reused, so copy what must outlive the call.
/// </summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}
