namespace Vellmark.Engine.Physics;

/// <summary>
/// A behaviour on a body's object that hears when a collision with another body ends. Called after
/// the physics step; the <see cref="Collision"/> is reused, so copy what must outlive the call.
/// </summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
