using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>A dropped bubble flying to the collector that fills the bomb gauge; pooled, free while inactive.</summary>
public sealed class CollectBubbleControl
{
    public CollectBubbleControl(Node root)
    {
        node = root;
        bubble = new Node("Bubble", root) { Sprite = new SpriteRenderer { sortingOrder = 30, size = new(0.8f, 0.8f) } };
    }

    public Node node { get; }
    public Node bubble { get; }
    public bool IsFree => !node.activeSelf;
}
