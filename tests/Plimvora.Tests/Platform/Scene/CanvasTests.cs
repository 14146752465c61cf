/*
 * Checks a canvas of fixed height: how screen pixels convert to its units and back, and how it
 * walks its node tree. The conversion test derives the width from the screen's shape and runs each
 * point both ways. The walk test builds a small tree with one closed panel, then records the
 * bounds the canvas reports for the nodes it visits.
 */
using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Platform.Scene;

public class CanvasTests
{
    // Screen pixels have y down from the top; the canvas is 1920 units high with y up from the bottom.
    [Theory]
    [InlineData(540, 960, 0f, 0f, 0f, 1920f)]
    [InlineData(540, 960, 540f, 960f, 1080f, 0f)]
    [InlineData(540, 960, 270f, 240f, 540f, 1440f)]
    [InlineData(1080, 2340, 0f, 2340f, 0f, 0f)]
    [InlineData(1080, 2340, 1080f, 0f, 886.1538f, 1920f)]
    [InlineData(1080, 2340, 540f, 1170f, 443.0769f, 960f)]
    [InlineData(1080, 2340, 108f, 234f, 88.61538f, 1728f)]
    public void ScreenAndCanvasPointsConvertBothWays(int width, int height, float sx, float sy, float cx, float cy)
    {
        var canvas = new Canvas(new Node("Canvas"), () => new Vector2(width, height));

        var onCanvas = canvas.ScreenToCanvas(new Vector2(sx, sy));
        var backOnScreen = canvas.CanvasToScreen(onCanvas);

        Assert.Equal(1920f, canvas.height);
        Assert.Equal(1920f * width / height, canvas.width, 1e-3f);
        // One scale serves both axes. On 1080 by 2340 it is 1920 / 2340, about 0.8205, so pixel
        // (108, 234) becomes x 88.615 and y 1920 - 192 = 1728.
        Near.Equal(new Vector2(cx, cy), onCanvas, 1e-2f);
        Near.Equal(new Vector2(sx, sy), backOnScreen, 1e-2f);
    }

    [Theory]
    [InlineData(false, new[] { "Canvas", "Shown" })]
    [InlineData(true, new[] { "Canvas", "Shown", "Closed", "Label" })]
    public void AWalkVisitsHiddenNodesOnlyWhenAskedAndPlacesThemAsIfShown(bool includeHidden, string[] visited)
    {
        var root = new Node("Canvas");
        var canvas = new Canvas(root, () => new Vector2(1080, 1920));
        new Node("Shown", root) { Rect = new RectTransform() }.Rect!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var closed = new Node("Closed", root) { Rect = new RectTransform(), localScale = new Vector3(0.5f, 0.5f, 1) };
        closed.Rect!.Place(new Vector2(0, 0), new Vector2(200, 300), new Vector2(400, 200));
        // Anchored to the closed panel's top-right corner with no offset, so the label's centre
        // sits on that corner and must follow the panel's scale.
        new Node("Label", closed) { Rect = new RectTransform() }.Rect!.Place(new Vector2(1, 1), Vector2.Zero, new Vector2(40, 20));
        // Only the panel is switched off. The label keeps its own flag, yet a plain walk must skip
        // it because its parent is hidden.
        closed.SetActive(false);

        var seen = new Dictionary<string, CanvasRect>();
        canvas.Walk((node, m, r) => seen[node.name] = Canvas.Bounds(m, r), includeHidden);

        // The names are compared in sequence, so this also checks that a parent is visited before
        // its children.
        Assert.Equal(visited, seen.Keys);
        // Half size about the closed panel's centre (200, 300): its top-right corner is at (300, 350).
        if (includeHidden) Assert.Equal(new CanvasRect(290, 345, 20, 10), seen["Label"]);
    }
}
