using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Editor;

/// <summary>
/// The hint box of the editor's controls: it follows the mouse while the pointer is over a control that has a
/// hint, wider for the long bookmark hints.
/// </summary>
public sealed class OnHoverText
{
    public static readonly Vector2 NormalOffset = new(100, -30), WideOffset = new(150, -30);
    public static readonly Vector2 NormalSize = new(200, 50), WideSize = new(300, 50);
    public static readonly Vector3 HiddenPosition = new(-200, 2000, 0);

    private readonly SceneContext scene;

    public OnHoverText(SceneContext scene, Node box, Node background, Node label)
    {
        this.scene = scene;
        this.box = box;
        this.background = background;
        this.label = label;
        box.SetActive(false);
        scene.AddUpdate(Update);
    }

    public Node box { get; }
    public Node background { get; }
    public Node label { get; }
    public string text { get; private set; } = "";
    public Vector2 offset { get; private set; } = NormalOffset;

    /// <summary>Gives a control its hint: shown while the pointer is over it.</summary>
    public void Attach(Widget control, string hint)
    {
        control.PointerEnter += () => PointerEnter(hint);
        control.PointerExit += PointerExit;
    }

    public void PointerEnter(string hint)
    {
        if (hint == text) return;
        text = hint;
        bool wide = hint.Contains("Bookmark", StringComparison.Ordinal);
        offset = wide ? WideOffset : NormalOffset;
        var size = wide ? WideSize : NormalSize;
        foreach (var node in new[] { box, background, label }) node.Rect!.sizeDelta = size;
        label.Text!.text = hint;
        box.SetActive(true);
        Follow();
    }

    public void PointerExit()
    {
        text = "";
        label.Text!.text = "";
        box.Rect!.anchoredPosition = new Vector2(HiddenPosition.X, HiddenPosition.Y);
        box.SetActive(false);
    }

    private void Update()
    {
        if (text.Length > 0) Follow();
    }

    private void Follow()
    {
        // The box's centre would sit at the mouse plus the offset; it is pinned by its top-left corner there, so
        // a box drawn larger than its layout size grows away from the pointer instead of over it.
        var mouse = scene.canvas.ScreenToCanvas(scene.input.pointerPosition);
        var size = box.Rect!.sizeDelta;
        var corner = mouse + offset + new Vector2(-size.X / 2, size.Y / 2);
        // Near the right edge the box stays on screen.
        float drawnWidth = size.X * box.localScale.X;
        corner.X = MathF.Min(corner.X, scene.canvas.width - drawnWidth);
        box.Rect.anchoredPosition = corner;
    }
}
