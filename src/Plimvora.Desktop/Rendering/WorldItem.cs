using Plimvora.Desktop.Text;
using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// One thing to draw in the world this frame, with its sorting order, the texture it is drawn from and its
/// place in the tree. A text carries its texture, looked up when the list was gathered, and the scale it was fitted to.
/// </summary>
public readonly record struct WorldItem(Node Node, WorldItemKind Kind, int Order, uint Texture, int Sequence, TextTexture? Text = null, float Opacity = 0, float Scale = 1)
{
    /// <summary>
    /// Lower sorting orders first; within one order, things drawn from one texture together (the sprites from
    /// the atlas, then the texts page by page, so a board of score numbers does not switch textures between
    /// every two of them), and then tree order, so equal orders never flicker. Kept as one delegate: sorting
    /// with a comparer object would wrap it in a new delegate every frame.
    /// </summary>
    /// <summary>Where a node's sprite, text and burst stand in tree order: after the nodes before it, in that order on a tie.</summary>
    public static int SequenceOf(int nodeIndex, WorldItemKind kind) => nodeIndex * 3 + (int)kind;

    public static readonly Comparison<WorldItem> DrawOrder = (a, b) =>
    {
        int byOrder = a.Order.CompareTo(b.Order);
        if (byOrder != 0) return byOrder;
        int byTexture = a.Texture.CompareTo(b.Texture);
        return byTexture != 0 ? byTexture : a.Sequence.CompareTo(b.Sequence);
    };
}
