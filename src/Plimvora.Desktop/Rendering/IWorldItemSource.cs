using Plimvora.Desktop.Text;
using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// What one node gives the world's draw list now: its sprite, its text and its burst, each only while it is
/// drawn (shown, in view, with ink). <paramref name="index"/> is the node's place among the tree's drawable nodes.
/// </summary>
public interface IWorldItemSource
{
    bool Sprite(Node node, int index, out WorldItem item);
    /// <param name="last">The texture the node's text was drawn from last time, if it was listed: taken again while it still fits.</param>
    bool Text(Node node, int index, TextTexture? last, out WorldItem item);
    bool Burst(Node node, int index, out WorldItem item);
}
