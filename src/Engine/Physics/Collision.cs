using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// A collision as one of its two bodies sees it: the other body, and this step's contacts (none on
/// exit). One instance per body and pair is reused every step, so keep what you need, not the object.
/// The contacts are gathered once for the pair, without their colliders; each view makes its points
/// from them when first read in a step (the second body's turned around), so a pair whose handlers
/// read no points pays for no copy.
/// </summary>
public sealed class Collision
{
    private readonly Collision? _mirrorOf;

    // Gathered into the first body's view: the points, and per run of points from one pair of colliders
    // those colliders and where the run ends. Both views make their contact points from them when read.
    private RawContact[] _raw = new RawContact[4];
    private Collider[] _runThis = new Collider[2];
    private Collider[] _runOther = new Collider[2];
    private int[] _runEnd = new int[2];
    private int _runs;
    private int _count;
    private Vector3 _relativeVelocity;

    private ContactPoint[] _contacts = new ContactPoint[4];

    /// <summary>Moves on every refill of the contacts; a view makes its points again when it has fallen behind.</summary>
    private int _fills;
    private int _madeFills = -1;

    internal Collision(Collision? mirrorOf = null) => _mirrorOf = mirrorOf;

    /// <summary>The other body's object (its rigidbody's object, or the static collider's).</summary>
    public GameObject GameObject => Other.RootObject;

    public Transform Transform => Other.Root;

    /// <summary>The other body's rigidbody; null when it is a static collider.</summary>
    public Rigidbody? Rigidbody => Other.Component;

    /// <summary>The other body's collider in the first contact, or its first collider when there is no contact.</summary>
    public Collider? Collider => ContactCount > 0 ? Own[0].OtherCollider : Other.Colliders.Count > 0 ? Other.Colliders[0] : null;

    /// <summary>This body's velocity minus the other's, after the step.</summary>
    public Vector3 RelativeVelocity
    {
        get => _mirrorOf is { } source ? -source._relativeVelocity : _relativeVelocity;
        internal set => _relativeVelocity = value;
    }

    public int ContactCount => Source._count;

    public ReadOnlySpan<ContactPoint> Contacts => Own.AsSpan(0, ContactCount);

    internal PhysicsBody Other { get; set; } = null!;

    private Collision Source => _mirrorOf ?? this;

    /// <summary>This view's contacts, made from the gathered ones (turned around in the second body's view).</summary>
    private ContactPoint[] Own
    {
        get
        {
            Collision source = Source;
            if (_madeFills != source._fills) Make(source);
            return _contacts;
        }
    }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {ContactCount} contacts.");
        return Own[index];
    }

    internal void ClearContacts()
    {
        _count = 0;
        _runs = 0;
        _fills++;
    }

    /// <summary>Room at the end for <paramref name="count"/> contacts of one pair of colliders, to be filled in.</summary>
    internal Span<RawContact> Append(Collider thisCollider, Collider otherCollider, int count)
    {
        if (_count + count > _raw.Length) Array.Resize(ref _raw, Math.Max(_raw.Length * 2, _count + count));
        if (_runs == 0 || _runThis[_runs - 1] != thisCollider || _runOther[_runs - 1] != otherCollider)
        {
            if (_runs == _runEnd.Length)
            {
                Array.Resize(ref _runThis, _runs * 2);
                Array.Resize(ref _runOther, _runs * 2);
                Array.Resize(ref _runEnd, _runs * 2);
            }
            _runThis[_runs] = thisCollider;
            _runOther[_runs] = otherCollider;
            _runs++;
        }
        Span<RawContact> room = _raw.AsSpan(_count, count);
        _count += count;
        _runEnd[_runs - 1] = _count;
        return room;
    }

    private void Make(Collision source)
    {
        _madeFills = source._fills;
        bool mirrored = source != this;
        if (_contacts.Length < source._count) _contacts = new ContactPoint[Math.Max(_contacts.Length * 2, source._count)];
        int start = 0;
        for (int run = 0; run < source._runs; run++)
        {
            Collider own = source._runThis[run], other = source._runOther[run];
            if (mirrored) (own, other) = (other, own);
            int end = source._runEnd[run];
            for (int i = start; i < end; i++)
            {
                ref readonly RawContact c = ref source._raw[i];
                _contacts[i] = new ContactPoint(c.Point, mirrored ? -c.Normal : c.Normal, c.Separation, own, other);
            }
            start = end;
        }
        if (source._runs > 1) Order(source._count);
    }

    /// <summary>
    /// Orders the contacts by their colliders, keeping each shape pair's own order: a compound body's
    /// shape pairs come out of Jitter in an order that differs from one process to the next.
    /// </summary>
    private void Order(int count)
    {
        for (int i = 1; i < count; i++)
        {
            ContactPoint contact = _contacts[i];
            int j = i - 1;
            for (; j >= 0 && ComesAfter(_contacts[j], contact); j--) _contacts[j + 1] = _contacts[j];
            _contacts[j + 1] = contact;
        }
    }

    private static bool ComesAfter(in ContactPoint a, in ContactPoint b) =>
        a.ThisCollider.InstanceId != b.ThisCollider.InstanceId ? a.ThisCollider.InstanceId > b.ThisCollider.InstanceId
        : a.OtherCollider.InstanceId > b.OtherCollider.InstanceId;
}
