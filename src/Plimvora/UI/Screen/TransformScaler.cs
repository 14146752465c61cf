/*
 * Sets a node's local scale, and that of its companions, to UIManager's current scale, or to the
 * tablet scale when that is asked for on a tablet.
 */
using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.UI;

/// <summary>Keeps an interface object (and its companions) at the interface scale of the screen adaptation.</summary>
public sealed class TransformScaler
{
    private readonly UIManager ui;

    public TransformScaler(UIManager ui, Node node)
    {
        this.ui = ui;
        this.node = node;
        Apply();
    }

    public Node node { get; }
    public bool useScaler = true;
    public bool useTabletWidth;
    public List<Node> scalerOthers { get; } = [];

    public void Apply()
    {
        if (!useScaler) return;
        var target = useTabletWidth && ui.isTablet ? ui.tabletScaleVector : ui.currentScaleVector;
        // Compares with the node's live scale, so a scale altered elsewhere is put back at the
        // next Apply. The squared limit 1e-10 ignores differences below 0.00001.
        if (Vector3.DistanceSquared(node.localScale, target) < 1e-10f) return;
        node.localScale = target;
        foreach (var other in scalerOthers) other.localScale = target;
    }
}
