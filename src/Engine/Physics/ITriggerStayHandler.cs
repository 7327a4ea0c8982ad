namespace Vellmark.Engine.Physics;

/// <summary>
/// A behaviour that hears when a collider pair with a trigger in it goes on overlapping (every fixed step): on the object of either
/// collider and on the object of that collider's body. Called after the physics step with the other collider.
/// </summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
