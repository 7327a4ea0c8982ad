/*
 * Holds an object's components and active state and reports changes in them to the Scene.
 * SetActive and OnParentChanged both lead to RefreshActive, which recomputes ActiveInHierarchy and
 * carries a change down the tree. Added components are attached first and announced to the scene
 * afterwards. DestroyNow works in passes: it deactivates the tree, then notifies the scene of each
 * behaviour going away and marks objects and components destroyed, and last unlinks the top object
 * from its parent or from the scene's roots.
 */
namespace Vellmark.Engine.Core;

/// <summary>A named object in the scene tree, carrying a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// Slot 0 is the transform: the constructor adds it first, and DestroyComponentNow refuses to
    /// remove it.
    /// </summary>
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an active object in the active scene, under <paramref name="parent"/> when given.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(parent?.GameObject.Scene ?? Scene.Active ?? throw new InvalidOperationException("No active scene"), name, parent)
    {
    }

    public GameObject(Scene scene, string name, Transform? parent = null)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        // Set without telling the scene, as there is no behaviour on the object yet that could
        // react.
        ActiveInHierarchy = true;
        scene.AddRoot(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    public string Name { get; set; }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Counts the components added and removed, so systems may keep what they found on the object until it changes.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>Finds an active object by name or "a/b" path in the active scene.</summary>
    public static GameObject? Find(string nameOrPath) => Scene.Active?.Find(nameOrPath);

    /// <summary>
    /// Changes only the object's own flag. Under an inactive parent, SetActive(true) makes
    /// ActiveSelf true, but RefreshActive finds ActiveInHierarchy still false and reports nothing.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (Transform child in Transform.Children) child.GameObject.SetLayerRecursively(layer);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        // Transform is refused because the constructor has already given the object its own.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component that can be added", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>
    /// Returns the first match in the order of adding, or null. T may be an interface, since the
    /// test is a plain type check.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    /// <summary>By class name (short or full), as templates and game code name components.</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (Component c in _components)
        {
            if (c.IsDestroyed) continue;
            // Climbs the base classes up to Component, so the name of a base class also matches a
            // component derived from it.
            for (Type? t = c.GetType(); t != null && t != typeof(EngineObject); t = t.BaseType)
            {
                if (t.Name == typeName || t.FullName == typeName) return c;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing the list; GetComponentsInChildren relies on this to gather a whole
    /// tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>This object first, then the descendants depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own != null) return own;
        foreach (Transform child in Transform.Children)
        {
            T? hit = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>This object first, then the descendants depth-first, into <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (Transform child in Transform.Children) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>This object first, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and climbs to the root, without looking at whether the objects are
        // active.
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            T? hit = t.GameObject.GetComponent<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void OnParentChanged() => RefreshActive();

    internal void RefreshActive()
    {
        Transform? parent = Transform.Parent;
        bool now = _activeSelf && !IsDestroyed && (parent == null || parent.GameObject.ActiveInHierarchy);
        // Children depend on this object only through ActiveInHierarchy, so when it is unchanged
        // the walk can stop here.
        if (now == ActiveInHierarchy) return;
        // Set before the scene is told, so code run by that notice reads the new state. Parents
        // are handled before their children, whose own result is computed from this value.
        ActiveInHierarchy = now;
        if (now) Scene.OnObjectActivated(this);
        else Scene.OnObjectDeactivated(this);
        foreach (Transform child in Transform.Children) child.GameObject.RefreshActive();
    }

    private void AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} is destroyed; no component can be added");
        // Must come before OnBehaviourAdded: until it is attached, a component throws when its
        // GameObject is read.
        c.Attach(this);
        _components.Add(c);
        ComponentsVersion++;
        if (c is Behaviour b) Scene.OnBehaviourAdded(b);
    }

    /// <summary>
    /// Unlike AttachComponent, does not call Scene.OnBehaviourAdded, so attaching alone does not
    /// announce a cloned behaviour to the scene.
    /// </summary>
    internal void AttachClonedComponent(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        ComponentsVersion++;
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed || c is Transform) return;
        // Told before the flag is set and the list changed, so the component still reads as alive
        // and can be found while the scene handles the notice.
        if (c is Behaviour b) Scene.OnBehaviourDestroying(b);
        c.IsDestroyed = true;
        _components.Remove(c);
        ComponentsVersion++;
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Disable calls first for the whole tree, then the destroy calls, as objects go.
        if (ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            Scene.OnObjectDeactivated(this);
            DeactivateChildrenForDestroy(Transform);
        }
        DestroyTree(Transform);
        Transform? parent = Transform.Parent;
        if (parent != null)
        {
            // Only the top object is unlinked; its descendants keep their links inside the
            // destroyed tree.
            parent.RemoveChildForDestroy(Transform);
            Transform.ClearParentForDestroy();
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }

    private void DeactivateChildrenForDestroy(Transform t)
    {
        foreach (Transform child in t.Children)
        {
            GameObject go = child.GameObject;
            // An inactive child is skipped with its whole branch: nothing in there is active, so
            // there is no change to report.
            if (!go.ActiveInHierarchy) continue;
            go.ActiveInHierarchy = false;
            Scene.OnObjectDeactivated(go);
            DeactivateChildrenForDestroy(child);
        }
    }

    private void DestroyTree(Transform t)
    {
        GameObject go = t.GameObject;
        // The count taken here keeps components added during the notices out of the loop, and the
        // second bound guards against a list that has become shorter.
        int count = go._components.Count;
        for (int i = 0; i < count && i < go._components.Count; i++)
        {
            if (go._components[i] is Behaviour b) Scene.OnBehaviourDestroying(b);
        }
        // Marked only after the loop above, so the object and its components still read as alive
        // during its own behaviours' notices. Children follow after their parent, the last child
        // first.
        foreach (Component c in go._components) c.IsDestroyed = true;
        go.IsDestroyed = true;
        for (int i = t.ChildCount - 1; i >= 0; i--) DestroyTree(t.GetChild(i));
    }
}
