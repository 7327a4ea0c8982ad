using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Physics;

/// <summary>
/// A collision as one of its two bodies sees it: the other body, and this step's contacts (none on
/// exit). One instance per body and pair is reused every step, so keep what you need, not the object.
/// </summary>
public sealed class Collision
{
    private ContactPoint[] _contacts = new ContactPoint[4];

    /// <summary>Whether the contacts come from more than one pair of colliders, and so need ordering.</summary>
    private bool _mixed;

    internal Collision()
    {
    }

    /// <summary>The other body's object (its rigidbody's object, or the static collider's).</summary>
    public GameObject GameObject => Other.RootObject;

    public Transform Transform => Other.Root;

    /// <summary>The other body's rigidbody; null when it is a static collider.</summary>
    public Rigidbody? Rigidbody => Other.Component;

    /// <summary>The other body's collider in the first contact, or its first collider when there is no contact.</summary>
    public Collider? Collider => ContactCount > 0 ? _contacts[0].OtherCollider : Other.Colliders.Count > 0 ? Other.Colliders[0] : null;

    /// <summary>This body's velocity minus the other's, after the step.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public int ContactCount { get; private set; }

    public ReadOnlySpan<ContactPoint> Contacts => _contacts.AsSpan(0, ContactCount);

    internal PhysicsBody Other { get; set; } = null!;

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {ContactCount} contacts.");
        return _contacts[index];
    }

    internal void ClearContacts()
    {
        ContactCount = 0;
        _mixed = false;
    }

    /// <summary>
    /// Orders the contacts by their colliders, keeping each shape pair's own order: a compound body's
    /// shape pairs come out of Jitter in an order that differs from one process to the next.
    /// </summary>
    internal void OrderContacts()
    {
        if (!_mixed) return;
        for (int i = 1; i < ContactCount; i++)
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
        if (ContactCount == _contacts.Length) Array.Resize(ref _contacts, _contacts.Length * 2);
        if (ContactCount > 0)
        {
            ref ContactPoint last = ref _contacts[ContactCount - 1];
            _mixed |= last.ThisCollider != contact.ThisCollider || last.OtherCollider != contact.OtherCollider;
        }
        _contacts[ContactCount++] = contact;
    }
}
