using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>
/// Small helpers that build canvas nodes in code: a window's builder reads as its layout. Positions and sizes
/// are canvas units; anchors are fractions of the parent (0.5, 0.5 is its centre).
/// </summary>
public sealed class UiBuilder
{
    private readonly SceneContext scene;

    public UiBuilder(SceneContext scene) => this.scene = scene;

    /// <summary>
    /// Y counts upward, so the top edge is 1 and the bottom 0: in a parent 1000 wide and 2000 high,
    /// TopRight is the point (1000, 2000).
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>
    /// With stretch false the rectangle keeps its initial values, and placing it is left to the
    /// caller.
    /// </summary>
    public Node Group(Node parent, string name, bool stretch = true)
    {
        var node = new Node(name, parent) { Rect = new RectTransform() };
        if (stretch) node.Rect.Stretch();
        return node;
    }

    public Node Group(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new Node(name, parent) { Rect = new RectTransform() };
        node.Rect.Place(anchor, position, size);
        return node;
    }

    /// <summary>A panel: a rounded rectangle (or a nine-slice sprite) that blocks presses to what lies below.</summary>
    public Node Panel(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? sprite = "UI_Panel", Color? color = null)
    {
        var node = Image(parent, name, anchor, position, size, sprite, color);
        // Set here because Image leaves the flag at its default; this is what makes the panel stop
        // presses.
        node.Image!.raycastTarget = true;
        node.Image.cornerRadius = 24;
        return node;
    }

    public Node Image(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? sprite, Color? color = null)
    {
        var node = new Node(name, parent) { Rect = new RectTransform() };
        node.Rect.Place(anchor, position, size);
        // A null sprite skips the atlas lookup and leaves a plain coloured shape, which the text
        // field and scroll bar rely on.
        node.Image = new UiImage { sprite = sprite is null ? null : scene.atlas.GetSprite(sprite), color = color ?? Color.white };
        return node;
    }

    /// <summary>A full-screen cover (the black fade, a dimmed backdrop behind a popup).</summary>
    public Node Cover(Node parent, string name, Color color, bool blocksPresses = true)
    {
        var node = new Node(name, parent) { Rect = new RectTransform() };
        node.Rect.Stretch();
        node.Image = new UiImage { sprite = scene.atlas.GetSprite("UI_White"), color = color, raycastTarget = blocksPresses };
        return node;
    }

    public Node Label(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var node = new Node(name, parent) { Rect = new RectTransform() };
        node.Rect.Place(anchor, position, size);
        node.Text = new TextData { text = text, fontSize = fontSize, color = color ?? Color.white, alignment = align };
        return node;
    }

    /// <summary>The room a button's caption leaves at either end, and above and below, as shares of the button's height.</summary>
    public const float ButtonCaptionSide = 0.32f;
    public const float ButtonCaptionEnd = 0.14f;

    public Button Button(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Action? onClick = null, string? caption = null, float fontSize = 56)
    {
        var node = Image(parent, name, anchor, position, size, sprite);
        var button = new Button(node, onClick, scene.tweens);
        if (caption is not null)
        {
            var label = Label(node, name + "_Label", Center, Vector2.Zero, size, caption, fontSize);
            // The caption keeps clear of the button's rounded ends and of its top and bottom edges.
            float side = Math.Clamp(size.Y * ButtonCaptionSide, 8f, 36f), end = Math.Clamp(size.Y * ButtonCaptionEnd, 3f, 20f);
            label.Rect!.Stretch(side, end, side, end);
            label.Text!.outlineColor = new Color(0, 0, 0, 0.35f);
            label.Text.outlineWidth = 4;
        }
        return button;
    }

    public TouchArea TouchArea(Node parent, string name)
    {
        // The node gets a rectangle but no image or text, so it takes up space without drawing
        // anything.
        var node = new Node(name, parent) { Rect = new RectTransform() };
        node.Rect.Stretch();
        return new TouchArea(node);
    }

    /// <summary>A one-line text field: a box with its text on the left, a caret and a selection highlight.</summary>
    public TextField TextField(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 40,
        TextContentType contentType = TextContentType.Standard)
    {
        var node = Image(parent, name, anchor, position, size, null, new Color(1, 1, 1, 0.92f));
        node.Image!.cornerRadius = 8;
        // The field's constructor calls Redraw, which sets this width from the selected
        // characters, so the zero width is only a start.
        var selection = Image(node, name + "_Selection", Center, Vector2.Zero, new Vector2(0, fontSize), null, new Color(0.35f, 0.55f, 1f, 0.45f));
        var text = Label(node, name + "_Text", Center, Vector2.Zero, size, "", fontSize, new Color(0.1f, 0.1f, 0.15f), TextAlign.Left);
        // The left inset must equal the one Redraw uses, or the caret drifts from the text. The
        // class is qualified because the bare name would mean this builder's method.
        text.Rect!.Stretch(Widgets.TextField.Inset, 0, Widgets.TextField.Inset, 0);
        // Centre anchoring matters: Redraw measures from the box's middle. In a box 400 wide, text
        // starts at -200 + 12 = -188; at font size 40 a character counts 22.4, so a caret after
        // three sits at -120.8.
        var caret = Image(node, name + "_Caret", Center, Vector2.Zero, new Vector2(3, fontSize * 1.1f), null, new Color(0.1f, 0.1f, 0.15f));
        return new TextField(node, scene.ui, text.Text!, caret, selection) { contentType = contentType };
    }

    /// <summary>A toggle: a box (or a sprite) with a mark on top shown while it is on, and an optional caption.</summary>
    public Toggle Toggle(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? sprite = null,
        string? caption = null, float fontSize = 32, Color? color = null)
    {
        var node = Image(parent, name, anchor, position, size, sprite, color ?? (sprite is null ? new Color(1, 1, 1, 0.18f) : Color.white));
        if (sprite is null) node.Image!.cornerRadius = 8;
        // A picture toggle is ringed when on; a plain one lights up.
        var mark = sprite is null
            ? Image(node, name + "_Mark", Center, Vector2.Zero, size + new Vector2(8, 8), null, new Color(1f, 0.85f, 0.2f, 0.55f))
            : Image(node, name + "_Mark", Center, Vector2.Zero, size + new Vector2(14, 14), "Bubble_Outline", new Color(1f, 0.9f, 0.2f));
        mark.Image!.cornerRadius = 10;
        if (caption is not null)
        {
            var label = Label(node, name + "_Label", Center, Vector2.Zero, size, caption, fontSize);
            // The caption keeps clear of the button's rounded ends and of its top and bottom edges.
            float side = Math.Clamp(size.Y * ButtonCaptionSide, 8f, 36f), end = Math.Clamp(size.Y * ButtonCaptionEnd, 3f, 14f);
            label.Rect!.Stretch(side, end, side, end);
        }
        return new Toggle(node, mark);
    }

    /// <summary>A vertical scroll bar with its handle.</summary>
    public ScrollBar ScrollBar(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float handleHeight)
    {
        var node = Image(parent, name, anchor, position, size, null, new Color(1, 1, 1, 0.15f));
        // Half the width as radius rounds the ends fully: a bar 20 wide gets radius 10. The handle
        // has the same width and so the same radius.
        node.Image!.cornerRadius = size.X / 2;
        var handle = Image(node, name + "_Handle", Center, Vector2.Zero, new Vector2(size.X, handleHeight), null, new Color(1, 1, 1, 0.6f));
        handle.Image!.cornerRadius = size.X / 2;
        return new ScrollBar(node, handle, scene.canvas);
    }
}
