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
    private Widget? hovered;
    private Vector2 lastPoint;

    public UiDispatcher(Canvas canvas, InputState input)
    {
        this.canvas = canvas;
        this.input = input;
    }

    /// <summary>When false, pointer presses reach no widget (the editor's return disables the event system).</summary>
    public bool enabled { get; set; } = true;

    public Widget? Pressed => pressed;

    /// <summary>The widget under the pointer, which has had its enter event and will have its exit event.</summary>
    public Widget? Hovered => hovered;

    /// <summary>The text field that takes typed text and editing keys; a press anywhere else takes the focus away.</summary>
    public TextField? focused { get; private set; }

    /// <summary>Gives a field the focus (null: none has it), as a press on it would.</summary>
    public void Focus(TextField? field)
    {
        if (ReferenceEquals(field, focused)) return;
        var old = focused;
        focused = field;
        old?.OnFocusChanged(false);
        field?.OnFocusChanged(true);
    }

    internal void Update()
    {
        if (!enabled)
        {
            pressed = null;
            SetHovered(null);
            return;
        }
        var point = canvas.ScreenToCanvas(input.pointerPosition);
        var under = HitTest(point);
        SetHovered(under);
        if (focused is not null && !focused.node.activeInHierarchy) Focus(null);
        if (input.pointerDown)
        {
            pressed = under;
            Focus(pressed as TextField);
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
        focused?.TakeKeys(input);
    }

    private void SetHovered(Widget? widget)
    {
        if (ReferenceEquals(widget, hovered)) return;
        var old = hovered;
        hovered = widget;
        old?.OnPointerExit();
        widget?.OnPointerEnter();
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

    /// <summary>Whether a control or a panel that blocks presses lies under this canvas point.</summary>
    public bool IsPointerOverInterface(Vector2 point)
    {
        bool over = false;
        canvas.Walk((node, m, r) =>
        {
            if (over) return;
            bool takesPress = node.Widget is { interactable: true } || node.Image is { raycastTarget: true };
            if (takesPress && Canvas.Bounds(m, r).Contains(point)) over = true;
        });
        return over;
    }

    private bool Contains(Node node, Vector2 point) => canvas.BoundsOf(node)?.Contains(point) ?? false;
}
