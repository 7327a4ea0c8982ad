using System.Collections;

namespace Vellmark.Engine.Core;

/// <summary>
/// A component with an enabled flag and the life-cycle calls. Override only the calls a class needs:
/// the scene registers a behaviour for the per-frame, late and fixed-step calls only when its class overrides them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.Scene?.OnBehaviourEnabledChanged(this);
        }
    }

    internal void SetEnabledSilently(bool enabled) => _enabled = enabled;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Called once, when the object is first active (at once if it already is).</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Called once, before the first per-frame or fixed-step call after the first enable.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Starts a routine hosted on this behaviour: it runs at once up to its first yield. Returns null,
    /// with an error log, when the object is not active (a routine cannot run there).
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Scene? scene = GameObject.Scene;
        if (scene == null || !scene.RunsLifecycle || IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Error("Routine {0} cannot start: {1} is not active", routine.GetType().Name, GameObject.Name);
            return null;
        }
        return scene.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Host == this) routine.Stop();
    }

    public void StopAllRoutines() => GameObject.Scene?.Routines.StopAll(this);
}
