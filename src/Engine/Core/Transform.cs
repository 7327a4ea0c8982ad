/*
 * Stores a pose relative to a parent and works out the world pose on demand. Local setters write
 * the stored values and flag the cached world matrix and rotation as stale; the next world read
 * rebuilds them, going up through stale ancestors first. World setters convert their value into
 * the parent's space and then use the local setters. SetParent keeps both sides of the
 * parent-child link in step and tells the scene and the game object. The name searches walk the
 * child lists in sibling order.
 */
using System.Numerics;

namespace Vellmark.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object, local to its parent. Axes: +X right, +Y up, +Z forward;
/// Euler angles are degrees applied Z, then X, then Y. Rotations are kept normalised: a zero
/// quaternion is never stored (identity takes its place).
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// List order is sibling order, which GetSiblingIndex reports and the searches follow. Each
    /// entry's _parent points back here, except partway through SetParent or a destroy.
    /// </summary>
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// When this is set, it is set on the whole subtree too: MarkDirty relies on that to stop
    /// early, and UpdateWorld keeps it by refreshing ancestors before clearing its own flag.
    /// </summary>
    private bool _worldDirty = true;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root => _parent == null ? this : _parent.Root;

    public int ChildCount => _children.Count;

    public ChildList Children => new(_children);

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Sanitize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            Matrix4x4 m = LocalToWorldMatrix;
            // Numerics matrices act on row vectors, so the translation sits in the fourth row.
            return new Vector3(m.M41, m.M42, m.M43);
        }
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return _worldRotation;
        }
        // Undoes the parent's rotation so that parent * local gives the requested value. With a
        // parent turned 90 degrees about Y, asking for 120 about Y stores 30.
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * Sanitize(value);
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>The world scale, ignoring any skew a rotated parent may add.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix with a zero scale on some axis has no inverse; identity is used then, and
    /// InverseTransformPoint returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out Matrix4x4 inv) ? inv : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Rotation only, so length is kept; TransformVector also applies scale, and TransformPoint
    /// applies translation as well.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Sanitize(rotation);
        MarkDirty();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Rotates by Euler angles in degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * EulerMath.FromEuler(eulerDegrees);

    /// <summary>Turns the object about a world axis through a world point, by degrees.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        // An axis this short has no usable direction, and normalising a zero vector would give
        // NaN; the call then does nothing.
        if (axis.LengthSquared() < 1e-12f) return;
        Quaternion q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * (MathF.PI / 180f));
        // The arm from the pivot is turned and added back to the pivot. With the pivot at the
        // origin, position (1,0,0) and 90 degrees about +Y, the object ends at (0,0,-1).
        Vector3 offset = Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
        Position = point + offset;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        Vector3 dir = worldTarget - Position;
        // A target within about 1e-6 units gives no direction to face, so the current rotation
        // stays.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = EulerMath.LookRotation(Vector3.Normalize(dir), worldUp);
    }

    /// <summary>Changes the parent; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // The walk starts at the new parent itself, so parenting to oneself is refused as well. It
        // throws before anything has changed; a cycle would make the recursive walks, such as Root
        // and UpdateWorld, run without end.
        for (Transform? p = parent; p != null; p = p._parent)
        {
            if (p == this) throw new InvalidOperationException($"{Name} cannot be parented under its own descendant {parent!.Name}");
        }
        // The world pose must be read before the relink, because these getters go through _parent.
        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;

        GameObject.Scene?.OnParentChanging(GameObject, _parent, parent);
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);

        if (worldPositionStays)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides per axis so that LossyScale comes out as before: world scale 6 under a
            // parent scale of 2 stores 3.
            _localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
            _localRotation = parent == null ? worldRot : Sanitize(Quaternion.Inverse(parent.Rotation) * worldRot);
            MarkDirty();
            _localPosition = parent == null ? worldPos : parent.InverseTransformPoint(worldPos);
        }
        // Needed when the local values are kept, since the same numbers now mean another world
        // pose; after the branch above it returns at once.
        MarkDirty();
        GameObject.OnParentChanged();
    }

    /// <summary>
    /// A root takes its index from the scene's root list, or 0 when it has no scene.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        // Clamped to the count after removal, so any large index means last: with four siblings,
        // index 9 becomes 3.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a "a/b" path of child names (inactive children included).</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (Range part in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> name = path.AsSpan()[part];
            // Empty parts are skipped, so "/a//b" finds the same as "a/b".
            if (name.IsEmpty) continue;
            // Takes the first child with that name and does not go back: if a second "a" holds the
            // "b", "a/b" is not found.
            current = current.FindChild(name);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>A direct child by name.</summary>
    public Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (Transform child in _children)
        {
            if (name.SequenceEqual(child.GameObject.Name)) return child;
        }
        return null;
    }

    /// <summary>Depth-first search of the descendants (not this one) for a name or a "a/b" path.</summary>
    public Transform? FindDeep(string nameOrPath, bool includeInactive = true)
    {
        foreach (Transform child in _children)
        {
            // Skipping an inactive child skips its whole subtree.
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            // A path may start at any depth: the child must match its first part, and Find follows
            // the rest from there. A failed match does not end the search, which goes on below
            // this child and then to its siblings.
            Transform? hit = nameOrPath.Contains('/') ? child.MatchPath(nameOrPath) : child.GameObject.Name == nameOrPath ? child : null;
            if (hit != null) return hit;
            hit = child.FindDeep(nameOrPath, includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Unparents every child, keeping their world poses.</summary>
    public void DetachChildren()
    {
        // Runs backwards because SetParent removes the child from this list, which would shift the
        // later indexes.
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null);
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (Transform? t = this; t != null; t = t._parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        // Copied without Sanitize, as the source's rotation has already been through it. Parent
        // and children are left alone.
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>
    /// Cuts only the parent's side of the link, without SetParent's notifications; the child's
    /// _parent is cleared separately by ClearParentForDestroy.
    /// </summary>
    internal void RemoveChildForDestroy(Transform child) => _children.Remove(child);

    internal void ClearParentForDestroy() => _parent = null;

    private Transform? MatchPath(string path)
    {
        int slash = path.IndexOf('/');
        // The path must contain a slash, which FindDeep checks; "a/b/c" compares "a" with this
        // name and searches for "b/c" below.
        return GameObject.Name == path[..slash] ? Find(path[(slash + 1)..]) : null;
    }

    private void MarkDirty()
    {
        // An already stale node has a stale subtree, so repeated writes between two reads cost one
        // walk at most.
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (Transform child in _children) child.MarkDirty();
    }

    private void UpdateWorld()
    {
        if (!_worldDirty) return;
        // Row vectors apply the left factor first: scale, then rotation, then translation, then
        // the parent's matrix.
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorldMatrix;
            // Quaternions compose the other way round from the matrices, so the parent stands on
            // the left. Renormalising stops rounding errors from growing down a deep hierarchy.
            _worldRotation = Sanitize(_parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }

    /// <summary>
    /// A parent scale of about zero cannot be divided out; the world value is then stored as it is,
    /// which avoids infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    internal static Quaternion Sanitize(Quaternion q)
    {
        float len = q.LengthSquared();
        // NaN fails every comparison and so needs its own test; infinity would spoil the
        // normalising.
        if (len < 1e-12f || float.IsNaN(len) || float.IsInfinity(len)) return Quaternion.Identity;
        // The squared length is tested, so near-unit values skip the square root: (0,0,0,2) has 4
        // and becomes (0,0,0,1).
        return MathF.Abs(len - 1f) < 1e-6f ? q : Quaternion.Normalize(q);
    }
}
