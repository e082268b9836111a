/*
 * Keeps a node's children in drawing order and in step with the tree: Add links through AttachTo,
 * and Node.Destroy unlinks through Remove.
 */
using System.Collections;

namespace Tolmex.Engine;

/// <summary>The children of a node, from back to front. A node that is added leaves its former parent.</summary>
public sealed class NodeList(Node owner) : IReadOnlyList<Node>
{
    private readonly List<Node> _nodes = [];

    public int Count => _nodes.Count;

    public Node this[int index] => _nodes[index];

    public void Add(Node node)
    {
        node.Parent?.Children.Remove(node);
        _nodes.Add(node);
        // Comes after listing, because a destroyed owner destroys the node here, which must then
        // find itself to remove.
        node.AttachTo(owner);
    }

    public void Add(IEnumerable<Node> nodes)
    {
        // Copied, since adding another node's Children shrinks that list during the loop.
        foreach (var node in nodes.ToArray())
            Add(node);
    }

    /// <summary>Destroys every child.</summary>
    public void Clear()
    {
        while (_nodes.Count > 0)
        {
            var last = _nodes[^1];
            last.Destroy();
            // Destroy returns at once for a node already being destroyed; without this the loop
            // would not end.
            Remove(last);
        }
    }

    public List<Node>.Enumerator GetEnumerator() => _nodes.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Remove(Node node)
    {
        _nodes.Remove(node);
        owner.InvalidateLayout();
    }
}
