using System.Numerics;
using Plimvora.Platform.Input;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>
/// Sends the pointer to the topmost active interactable widget under it. A press belongs to that widget until
/// release, so a drag that leaves the board still aims and a button released elsewhere does not click.
/// </summary>
public sealed class UiDispatcher
{
    private readonly Canvas canvas;
    private readonly InputState input;
    private Widget? pressed;
    private Vector2 lastPoint;

    public UiDispatcher(Canvas canvas, InputState input)
    {
        this.canvas = canvas;
        this.input = input;
    }

    /// <summary>When false, pointer presses reach no widget (the editor's return disables the event system).</summary>
    public bool enabled { get; set; } = true;

    public Widget? Pressed => pressed;

    internal void Update()
    {
        if (!enabled)
        {
            pressed = null;
            return;
        }
        var point = canvas.ScreenToCanvas(input.pointerPosition);
        if (input.pointerDown)
        {
            pressed = HitTest(point);
            pressed?.OnPointerDown(point);
            lastPoint = point;
        }
        else if (pressed is not null && input.pointerHeld && point != lastPoint)
        {
            pressed.OnPointerDrag(point);
            lastPoint = point;
        }
        if (input.pointerUp && pressed is not null)
        {
            var widget = pressed;
            pressed = null;
            bool inside = widget.node.activeInHierarchy && Contains(widget.node, point);
            widget.OnPointerUp(point, inside);
        }
    }

    /// <summary>The widget a press at this canvas point would reach; images that block presses stop the search.</summary>
    public Widget? HitTest(Vector2 point)
    {
        Widget? top = null;
        bool blocked = false;
        canvas.Walk((node, m, r) =>
        {
            bool takesPress = node.Widget is { interactable: true } || node.Image is { raycastTarget: true };
            if (!takesPress || !Canvas.Bounds(m, r).Contains(point)) return;
            top = node.Widget is { interactable: true } w ? w : null;
            blocked = top is null;
        });
        return blocked ? null : top;
    }

    private bool Contains(Node node, Vector2 point) => canvas.BoundsOf(node)?.Contains(point) ?? false;
}
