using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Rendering;

public enum WorldItemKind : byte { Sprite, Text, Particles }

/// <summary>One thing to draw in the world this frame, with its sorting order and its place in the tree.</summary>
public readonly record struct WorldItem(Node Node, WorldItemKind Kind, int Order, int Sequence);

/// <summary>Lower sorting orders first; within one order, tree order, so equal orders never flicker.</summary>
public sealed class WorldItemOrder : IComparer<WorldItem>
{
    public static readonly WorldItemOrder Instance = new();

    public int Compare(WorldItem a, WorldItem b)
    {
        int byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
