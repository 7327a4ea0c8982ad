/*
 * Wraps the given list without copying it, so later changes to that list show through.
 */
using System.Collections;

namespace Vellmark.Engine.Core;

/// <summary>A transform's children, read-only; foreach over it allocates nothing.</summary>
public readonly struct ChildList(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;

    public Transform this[int index] => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    /// <summary>
    /// Callers holding the interface, such as LINQ, land here, and the struct enumerator is boxed.
    /// </summary>
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
