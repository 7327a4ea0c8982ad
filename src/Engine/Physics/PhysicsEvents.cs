using System.Runtime.CompilerServices;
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

    public void SendCollision(GameObject target, HandlerCache handlers, ContactPhase phase, Collision collision)
    {
        Behaviour[] candidates = handlers.Collision(target, phase);
        if (candidates.Length > 0) Send<CollisionCall, Collision>(target, candidates, phase, collision);
    }

    public void SendTrigger(GameObject target, HandlerCache handlers, ContactPhase phase, Collider other)
    {
        Behaviour[] candidates = handlers.Trigger(target, phase);
        if (candidates.Length > 0) Send<TriggerCall, Collider>(target, candidates, phase, other);
    }

    private void Send<TCall, TArg>(GameObject target, Behaviour[] candidates, ContactPhase phase, TArg arg) where TCall : IContactCall<TArg>
    {
        if (!target.ActiveInHierarchy) return;
        if (candidates.Length == 1)
        {
            // One receiver needs no list: nothing else can run before it.
            if (candidates[0].IsActiveAndEnabled) Call<TCall, TArg>(candidates[0], phase, arg);
            return;
        }
        int start = _receivers.Count;
        for (int i = 0; i < candidates.Length; i++)
        {
            if (candidates[i].IsActiveAndEnabled) _receivers.Add(candidates[i]);
        }
        try
        {
            for (int i = start; i < _receivers.Count; i++)
            {
                Behaviour b = _receivers[i];
                if (b.IsActiveAndEnabled) Call<TCall, TArg>(b, phase, arg);
            }
        }
        finally
        {
            _receivers.RemoveRange(start, _receivers.Count - start);
        }
    }

    private void Call<TCall, TArg>(Behaviour b, ContactPhase phase, TArg arg) where TCall : IContactCall<TArg>
    {
        try
        {
            TCall.Invoke(b, phase, arg);
        }
        catch (Exception e)
        {
            scene.ReportException(e, b);
        }
    }

    private interface IContactCall<in TArg>
    {
        static abstract void Invoke(Behaviour b, ContactPhase phase, TArg arg);
    }

    // The receivers were listed by these very interfaces, so no cast needs checking again.
    private readonly struct CollisionCall : IContactCall<Collision>
    {
        public static void Invoke(Behaviour b, ContactPhase phase, Collision collision)
        {
            switch (phase)
            {
                case ContactPhase.Enter: Unsafe.As<ICollisionEnterHandler>(b).OnCollisionEnter(collision); break;
                case ContactPhase.Stay: Unsafe.As<ICollisionStayHandler>(b).OnCollisionStay(collision); break;
                default: Unsafe.As<ICollisionExitHandler>(b).OnCollisionExit(collision); break;
            }
        }
    }

    private readonly struct TriggerCall : IContactCall<Collider>
    {
        public static void Invoke(Behaviour b, ContactPhase phase, Collider other)
        {
            switch (phase)
            {
                case ContactPhase.Enter: Unsafe.As<ITriggerEnterHandler>(b).OnTriggerEnter(other); break;
                case ContactPhase.Stay: Unsafe.As<ITriggerStayHandler>(b).OnTriggerStay(other); break;
                default: Unsafe.As<ITriggerExitHandler>(b).OnTriggerExit(other); break;
            }
        }
    }
}
