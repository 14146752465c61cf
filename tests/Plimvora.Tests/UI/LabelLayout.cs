using System.Numerics;
using Plimvora.Desktop.Text;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.UI;

/// <summary>
/// Where the desktop draws each label of the canvas, at the window's real pixel size: the ink of its letters with
/// their outline, on the canvas, beside the box the label was given and the picture it is written on.
/// Windows that are closed now are laid out where they open.
/// </summary>
public sealed class LabelLayout
{
    private readonly Canvas canvas;
    private readonly TextRasterizer rasterizer;
    private readonly TextFitter fitter;
    private readonly Dictionary<Node, (Matrix3x2 Matrix, CanvasRect Rect)> frames = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Node Node, Placed Label)> placed = [];

    public LabelLayout(Canvas canvas, TextRasterizer rasterizer, TextFitter fitter)
    {
        this.canvas = canvas;
        this.rasterizer = rasterizer;
        this.fitter = fitter;
        canvas.Walk((node, m, r) => frames[node] = (m, r), includeHidden: true);
    }

    /// <summary>
    /// A label as drawn: its lines, the share of its size it is drawn at, its ink, its box, and the inside of the
    /// picture under it (null when it stands on none), all on the canvas.
    /// </summary>
    public readonly record struct Placed(string Lines, float Scale, CanvasRect Ink, CanvasRect Box, CanvasRect? Backing, float FontSize);

    public Placed Place(Node node)
    {
        var text = node.Text!;
        var (m, rect) = frames[node];
        float scaleFactor = canvas.scaleFactor;
        float pixelSize = text.fontSize * scaleFactor;
        var fit = fitter.Place(text, pixelSize, rect.width * scaleFactor, rect.height * scaleFactor);
        var ink = InkOf(text, fit, rect, pixelSize, scaleFactor);
        var box = Canvas.Bounds(m, rect);
        var label = new Placed(fit.Text, fit.PixelSize * fit.Scale / pixelSize, Canvas.Bounds(m, ink), box, BackingOf(node, box), text.fontSize * Scale(m));
        placed.Add((node, label));
        return label;
    }

    /// <summary>Labels shown at the same time whose letters touch, or stand so close on one line that they read as one text.</summary>
    public IEnumerable<(Node A, Node B)> RunTogether()
    {
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, la) = placed[i];
                var (b, lb) = placed[j];
                if (la.Lines.Length == 0 || lb.Lines.Length == 0) continue;
                // Side by side, the space between two texts is at least most of a letter's height.
                float gap = 0.6f * MathF.Max(la.FontSize, lb.FontSize);
                bool sameLine = Overlap(la.Ink.y, la.Ink.height, lb.Ink.y, lb.Ink.height) > 0;
                float apart = sameLine
                    ? -Overlap(la.Ink.x, la.Ink.width, lb.Ink.x, lb.Ink.width)
                    : Overlap(la.Ink.x, la.Ink.width, lb.Ink.x, lb.Ink.width) > 0 ? -Overlap(la.Ink.y, la.Ink.height, lb.Ink.y, lb.Ink.height) : float.MaxValue;
                if (apart >= (sameLine ? gap : 2f)) continue;
                if (ShownTogether(a, b)) yield return (a, b);
            }
    }

    /// <summary>Whether inner lies inside outer, give or take these canvas units across and up or down.</summary>
    public static bool Inside(CanvasRect inner, CanvasRect outer, float across, float upOrDown) =>
        inner.x >= outer.x - across && inner.y >= outer.y - upOrDown
        && inner.x + inner.width <= outer.x + outer.width + across && inner.y + inner.height <= outer.y + outer.height + upOrDown;

    // The ink of the letters and their outline in the label's own frame, placed as the desktop places the text's picture.
    private CanvasRect InkOf(TextData text, TextFitter.Placed fit, CanvasRect rect, float pixelSize, float scaleFactor)
    {
        if (fit.Text.Length == 0) return new CanvasRect(rect.center.X, rect.center.Y, 0, 0);
        float shrink = fit.PixelSize / pixelSize;
        bool outlined = text.outlineWidth > 0 && text.outlineColor.a > 0;
        int outline = outlined ? (int)MathF.Round(text.outlineWidth * scaleFactor * shrink * 4) : 0;
        var alignment = TextPlacement.Alignment(text.alignment, fit.Text);
        rasterizer.Rasterize(new TextKey(fit.Text, fit.PixelSize, 0xFFFFFFFF, outlined ? 0x000000FFu : 0, outline, text.bold, alignment, text.font, text.language));
        float k = fit.Scale / scaleFactor;
        var picture = TextPlacement.Picture(rasterizer.Sizes, rect, alignment, k);
        return TextPlacement.Ink(picture, k);
    }

    // A label whose box centre lies on its parent's button or pill is written on it: its
    // letters keep clear of the picture's rounded ends, and of its top and bottom a little.
    private CanvasRect? BackingOf(Node node, CanvasRect box)
    {
        if (node.parent is not { Image.sprite.name: { } sprite } parent || !sprite.StartsWith("UI_Button", StringComparison.Ordinal)
            || !frames.TryGetValue(parent, out var frame)) return null;
        var picture = Canvas.Bounds(frame.Matrix, frame.Rect);
        if (!picture.Contains(box.center)) return null;
        // A long button or pill ends in half circles; a round button is narrower than its square towards its foot,
        // where its caption sits under the icon.
        float side = Math.Clamp(picture.height * (picture.width >= 1.5f * picture.height ? 0.3f : 0.2f), 6f, 30f);
        float end = Math.Clamp(picture.height * 0.08f, 2f, 12f);
        return new CanvasRect(picture.x + side, picture.y + end, picture.width - 2 * side, picture.height - 2 * end);
    }

    // Whether the two are on screen at once: nothing hidden between either of them and the part they share.
    private static bool ShownTogether(Node a, Node b)
    {
        var above = new HashSet<Node>(ReferenceEqualityComparer.Instance);
        for (var n = a; n is not null; n = n.parent) above.Add(n);
        Node? shared = b;
        while (shared is not null && !above.Contains(shared)) shared = shared.parent;
        // Texts of two windows, or of a window and the screen under it, are never read together: one covers the other.
        if (Depth(shared) < 3) return false;
        return AllShownUpTo(a, shared) && AllShownUpTo(b, shared);
    }

    private static int Depth(Node? node)
    {
        int depth = 0;
        for (var n = node; n is not null; n = n.parent) depth++;
        return depth;
    }

    private static bool AllShownUpTo(Node node, Node? top)
    {
        for (var n = node; n is not null && !ReferenceEquals(n, top); n = n.parent)
            if (!n.activeSelf) return false;
        return true;
    }

    private static float Overlap(float a, float aLength, float b, float bLength) =>
        MathF.Min(a + aLength, b + bLength) - MathF.Max(a, b);

    private static float Scale(Matrix3x2 m) => new Vector2(m.M11, m.M12).Length();
}
