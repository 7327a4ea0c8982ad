using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>Saves the trigger flags of a car's colliders, makes them all triggers, and puts the saved flags back.</summary>
public sealed class ColliderStateFunc : Behaviour
{
    public const string RECOVER_ERROR = " recover single Collider  error";

    private Dictionary<int, bool>? colliderDict;

    /// <summary>Stores each collider's flag by its id and makes it a trigger (whatever <paramref name="triggerValue"/> says).</summary>
    public void saveColliderState(bool triggerValue)
    {
        colliderDict ??= [];
        foreach (Collider c in TransformUtil.getAllColliders(GameObject))
        {
            colliderDict[c.InstanceId] = c.IsTrigger;
            c.IsTrigger = true;
        }
    }

    /// <summary>Puts the saved flags back; nothing before a save; a collider without a saved flag is left alone with an error.</summary>
    public void recoverColliderState()
    {
        if (colliderDict == null) return;
        foreach (Collider c in TransformUtil.getAllColliders(GameObject))
        {
            if (colliderDict.TryGetValue(c.InstanceId, out bool trigger)) c.IsTrigger = trigger;
            else Log.Error(RECOVER_ERROR);
        }
    }
}
