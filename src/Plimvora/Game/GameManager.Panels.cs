using System.Globalization;
using System.Numerics;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Game;

/// <summary>
/// How the game flow touches the in-level interface. Any piece of it may be missing (a window not built, a
/// scene without that control): the rules still run, only the picture is skipped.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Where a level's panels slide in from and out to: below the screen.</summary>
    public Vector2 panelSlideOffset = new(0, -1400);

    private readonly Dictionary<Node, Vector2> panelRestPositions = [];
    private readonly Dictionary<UiImage, Node> imageNodes = new(ReferenceEqualityComparer.Instance);

    /// <summary>Shows a panel with its slide-in; a panel that is not on the canvas simply appears.</summary>
    private void SlideIn(Node? panel)
    {
        if (panel is null) return;
        if (panel.Rect is null)
        {
            panel.SetActive(true);
            return;
        }
        scene.tweens.SlideIn(panel, RestPosition(panel), panelSlideOffset);
    }

    /// <summary>Slides a panel out and hides it; one already hidden stays as it is.</summary>
    private void SlideOut(Node? panel)
    {
        if (panel is null || !panel.activeSelf) return;
        if (panel.Rect is null)
        {
            panel.SetActive(false);
            return;
        }
        scene.tweens.SlideOut(panel, RestPosition(panel), panelSlideOffset);
    }

    // A panel's resting place is where it stood the first time it moved; slides always return it there.
    private Vector2 RestPosition(Node panel)
    {
        if (!panelRestPositions.TryGetValue(panel, out var rest))
        {
            rest = panel.Rect!.anchoredPosition;
            panelRestPositions[panel] = rest;
        }
        return rest;
    }

    private static void SetShown(Node? node, bool shown) => node?.SetActive(shown);

    private void SetShown(UiImage? image, bool shown) => SetShown(NodeOf(image), shown);

    private static void SetText(Label? label, string text)
    {
        if (label?.node.Text is null) return;
        label.text = text;
    }

    private static void SetFill(UiImage? image, float amount)
    {
        if (image is null) return;
        image.fillAmount = amount;
    }

    private void SetSprite(UiImage? image, string spriteName)
    {
        if (image is null) return;
        image.sprite = resourceManager.atlasUI.GetSprite(spriteName);
    }

    private static T? At<T>(T?[] items, int index) where T : class =>
        (uint)index < (uint)items.Length ? items[index] : null;

    private void ShowLeftBubbleCount() =>
        SetText(hud.leftBubbleCountLabel, bubbleShooter.leftBubbleCount.ToString(CultureInfo.InvariantCulture));

    /// <summary>The canvas node that draws this image (found once, then remembered).</summary>
    private Node? NodeOf(UiImage? image)
    {
        if (image is null) return null;
        if (imageNodes.TryGetValue(image, out var known) && ReferenceEquals(known.Image, image)) return known;
        var found = FindImageNode(scene.canvasRoot, image);
        if (found is not null) imageNodes[image] = found;
        return found;
    }

    private static Node? FindImageNode(Node node, UiImage image)
    {
        if (ReferenceEquals(node.Image, image)) return node;
        foreach (var child in node.Children)
        {
            var found = FindImageNode(child, image);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// The world point under a canvas node's centre, as the board camera sees it now; none when the node is not
    /// on screen. Stars and score texts fly in the world towards interface targets through this.
    /// </summary>
    private Vector2? WorldPointOf(Node? canvasNode)
    {
        if (canvasNode is null) return null;
        var bounds = scene.canvas.BoundsOf(canvasNode);
        if (bounds is not { } rect) return null;
        var screen = scene.canvas.CanvasToScreen(rect.center);
        return scene.camera.ScreenToWorld(screen);
    }
}
