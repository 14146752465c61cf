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

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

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
        node.Image!.raycastTarget = true;
        node.Image.cornerRadius = 24;
        return node;
    }

    public Node Image(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? sprite, Color? color = null)
    {
        var node = new Node(name, parent) { Rect = new RectTransform() };
        node.Rect.Place(anchor, position, size);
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

    public Button Button(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Action? onClick = null, string? caption = null, float fontSize = 56)
    {
        var node = Image(parent, name, anchor, position, size, sprite);
        var button = new Button(node, onClick, scene.tweens);
        if (caption is not null)
        {
            var label = Label(node, name + "_Label", Center, Vector2.Zero, size, caption, fontSize);
            label.Rect!.Stretch();
            label.Text!.outlineColor = new Color(0, 0, 0, 0.35f);
            label.Text.outlineWidth = 4;
        }
        return button;
    }

    public TouchArea TouchArea(Node parent, string name)
    {
        var node = new Node(name, parent) { Rect = new RectTransform() };
        node.Rect.Stretch();
        return new TouchArea(node);
    }
}
