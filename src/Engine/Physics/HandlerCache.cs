using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// Which contact handlers the components of one object implement, found again only when its
/// components change: most contacts (resting cars) reach objects with no handler for them, and
/// asking every component of both objects in every step is most of what dispatch would cost.
/// </summary>
internal sealed class HandlerCache
{
    private const int TriggerShift = 3;

    private GameObject? _object;
    private int _version;
    private int _kinds;

    public bool MayHandleCollision(GameObject target, ContactPhase phase) => (KindsOf(target) & (1 << (int)phase)) != 0;

    public bool MayHandleTrigger(GameObject target, ContactPhase phase) => (KindsOf(target) & (1 << ((int)phase + TriggerShift))) != 0;

    private int KindsOf(GameObject target)
    {
        if (target == _object && target.ComponentsVersion == _version) return _kinds;
        _object = target;
        _version = target.ComponentsVersion;
        int kinds = 0;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is ICollisionEnterHandler) kinds |= 1 << (int)ContactPhase.Enter;
            if (c is ICollisionStayHandler) kinds |= 1 << (int)ContactPhase.Stay;
            if (c is ICollisionExitHandler) kinds |= 1 << (int)ContactPhase.Exit;
            if (c is ITriggerEnterHandler) kinds |= 1 << ((int)ContactPhase.Enter + TriggerShift);
            if (c is ITriggerStayHandler) kinds |= 1 << ((int)ContactPhase.Stay + TriggerShift);
            if (c is ITriggerExitHandler) kinds |= 1 << ((int)ContactPhase.Exit + TriggerShift);
        }
        _kinds = kinds;
        return kinds;
    }
}
