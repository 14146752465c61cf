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
    private readonly Action<Node, Matrix3x2, CanvasRect> hitVisit, overVisit;
    private Vector2 probePoint;
    private Widget? probeTop;
    private bool probeBlocked, probeOver;
    private Widget? pressed;
    private Widget? hovered;
    private Vector2 lastPoint, pressPoint;
    // What the last hover test saw: the widget under the pointer stays the same while none of these moves.
    private Widget? hoverUnder;
    private bool hoverKnown;
    private Vector2 hoverPoint;
    private int hoverTree, hoverLook;
    private float hoverWidth;

    /// <summary>Canvas units a finger may wander on a button before the drag goes to the list around it.</summary>
    public const float DragThreshold = 24f;

    public UiDispatcher(Canvas canvas, InputState input)
    {
        this.canvas = canvas;
        this.input = input;
        hitVisit = HitVisit;
        overVisit = OverVisit;
    }

    /// <summary>When false, pointer presses reach no widget (the editor's return disables the event system).</summary>
    public bool enabled { get; set; } = true;

    public Widget? Pressed => pressed;

    /// <summary>
    /// The latest press went down on a widget, so it belongs to the interface until the next press, also in the
    /// frame of its release, when the widget may already have closed the window that lay over the world.
    /// </summary>
    public bool PressBeganOnWidget { get; private set; }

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
            if (input.pointerDown) PressBeganOnWidget = false;
            pressed = null;
            hoverKnown = false;
            SetHovered(null);
            return;
        }
        var point = canvas.ScreenToCanvas(input.pointerPosition);
        var under = WidgetUnder(point);
        SetHovered(under);
        if (focused is not null && !focused.node.activeInHierarchy) Focus(null);
        if (input.pointerDown)
        {
            pressed = under;
            PressBeganOnWidget = under is not null;
            Focus(pressed as TextField);
            pressed?.OnPointerDown(point);
            lastPoint = pressPoint = point;
        }
        else if (pressed is not null && input.pointerHeld && point != lastPoint)
        {
            HandOverDrag(point);
            pressed.OnPointerDrag(point);
            lastPoint = point;
        }
        if (input.wheel != 0) ScrollWheel(point);
        if (input.pointerUp && pressed is not null)
        {
            var widget = pressed;
            pressed = null;
            bool inside = widget.node.activeInHierarchy && Contains(widget.node, point);
            widget.OnPointerUp(point, inside);
        }
        focused?.TakeKeys(input);
    }

    /// <summary>
    /// The widget under the pointer, tested again only when the pointer, the canvas's windows or the placement of
    /// its controls moved since the last test: a still pointer over a still interface costs nothing a frame,
    /// which is most frames of a turn.
    /// </summary>
    private Widget? WidgetUnder(Vector2 point)
    {
        int tree = canvas.root.SubtreeVersion, look = InterfaceLook.Version;
        float width = canvas.width;
        if (hoverKnown && point == hoverPoint && tree == hoverTree && look == hoverLook && width == hoverWidth) return hoverUnder;
        hoverUnder = HitTest(point);
        // The walk itself may settle the root's size: read the numbers after it, so the next frame is still.
        (hoverPoint, hoverTree, hoverLook, hoverWidth, hoverKnown) = (point, canvas.root.SubtreeVersion, InterfaceLook.Version, width, true);
        return hoverUnder;
    }

    private void SetHovered(Widget? widget)
    {
        if (ReferenceEquals(widget, hovered)) return;
        var old = hovered;
        hovered = widget;
        old?.OnPointerExit();
        widget?.OnPointerEnter();
    }

    /// <summary>
    /// A finger that presses a button inside a scroll view and then moves is scrolling, not pressing: the button
    /// lets go without a click and the list takes the drag from where the finger went down.
    /// </summary>
    private void HandOverDrag(Vector2 point)
    {
        if (pressed is null || pressed.takesDrag || Vector2.Distance(point, pressPoint) < DragThreshold) return;
        var holder = DragHolder(pressed.node.parent);
        if (holder is null) return;
        pressed.OnPointerUp(point, false);
        pressed = holder;
        holder.OnPointerDown(pressPoint);
    }

    private static Widget? DragHolder(Node? node)
    {
        for (var n = node; n is not null; n = n.parent)
            if (n.Widget is { interactable: true, takesDrag: true } w) return w;
        return null;
    }

    private void ScrollWheel(Vector2 point)
    {
        var hit = HitTest(point);
        for (var n = hit?.node; n is not null; n = n.parent)
            if (n.Widget is { interactable: true } w && w.OnScroll(input.wheel)) return;
    }

    /// <summary>The widget a press at this canvas point would reach; images that block presses stop the search.</summary>
    public Widget? HitTest(Vector2 point)
    {
        probePoint = point;
        probeTop = null;
        probeBlocked = false;
        canvas.Walk(hitVisit);
        return probeBlocked ? null : probeTop;
    }

    /// <summary>Whether a control or a panel that blocks presses lies under this canvas point.</summary>
    public bool IsPointerOverInterface(Vector2 point)
    {
        probePoint = point;
        probeOver = false;
        canvas.Walk(overVisit);
        return probeOver;
    }

    // The walks run every frame the pointer moves; their visits are made once and share these fields, so a
    // frame allocates nothing for them.
    private void HitVisit(Node node, Matrix3x2 m, CanvasRect r)
    {
        if (!TakesPress(node) || !Canvas.Bounds(m, r).Contains(probePoint)) return;
        probeTop = node.Widget is { interactable: true } w ? w : null;
        probeBlocked = probeTop is null;
    }

    private void OverVisit(Node node, Matrix3x2 m, CanvasRect r)
    {
        if (!probeOver && TakesPress(node) && Canvas.Bounds(m, r).Contains(probePoint)) probeOver = true;
    }

    private static bool TakesPress(Node node) => node.Widget is { interactable: true } || node.Image is { raycastTarget: true };

    private bool Contains(Node node, Vector2 point) => canvas.BoundsOf(node)?.Contains(point) ?? false;
}
