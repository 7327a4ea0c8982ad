/*
 * Test behaviour that turns engine callbacks into journal entries, so a test can compare the order
 * of calls across several objects that share one list.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Tests.Core;

/// <summary>Writes every life-cycle call it gets into a shared journal as "name.Call".</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// While this is null nothing is noted, though OnStart and OnUpdate still run.
    /// </summary>
    public List<string>? Journal;
    public string Tag = "";
    public Action<Recorder>? OnUpdate;
    public Action<Recorder>? OnStart;

    /// <summary>
    /// A non-empty Tag replaces the object's name, which tells apart recorders whose names are
    /// equal: Tag "x" gives "x.Awake".
    /// </summary>
    private void Note(string call) => Journal?.Add($"{(Tag.Length > 0 ? Tag : Name)}.{call}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start()
    {
        // The note comes before the callback, so whatever the callback sets off is journalled
        // after this entry.
        Note("Start");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationQuit() => Note("Quit");
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
}
