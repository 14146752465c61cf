/*
 * Turns positions measured right and down from a panel's corner into the y-up anchored positions
 * that UiBuilder takes, and creates the editor's panels and controls with them. At negates y, and
 * the control methods add half the width to x first, so callers give the left edge while the
 * builder gets the horizontal middle. Panel instead moves its own pivot to the anchor, so its
 * offset runs from corner to corner.
 */
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Editor;

/// <summary>
/// Small layout helpers of the editor's panels: everything is placed from the top-left (or top-right) corner of
/// its panel in canvas units, x to the right and y downward, which reads like the panel itself.
/// </summary>
public sealed class EditorLayout(SceneContext scene, UiBuilder ui, OnHoverText? hints)
{
    public static readonly Color Ink = new(0.95f, 0.95f, 1f);
    public static readonly Color Dim = new(0.75f, 0.75f, 0.9f);
    public static readonly Color PanelColor = new(0.08f, 0.06f, 0.2f, 0.86f);

    public SceneContext scene { get; } = scene;
    public UiBuilder ui { get; } = ui;
    /// <summary>
    /// Read at the moment a button or toggle is created: one made while this is null gets no hint,
    /// even if it is set later.
    /// </summary>
    public OnHoverText? hints { get; set; } = hints;

    /// <summary>A point x right and y down of the parent's top-left corner.</summary>
    public static Vector2 At(float x, float y) => new(x, -y);

    public Node Panel(Node parent, string name, Vector2 anchor, float x, float y, float width, float height)
    {
        var node = ui.Panel(parent, name, anchor, Vector2.Zero, new Vector2(width, height), null, PanelColor);
        node.Rect!.pivot = anchor;
        // Offsets point inward from the anchored corner: with 20 and 10, anchor (1, 1) gives (-20,
        // -10) and anchor (0, 0) gives (20, 10), so y counts upward unless the anchor is at the
        // top.
        node.Rect.anchoredPosition = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
        return node;
    }

    public Node Label(Node parent, string name, float x, float y, float width, string text, float size = 40, Color? color = null, TextAlign align = TextAlign.Left)
    {
        var node = ui.Label(parent, name, UiBuilder.TopLeft, At(x + width / 2, y), new Vector2(width, size * 1.4f), text, size, color ?? Ink, align);
        return node;
    }

    public TextField Field(Node parent, string name, float x, float y, float width, TextContentType type, float height = 64)
    {
        return ui.TextField(parent, name, UiBuilder.TopLeft, At(x + width / 2, y), new Vector2(width, height), 40, type);
    }

    public Button Button(Node parent, string name, float x, float y, float width, float height, string caption, Action onClick, string? hint = null,
        string sprite = SpriteNames.ButtonBlue, Vector2? anchor = null)
    {
        var a = anchor ?? UiBuilder.TopLeft;
        // Only TopRight mirrors x: x 20 and width 100 give -70, leaving a gap of 20 at the right
        // edge.
        var position = a == UiBuilder.TopRight ? new Vector2(-(x + width / 2), -y) : At(x + width / 2, y);
        var button = ui.Button(parent, name, a, position, new Vector2(width, height), sprite, onClick, caption, 36);
        if (hint is not null) hints?.Attach(button, hint);
        return button;
    }

    public Toggle Toggle(Node parent, string name, float x, float y, float size, string? sprite, string? caption = null, ToggleGroup? group = null,
        string? hint = null, float width = 0)
    {
        // A width of zero or less makes the toggle square.
        var box = new Vector2(width > 0 ? width : size, size);
        var toggle = ui.Toggle(parent, name, UiBuilder.TopLeft, At(x + box.X / 2, y), box, sprite, caption, 30);
        toggle.SetGroup(group);
        if (hint is not null) hints?.Attach(toggle, hint);
        return toggle;
    }
}
