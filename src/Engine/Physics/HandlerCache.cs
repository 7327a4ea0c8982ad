using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// The behaviours of one object that implement each contact handler, listed again only when its
/// components change: events then go straight to their receivers instead of asking every component
/// of both objects in every step. A new list replaces the old one, so a list being sent to stays as
/// it was when a handler adds or removes components.
/// </summary>
internal sealed class HandlerCache
{
    private const int TriggerKinds = 3;

    private readonly Behaviour[][] _byKind = [[], [], [], [], [], []];
    private GameObject? _object;
    private int _version;

    public Behaviour[] Collision(GameObject target, ContactPhase phase) => Of(target)[(int)phase];

    /// <summary>The collision phases the object has handlers for, one bit per phase.</summary>
    public int CollisionKinds(GameObject target)
    {
        Behaviour[][] lists = Of(target);
        int kinds = 0;
        for (int phase = 0; phase < TriggerKinds; phase++)
        {
            if (lists[phase].Length > 0) kinds |= 1 << phase;
        }
        return kinds;
    }

    public Behaviour[] Trigger(GameObject target, ContactPhase phase) => Of(target)[(int)phase + TriggerKinds];

    /// <summary>
    /// Lists the handlers now, as the collider joins the world, so that an object's first contact or
    /// overlap, perhaps long after, sends without building its lists in the middle of play.
    /// </summary>
    public void Prepare(GameObject target) => Of(target);

    private Behaviour[][] Of(GameObject target)
    {
        if (target == _object && target.ComponentsVersion == _version) return _byKind;
        _object = target;
        _version = target.ComponentsVersion;
        IReadOnlyList<Component> components = target.Components;
        for (int kind = 0; kind < _byKind.Length; kind++)
        {
            int count = 0;
            for (int i = 0; i < components.Count; i++)
            {
                if (Handles(components[i], kind)) count++;
            }
            if (count == 0 && _byKind[kind].Length == 0) continue;
            var list = new Behaviour[count];
            count = 0;
            for (int i = 0; i < components.Count; i++)
            {
                if (Handles(components[i], kind)) list[count++] = (Behaviour)components[i];
            }
            _byKind[kind] = list;
        }
        return _byKind;
    }

    private static bool Handles(Component c, int kind) => kind switch
    {
        (int)ContactPhase.Enter => c is ICollisionEnterHandler,
        (int)ContactPhase.Stay => c is ICollisionStayHandler,
        (int)ContactPhase.Exit => c is ICollisionExitHandler,
        (int)ContactPhase.Enter + TriggerKinds => c is ITriggerEnterHandler,
        (int)ContactPhase.Stay + TriggerKinds => c is ITriggerStayHandler,
        _ => c is ITriggerExitHandler,
    } && c is Behaviour;
}
