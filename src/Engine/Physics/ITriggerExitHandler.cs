namespace Vellmark.Engine.Physics;

/// <summary>
/// A behaviour that hears when a collider pair with a trigger in it stops overlapping: on the object of either
/// collider and on the object of that collider's body. Called after the physics step with the other collider.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
