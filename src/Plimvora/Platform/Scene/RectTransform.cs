using System.Numerics;

namespace Plimvora.Platform.Scene;

/// <summary>
/// Placement of a canvas node inside its parent's rectangle, in canvas units with y up: anchors are fractions
/// of the parent, the pivot a fraction of the node's own rectangle.
/// </summary>
public sealed class RectTransform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f), anchorMaxValue = new(0.5f, 0.5f), pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredPositionValue, sizeDeltaValue = new(100, 100);

    public Vector2 anchorMin { get => anchorMinValue; set => InterfaceLook.Set(ref anchorMinValue, value); }
    public Vector2 anchorMax { get => anchorMaxValue; set => InterfaceLook.Set(ref anchorMaxValue, value); }
    public Vector2 pivot { get => pivotValue; set => InterfaceLook.Set(ref pivotValue, value); }
    public Vector2 anchoredPosition { get => anchoredPositionValue; set => InterfaceLook.Set(ref anchoredPositionValue, value); }
    public Vector2 sizeDelta { get => sizeDeltaValue; set => InterfaceLook.Set(ref sizeDeltaValue, value); }

    /// <summary>Lower-left edge offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>Upper-right edge offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            SetOffsets(min, value);
        }
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Anchors the node at one point of its parent with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotPoint ?? new Vector2(0.5f, 0.5f);
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Stretches the node over its parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    /// <summary>This node's rectangle (x, y of the lower-left corner, width, height) inside the parent's.</summary>
    public CanvasRect Resolve(CanvasRect parent)
    {
        var anchorLo = new Vector2(parent.x, parent.y) + new Vector2(parent.width, parent.height) * anchorMin;
        var anchorHi = new Vector2(parent.x, parent.y) + new Vector2(parent.width, parent.height) * anchorMax;
        var size = anchorHi - anchorLo + sizeDelta;
        var pivotPos = anchorLo + (anchorHi - anchorLo) * pivot + anchoredPosition;
        var lo = pivotPos - size * pivot;
        return new CanvasRect(lo.X, lo.Y, size.X, size.Y);
    }
}
