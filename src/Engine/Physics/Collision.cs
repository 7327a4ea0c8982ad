using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// A collision as one of its two bodies sees it: the other body, and this step's contacts (none on
/// exit). One instance per body and pair is reused every step, so keep what you need, not the object.
/// The second body's view holds no contacts of its own: it turns the first body's around when first
/// read in a step, so a pair costs one copy of its contacts however many handlers it has.
/// </summary>
public sealed class Collision
{
    private readonly Collision? _mirrorOf;
    private ContactPoint[] _contacts = new ContactPoint[4];
    private int _count;
    private Vector3 _relativeVelocity;

    /// <summary>Whether the contacts come from more than one pair of colliders, and so need ordering.</summary>
    private bool _mixed;

    /// <summary>Moves on every refill of the contacts; a mirrored view turns them around again when it has fallen behind.</summary>
    private int _fills;
    private int _mirroredFills = -1;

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

    public int ContactCount => _mirrorOf is { } source ? source._count : _count;

    public ReadOnlySpan<ContactPoint> Contacts => Own.AsSpan(0, ContactCount);

    internal PhysicsBody Other { get; set; } = null!;

    /// <summary>This view's contacts, turned around from the first body's when this is the second's view.</summary>
    private ContactPoint[] Own
    {
        get
        {
            if (_mirrorOf is { } source && _mirroredFills != source._fills) Mirror(source);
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
        _mixed = false;
        _fills++;
    }

    /// <summary>
    /// Orders the contacts by their colliders, keeping each shape pair's own order: a compound body's
    /// shape pairs come out of Jitter in an order that differs from one process to the next.
    /// </summary>
    internal void OrderContacts()
    {
        if (!_mixed) return;
        for (int i = 1; i < _count; i++)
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

    internal void AddContact(in ContactPoint contact)
    {
        if (_count == _contacts.Length) Array.Resize(ref _contacts, _contacts.Length * 2);
        if (_count > 0)
        {
            ref ContactPoint last = ref _contacts[_count - 1];
            _mixed |= last.ThisCollider != contact.ThisCollider || last.OtherCollider != contact.OtherCollider;
        }
        _contacts[_count++] = contact;
    }

    private void Mirror(Collision source)
    {
        _mirroredFills = source._fills;
        _count = 0;
        _mixed = false;
        for (int i = 0; i < source._count; i++)
        {
            ContactPoint c = source._contacts[i];
            AddContact(new ContactPoint(c.Point, -c.Normal, c.Separation, c.OtherCollider, c.ThisCollider));
        }
        OrderContacts();
    }
}
