using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// Delivers contact events to the enabled behaviours of an object that implement the matching handler.
/// The receivers are listed before any is called, so a handler may add, remove or disable components;
/// an exception in one handler is reported and the others still run.
/// </summary>
internal sealed class PhysicsEvents(Scene scene)
{
    private readonly List<Behaviour> _receivers = [];

    public static bool HasCollisionHandler(GameObject target, HandlerCache handlers, ContactPhase phase)
    {
        if (!handlers.MayHandleCollision(target, phase)) return false;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.IsActiveAndEnabled && CollisionCall.Handles(b, phase)) return true;
        }
        return false;
    }

    public void SendCollision(GameObject target, HandlerCache handlers, ContactPhase phase, Collision collision)
    {
        if (handlers.MayHandleCollision(target, phase)) Send<CollisionCall, Collision>(target, phase, collision);
    }

    public void SendTrigger(GameObject target, HandlerCache handlers, ContactPhase phase, Collider other)
    {
        if (handlers.MayHandleTrigger(target, phase)) Send<TriggerCall, Collider>(target, phase, other);
    }

    private void Send<TCall, TArg>(GameObject target, ContactPhase phase, TArg arg) where TCall : IContactCall<TArg>
    {
        if (!target.ActiveInHierarchy) return;
        int start = _receivers.Count;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.IsActiveAndEnabled && TCall.Handles(b, phase)) _receivers.Add(b);
        }
        try
        {
            for (int i = start; i < _receivers.Count; i++)
            {
                Behaviour b = _receivers[i];
                if (!b.IsActiveAndEnabled) continue;
                try
                {
                    TCall.Invoke(b, phase, arg);
                }
                catch (Exception e)
                {
                    scene.ReportException(e, b);
                }
            }
        }
        finally
        {
            _receivers.RemoveRange(start, _receivers.Count - start);
        }
    }

    private interface IContactCall<in TArg>
    {
        static abstract bool Handles(Behaviour b, ContactPhase phase);

        static abstract void Invoke(Behaviour b, ContactPhase phase, TArg arg);
    }

    private readonly struct CollisionCall : IContactCall<Collision>
    {
        public static bool Handles(Behaviour b, ContactPhase phase) => phase switch
        {
            ContactPhase.Enter => b is ICollisionEnterHandler,
            ContactPhase.Stay => b is ICollisionStayHandler,
            _ => b is ICollisionExitHandler,
        };

        public static void Invoke(Behaviour b, ContactPhase phase, Collision collision)
        {
            switch (phase)
            {
                case ContactPhase.Enter: ((ICollisionEnterHandler)b).OnCollisionEnter(collision); break;
                case ContactPhase.Stay: ((ICollisionStayHandler)b).OnCollisionStay(collision); break;
                default: ((ICollisionExitHandler)b).OnCollisionExit(collision); break;
            }
        }
    }

    private readonly struct TriggerCall : IContactCall<Collider>
    {
        public static bool Handles(Behaviour b, ContactPhase phase) => phase switch
        {
            ContactPhase.Enter => b is ITriggerEnterHandler,
            ContactPhase.Stay => b is ITriggerStayHandler,
            _ => b is ITriggerExitHandler,
        };

        public static void Invoke(Behaviour b, ContactPhase phase, Collider other)
        {
            switch (phase)
            {
                case ContactPhase.Enter: ((ITriggerEnterHandler)b).OnTriggerEnter(other); break;
                case ContactPhase.Stay: ((ITriggerStayHandler)b).OnTriggerStay(other); break;
                default: ((ITriggerExitHandler)b).OnTriggerExit(other); break;
            }
        }
    }
}
