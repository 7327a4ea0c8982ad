/*
 * Holds the object trees of a world and turns changes in them into life-cycle calls. Adding,
 * enabling or activating a behaviour leads through Wake and EnableNow, which enter it in the
 * per-phase lists and queue its Start; disabling, deactivating or destroying it leads through
 * DisableNow, which takes it out of those lists. The internal phase methods run the lists, the
 * queued starts, the registered systems and the queued destroys. Exceptions caught around these
 * calls go to ReportException, so the remaining calls still run. Instantiate finishes a whole copy
 * before its first Awake.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Interop;

namespace Vellmark.Engine.Core;

/// <summary>
/// One running world: its object trees, clock, layers, routines, systems and interop bridge. The
/// scene of the current thread is <see cref="Active"/>, so tests on parallel threads keep their own.
/// A scene made with <c>runsLifecycle: false</c> only stores objects (templates): none of its
/// components get life-cycle calls.
/// </summary>
public sealed class Scene
{
    /// <summary>
    /// One slot per thread, null until code on that thread sets Active.
    /// </summary>
    [ThreadStatic] private static Scene? _active;

    private readonly List<GameObject> _roots = [];
    private readonly BehaviourList _updaters = new();
    private readonly BehaviourList _lateUpdaters = new();
    private readonly BehaviourList _fixedUpdaters = new();
    /// <summary>
    /// These two lists trade places in FlushStarts: one collects new entries while the other is
    /// being walked.
    /// </summary>
    private List<Behaviour> _pendingStarts = [];
    private List<Behaviour> _startBatch = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly SystemList<IInputPhase> _inputSystems = new();
    private readonly SystemList<IFixedStepPhase> _fixedSystems = new();
    private readonly SystemList<IFramePhase> _frameSystems = new();
    private readonly SystemList<ILateFramePhase> _lateSystems = new();
    /// <summary>
    /// Holds each added system once, in order of adding, even one that takes part in no phase;
    /// GetSystem and the duplicate check read it.
    /// </summary>
    private readonly List<object> _systems = [];

    public Scene(string name = "Scene", bool runsLifecycle = true, int? seed = null)
    {
        Name = name;
        RunsLifecycle = runsLifecycle;
        // The runner, the bridge and the driver receive a scene whose constructor is still
        // running; its name, life-cycle flag, clock and layers are already set by then.
        Routines = new RoutineRunner(this);
        Random = new GameRandom(seed);
        Interop = new InteropBridge(this);
        Driver = new FrameDriver(this);
    }

    /// <summary>The scene of the current thread: new objects go there and static look-ups read it.</summary>
    public static Scene? Active
    {
        get => _active;
        set => _active = value;
    }

    public string Name { get; }

    public bool RunsLifecycle { get; }

    public SceneClock Clock { get; } = new();

    public LayerTable Layers { get; } = new();

    public ScreenInfo Screen { get; } = new();

    /// <summary>The app package this run reads its files from; set by the app or the test harness.</summary>
    public PackageReader? Package { get; set; }

    public GameRandom Random { get; }

    public RoutineRunner Routines { get; }

    public InteropBridge Interop { get; }

    public FrameDriver Driver { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Set when a quit was asked for (the back button); the host ends the run through the quit path.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised for every exception a life-cycle call, routine or system threw; the frame goes on.</summary>
    public event Action<Exception, object?>? ExceptionThrown;

    /// <summary>What the run ends with: 0 unless a quit asked for another code (the first such code holds).</summary>
    public int ExitCode { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Ends the run with an exit code, as when the game cannot go on.</summary>
    public void RequestQuit(int exitCode)
    {
        // A code of 0 counts as not set: RequestQuit(0), then 3, then 5 leaves 3.
        if (ExitCode == 0) ExitCode = exitCode;
        QuitRequested = true;
    }

    /// <summary>Where the host saves a picture of the next frame it draws; null when none is asked for.</summary>
    public string? ScreenshotRequest { get; private set; }

    /// <summary>Asks the host for a PNG of the next frame it draws (a host without a picture logs a warning and drops it).</summary>
    public void RequestScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // One path is held at a time, so a second request before the first is taken replaces it.
        ScreenshotRequest = path;
    }

    /// <summary>The pending screenshot path, cleared.</summary>
    public string? TakeScreenshotRequest()
    {
        string? path = ScreenshotRequest;
        ScreenshotRequest = null;
        return path;
    }

    /// <summary>Adds a system to each frame phase it takes part in, after those added before.</summary>
    public void AddSystem(object system)
    {
        // Without this check a system added twice would enter its phase lists twice and run twice
        // per phase.
        if (_systems.Contains(system)) return;
        _systems.Add(system);
        if (system is IInputPhase i) _inputSystems.Add(i);
        if (system is IFixedStepPhase f) _fixedSystems.Add(f);
        if (system is IFramePhase u) _frameSystems.Add(u);
        if (system is ILateFramePhase l) _lateSystems.Add(l);
    }

    public T? GetSystem<T>() where T : class
    {
        foreach (object s in _systems)
        {
            // With several matches the one added first wins; T may be a class or any interface the
            // system implements.
            if (s is T t) return t;
        }
        return null;
    }

    public void RemoveSystem(object system)
    {
        if (!_systems.Remove(system)) return;
        if (system is IInputPhase i) _inputSystems.Remove(i);
        if (system is IFixedStepPhase f) _fixedSystems.Remove(f);
        if (system is IFramePhase u) _frameSystems.Remove(u);
        if (system is ILateFramePhase l) _lateSystems.Remove(l);
    }

    /// <summary>An active object by name (depth-first over the roots) or by a "root/child" path.</summary>
    public GameObject? Find(string nameOrPath) => FindCore(nameOrPath, includeInactive: false);

    public GameObject? FindIncludingInactive(string nameOrPath) => FindCore(nameOrPath, includeInactive: true);

    /// <summary>Every component of a type in the scene, depth-first from the roots.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (GameObject root in _roots) root.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (GameObject root in _roots)
        {
            // Stops at the first root with a match, where FindComponents walks them all.
            T? hit = root.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// A deep copy of an object tree (from this or another scene, a template included) with every
    /// component's data fields, made in this scene under <paramref name="parent"/>. The copy keeps the
    /// original's local pose under the parent unless <paramref name="worldPositionStays"/>.
    /// </summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException($"{original.Name} is destroyed and cannot be copied", nameof(original));
        // Maps each source object to its copy. CopyTree fills it for the whole tree before any
        // field is copied, so CloneValue gets a complete map even for a field that refers to an
        // object later in the tree.
        var map = new Dictionary<GameObject, GameObject>();
        GameObject root = CopyTree(original, parent, map);
        if (worldPositionStays)
        {
            // CopyTree has already set the local pose under the parent, so this must come after
            // it. Position and rotation are overwritten; the scale stays the copied local one.
            root.Transform.Position = original.Transform.Position;
            root.Transform.Rotation = original.Transform.Rotation;
        }
        foreach ((GameObject source, GameObject copy) in map)
        {
            // Slot 0 is skipped as in CopyTree, which adds the clones in source order, so one
            // index names a component and its clone.
            for (int i = 1; i < source.Components.Count; i++) CopyFields(source.Components[i], copy.Components[i], map);
        }
        // Comes last so that Awake and OnEnable see the copied fields and the complete tree.
        if (RunsLifecycle) RunCreationCalls(root);
        return root;
    }

    public void SendApplicationFocus(bool hasFocus) => Broadcast(b => b.OnApplicationFocus(hasFocus));

    public void SendApplicationPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused));

    public void SendApplicationQuit() => Broadcast(static b => b.OnApplicationQuit());

    internal void ReportException(Exception e, object? source)
    {
        Log.Error("Unhandled exception in {0}: {1}", source ?? "?", e);
        ExceptionThrown?.Invoke(e, source);
    }

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void OnParentChanging(GameObject go, Transform? oldParent, Transform? newParent)
    {
        // The root list changes just when an object gains its first parent or loses its last; a
        // move between two parents leaves it alone. An object that becomes a root goes to the end,
        // which is also its place in the search order of Find.
        if (oldParent == null && newParent != null) _roots.Remove(go);
        else if (oldParent != null && newParent == null) _roots.Add(go);
    }

    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    // ---- life cycle ----

    internal void OnBehaviourAdded(Behaviour b)
    {
        // On an inactive object nothing is called yet; OnObjectActivated wakes the behaviour
        // later.
        if (!RunsLifecycle || !b.GameObject.ActiveInHierarchy) return;
        Wake(b);
        // The state is read again because Awake may have disabled or destroyed the behaviour, or
        // deactivated its object.
        if (b.Enabled && b.GameObject.ActiveInHierarchy && !b.IsDestroyed) EnableNow(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        // A change on an inactive object needs no call now, since OnObjectActivated reads Enabled
        // when the object comes on.
        if (!RunsLifecycle || b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled)
        {
            Wake(b);
            // Awake may have switched Enabled itself, so both flags are checked to keep OnEnable
            // from running twice or on a disabled behaviour.
            if (b.Enabled && !b.EnableCalled) EnableNow(b);
        }
        else
        {
            DisableNow(b);
        }
    }

    internal void OnObjectActivated(GameObject go)
    {
        if (!RunsLifecycle) return;
        IReadOnlyList<Component> components = go.Components;
        // Walked by index because Awake and OnEnable can add components, which would break a
        // foreach over a changing list.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            Wake(b);
            // Awake may have deactivated the object; the behaviours not yet reached are then left
            // for its next activation.
            if (!go.ActiveInHierarchy) return;
            if (b.Enabled && !b.EnableCalled) EnableNow(b);
        }
    }

    internal void OnObjectDeactivated(GameObject go)
    {
        if (!RunsLifecycle) return;
        IReadOnlyList<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b) DisableNow(b);
        }
        // Comes after the OnDisable calls, so a waiting routine that one of them started is
        // stopped too. DisableNow stops no routines, so switching off a single behaviour does not
        // end its routines here.
        Routines.StopAllOn(go);
    }

    internal void OnBehaviourDestroying(Behaviour b)
    {
        if (!RunsLifecycle) return;
        // OnDisable comes before OnDestroy, and is skipped if the behaviour is not enabled at this
        // point.
        DisableNow(b);
        Routines.StopAll(b);
        _pendingStarts.Remove(b);
        // A behaviour that never had Awake gets no OnDestroy. Clearing the flag before the call
        // keeps a repeated destroy from calling it again.
        if (!b.Awoken) return;
        b.Awoken = false;
        try
        {
            b.OnDestroy();
        }
        catch (Exception e)
        {
            ReportException(e, b);
        }
    }

    private void Wake(Behaviour b)
    {
        if (b.Awoken) return;
        // Set before the call, so an Awake that leads back here does not run again, and one that
        // throws is not retried.
        b.Awoken = true;
        try
        {
            b.Awake();
        }
        catch (Exception e)
        {
            ReportException(e, b);
        }
    }

    private void EnableNow(Behaviour b)
    {
        b.EnableCalled = true;
        BehaviourHooks hooks = BehaviourHookCache.For(b.GetType());
        // The lists are joined before OnEnable runs: if OnEnable disables the behaviour,
        // DisableNow finds the entries and removes them. Joined afterwards, they would outlast the
        // disable.
        if ((hooks & BehaviourHooks.Update) != 0) _updaters.Add(b);
        if ((hooks & BehaviourHooks.LateUpdate) != 0) _lateUpdaters.Add(b);
        if ((hooks & BehaviourHooks.FixedUpdate) != 0) _fixedUpdaters.Add(b);
        // Start is queued until it has run once. A behaviour switched off and on before the flush
        // is still in the queue, hence the Contains check.
        if (!b.Started && !_pendingStarts.Contains(b)) _pendingStarts.Add(b);
        try
        {
            b.OnEnable();
        }
        catch (Exception e)
        {
            ReportException(e, b);
        }
    }

    private void DisableNow(Behaviour b)
    {
        if (!b.EnableCalled) return;
        b.EnableCalled = false;
        // The same type gives the same flags as in EnableNow, so the lists left are those that
        // were joined. A queued Start stays queued; FlushStarts drops it if the behaviour is still
        // off.
        BehaviourHooks hooks = BehaviourHookCache.For(b.GetType());
        if ((hooks & BehaviourHooks.Update) != 0) _updaters.Remove(b);
        if ((hooks & BehaviourHooks.LateUpdate) != 0) _lateUpdaters.Remove(b);
        if ((hooks & BehaviourHooks.FixedUpdate) != 0) _fixedUpdaters.Remove(b);
        try
        {
            b.OnDisable();
        }
        catch (Exception e)
        {
            ReportException(e, b);
        }
    }

    // ---- frame phases, called by the frame driver ----

    internal void PollInput()
    {
        // The count is taken once, so a system appended during the run lies beyond it and waits
        // for the next run. EndRun sits in a finally so that each BeginRun is matched even if an
        // exception gets out.
        int count = _inputSystems.BeginRun();
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (_inputSystems[i] is { } s) Guard(s, static s => s.PollInput());
            }
        }
        finally
        {
            _inputSystems.EndRun();
        }
    }

    /// <summary>Start calls for behaviours enabled since the last flush (and for those their Start enables).</summary>
    internal void FlushStarts()
    {
        // If the Start of A enables B, the batch holds A while B lands in the other list, and a
        // second pass starts B within the same flush. The loop ends when a pass queues nothing
        // more.
        while (_pendingStarts.Count > 0)
        {
            (_startBatch, _pendingStarts) = (_pendingStarts, _startBatch);
            foreach (Behaviour b in _startBatch)
            {
                // An earlier Start in the batch may have disabled or destroyed this one. A
                // disabled behaviour is dropped with Started still false, so enabling it again
                // queues it again.
                if (b.Started || !b.EnableCalled || b.IsDestroyed) continue;
                b.Started = true;
                try
                {
                    b.Start();
                }
                catch (Exception e)
                {
                    ReportException(e, b);
                }
            }
            _startBatch.Clear();
        }
    }

    internal void RunFixedUpdates() => _fixedUpdaters.Run(this, BehaviourHooks.FixedUpdate);

    internal void RunFixedSystems(float dt)
    {
        int count = _fixedSystems.BeginRun();
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (_fixedSystems[i] is not { } s) continue;
                // Written out because the callback of Guard takes the system alone; passing dt
                // through it would need a capturing lambda.
                try
                {
                    s.FixedStep(dt);
                }
                catch (Exception e)
                {
                    ReportException(e, s);
                }
            }
        }
        finally
        {
            _fixedSystems.EndRun();
        }
    }

    internal void RunUpdates() => _updaters.Run(this, BehaviourHooks.Update);

    internal void RunLateUpdates() => _lateUpdaters.Run(this, BehaviourHooks.LateUpdate);

    internal void RunFrameSystems(float dt, float unscaledDt)
    {
        int count = _frameSystems.BeginRun();
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (_frameSystems[i] is not { } s) continue;
                try
                {
                    s.FrameUpdate(dt, unscaledDt);
                }
                catch (Exception e)
                {
                    ReportException(e, s);
                }
            }
        }
        finally
        {
            _frameSystems.EndRun();
        }
    }

    internal void RunLateSystems()
    {
        int count = _lateSystems.BeginRun();
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (_lateSystems[i] is { } s) Guard(s, static s => s.LateFrameUpdate());
            }
        }
        finally
        {
            _lateSystems.EndRun();
        }
    }

    internal void ProcessDestroys()
    {
        // Count is read on each turn, so objects queued by an OnDestroy during this loop are
        // destroyed in the same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            EngineObject obj = _destroyQueue[i];
            obj.IsDestroyPending = false;
            EngineObject.DestroyImmediate(obj);
        }
        _destroyQueue.Clear();
    }

    // ---- helpers ----

    private void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception e)
        {
            ReportException(e, target);
        }
    }

    private void Broadcast(Action<Behaviour> call)
    {
        var all = new List<Behaviour>();
        // Receivers are gathered before the first call, so handlers may add, move or destroy
        // objects without disturbing the loop.
        foreach (GameObject root in _roots.ToArray()) root.GetComponentsInChildren(all, includeInactive: false);
        foreach (Behaviour b in all)
        {
            // Destruction is the one change checked between calls; a behaviour whose object was
            // deactivated midway still gets its call.
            if (b.IsDestroyed) continue;
            try
            {
                call(b);
            }
            catch (Exception e)
            {
                ReportException(e, b);
            }
        }
    }

    private GameObject? FindCore(string nameOrPath, bool includeInactive)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        string path = nameOrPath.TrimStart('/');
        // "/HUD/Panel/Title" becomes root name "HUD" and the rest "Panel/Title", while "/HUD" has
        // no slash left after trimming and is searched for by name at any depth.
        int slash = path.IndexOf('/');
        if (slash >= 0)
        {
            string rootName = path[..slash];
            foreach (GameObject root in _roots)
            {
                if (root.Name != rootName || (!includeInactive && !root.ActiveSelf)) continue;
                Transform? hit = root.Transform.Find(path[(slash + 1)..]);
                // Roots may share a name, so a miss or an inactive hit under one moves on to the
                // next.
                if (hit != null && (includeInactive || hit.GameObject.ActiveInHierarchy)) return hit.GameObject;
            }
            return null;
        }
        foreach (GameObject root in _roots)
        {
            if (!includeInactive && !root.ActiveSelf) continue;
            // A root is tested before its descendants, and its whole tree before the next root.
            if (root.Name == path) return root;
            Transform? hit = root.Transform.FindDeep(path, includeInactive);
            if (hit != null) return hit.GameObject;
        }
        return null;
    }

    private GameObject CopyTree(GameObject source, Transform? parent, Dictionary<GameObject, GameObject> map)
    {
        var copy = new GameObject(this, source.Name) { Layer = source.Layer };
        map[source] = copy;
        // Active state, pose and parent are set while the copy has no cloned behaviours yet, so
        // these steps find none to wake or enable.
        copy.SetActive(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        if (parent != null) copy.Transform.SetParent(parent, false);
        for (int i = 1; i < source.Components.Count; i++)
        {
            Component c = source.Components[i];
            // Needs a public parameterless constructor on each component type; without one this
            // throws and the copy fails.
            var clone = (Component)Activator.CreateInstance(c.GetType())!;
            copy.AttachClonedComponent(clone);
            // Carried over now because RunCreationCalls reads Enabled to decide which clones get
            // OnEnable.
            if (c is Behaviour sb && clone is Behaviour cb) cb.SetEnabledSilently(sb.Enabled);
        }
        foreach (Transform child in source.Transform.Children) CopyTree(child.GameObject, copy.Transform, map);
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<GameObject, GameObject> map)
    {
        foreach (var f in ComponentFields.Of(source.GetType())) f.SetValue(target, ComponentFields.CloneValue(f.GetValue(source), map));
    }

    private void RunCreationCalls(GameObject go)
    {
        // Checked at each level, since an Awake higher up may have destroyed or deactivated this
        // branch. Inactive copies get their calls when they are activated.
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        OnObjectActivated(go);
        // Parents are called before children; the array keeps the loop steady when a child's Awake
        // changes the child list.
        foreach (Transform child in go.Transform.Children.ToArray()) RunCreationCalls(child.GameObject);
    }
}
