using System.Collections;

namespace Vorlane.Engine.Core;

/// <summary>
/// A transform's children as a read-only list whose foreach needs no allocation: hierarchy walks run
/// every frame, and an interface enumerator would be a new object each time.
/// </summary>
public readonly struct TransformChildren : IReadOnlyList<Transform>
{
    private readonly List<Transform> children;

    internal TransformChildren(List<Transform> list) => children = list;

    public int Count => children.Count;

    public Transform this[int index] => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
