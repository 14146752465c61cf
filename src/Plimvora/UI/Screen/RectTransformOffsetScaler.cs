/*
 * Remembers a node's edge offsets at construction and rewrites them as multiples of the interface
 * scale whenever Apply finds that scale changed. The scale comes from UIManager, whose
 * ApplyScalers calls Apply again after a resolution change.
 */
using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.UI;

/// <summary>Scales an interface object's edge offsets (not its contents) with the interface scale.</summary>
public sealed class RectTransformOffsetScaler
{
    private readonly UIManager ui;
    private readonly Vector2 offsetMin;
    private readonly Vector2 offsetMax;
    private Vector3? lastApplied;

    public RectTransformOffsetScaler(UIManager ui, Node node)
    {
        this.ui = ui;
        this.node = node;
        // Each Apply multiplies these first offsets, not the current ones, so repeated scaling
        // never compounds. The node must already have a Rect.
        offsetMin = node.Rect!.offsetMin;
        offsetMax = node.Rect.offsetMax;
        Apply();
    }

    public Node node { get; }
    public bool useScaler = true;
    public bool useTabletWidth;

    public void Apply()
    {
        if (!useScaler) return;
        var target = useTabletWidth && ui.isTablet ? ui.tabletScaleVector : ui.currentScaleVector;
        // Null before the first pass, so the constructor's call writes the offsets.
        if (lastApplied == target) return;
        lastApplied = target;
        var scale = new Vector2(target.X, target.Y);
        node.Rect!.SetOffsets(offsetMin * scale, offsetMax * scale);
    }
}
