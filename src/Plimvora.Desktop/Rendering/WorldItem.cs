using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Rendering;

/// <summary>One thing to draw in the world this frame, with its sorting order and its place in the tree.</summary>
public readonly record struct WorldItem(Node Node, WorldItemKind Kind, int Order, int Sequence)
{
    /// <summary>
    /// Lower sorting orders first; within one order, tree order, so equal orders never flicker. Kept as one
    /// delegate: sorting with a comparer object would wrap it in a new delegate every frame.
    /// </summary>
    public static readonly Comparison<WorldItem> DrawOrder = (a, b) =>
    {
        int byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    };
}
