namespace Vellmark.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. Instance ids come from one counter and are never reused,
/// so they stay distinct across objects, transforms and components (hash codes would not).
/// </summary>
public abstract class EngineObject
{
    private static int _lastId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _lastId);
    }

    public int InstanceId { get; }

    /// <summary>False once the object has been destroyed (for a deferred destroy: after the frame's end).</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>True between a deferred destroy request and the end of the frame that carries it out.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal bool IsDestroyed { get; set; }

    /// <summary>The null-safe alive test used wherever "missing or destroyed" is checked.</summary>
    public static bool Exists(EngineObject? obj) => obj is { IsDestroyed: false };

    /// <summary>Destroys at the end of the current frame; a second request is harmless.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsDestroyPending) return;
        Scene? scene = SceneOf(obj);
        if (scene == null)
        {
            DestroyImmediate(obj);
            return;
        }
        obj.IsDestroyPending = true;
        scene.QueueDestroy(obj);
    }

    /// <summary>Destroys now: the disable and destroy calls run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        switch (obj)
        {
            case null:
                return;
            case GameObject go:
                go.DestroyNow();
                break;
            case Transform t:
                Log.Error("A transform cannot be destroyed alone; destroy its object ({0})", t.GameObject.Name);
                break;
            case Component c:
                c.GameObject.DestroyComponentNow(c);
                break;
        }
    }

    private static Scene? SceneOf(EngineObject obj) => obj switch
    {
        GameObject go => go.Scene,
        Component c => c.GameObject.Scene,
        _ => null,
    };
}
