using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>
/// A vertical scroll bar with a value from 0 (top) to 1 (bottom): dragging the bar moves its handle, and each
/// frame in which the mouse wheel turns moves the value one step, up when the wheel turns away from the user.
/// </summary>
public sealed class ScrollBar : Widget
{
    private readonly Node handle;
    private readonly Canvas canvas;
    private float current;

    public ScrollBar(Node node, Node handle, Canvas canvas) : base(node)
    {
        this.handle = handle;
        this.canvas = canvas;
        PlaceHandle();
    }

    /// <summary>How far one turn of the wheel in one frame moves the value.</summary>
    public float wheelStep { get; set; } = 0.1f;

    public event Action<float>? onValueChanged;

    public float value
    {
        get => current;
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == current) return;
            current = clamped;
            PlaceHandle();
            onValueChanged?.Invoke(current);
        }
    }

    /// <summary>
    /// The wheel of this frame: turned away from the user (a positive amount) lowers the value by one step,
    /// toward the user raises it; the size of the turn does not matter.
    /// </summary>
    public void Scroll(float wheel)
    {
        if (wheel > 0) value -= wheelStep;
        else if (wheel < 0) value += wheelStep;
    }

    public override void OnPointerDown(Vector2 canvasPoint) => DragTo(canvasPoint);
    public override void OnPointerDrag(Vector2 canvasPoint) => DragTo(canvasPoint);

    private void DragTo(Vector2 canvasPoint)
    {
        if (!interactable || canvas.BoundsOf(node) is not { } bounds) return;
        // The handle's centre follows the pointer within the bar.
        float travel = bounds.height - HandleHeight;
        if (travel <= 0) return;
        float top = bounds.y + bounds.height;
        value = (top - canvasPoint.Y - HandleHeight / 2) / travel;
    }

    private float HandleHeight => handle.Rect?.sizeDelta.Y ?? 0;

    private void PlaceHandle()
    {
        if (node.Rect is null || handle.Rect is null) return;
        float travel = node.Rect.sizeDelta.Y - HandleHeight;
        handle.Rect.anchoredPosition = new Vector2(0, travel / 2 - travel * current);
    }
}
