using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// What one node gives the world's draw list now: its sprite, its text and its burst, each only while it is
/// drawn (shown, in view, with ink). <paramref name="index"/> is the node's place among the tree's drawable nodes.
/// </summary>
public interface IWorldItemSource
{
    bool Sprite(Node node, int index, out WorldItem item);
    bool Text(Node node, int index, out WorldItem item);
    bool Burst(Node node, int index, out WorldItem item);
}
