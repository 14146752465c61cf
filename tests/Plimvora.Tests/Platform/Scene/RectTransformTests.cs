/*
 * Checks how a rectangle described by anchors, pivot, size and offset is resolved to a concrete
 * rectangle inside its parent. A table of layouts feeds one test that resolves each against the
 * same parent. A second test sets the two edge offsets one after the other and checks that they
 * don't disturb each other, then resolves the result and compares it with the equivalent Stretch
 * call.
 */
using System.Numerics;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Platform.Scene;

public class RectTransformTests
{
    // A parent away from the origin, so a rectangle that forgot its parent's corner shows.
    private static readonly CanvasRect Parent = new(100, 200, 400, 300);

    /// <summary>
    /// Positions are measured from the anchor to the pivot, with y up. For the bar along the top,
    /// the parent's top is 200 + 300 = 500, so the bar's top is at 490 and its bottom at 410. Its
    /// width is 400 - 20 = 380, centred on x 300, so it starts at 110. The text in each row only
    /// labels a failure.
    /// </summary>
    public static TheoryData<string, RectTransform, CanvasRect> Placements => new()
    {
        { "centred point, centred pivot", new RectTransform { sizeDelta = new(100, 50) }, new(250, 325, 100, 50) },
        {
            "top-right point, pivot at its own top-right",
            new RectTransform().Place(UiBuilder.TopRight, new(-10, -20), new(100, 50), new Vector2(1, 1)),
            new(390, 430, 100, 50)
        },
        { "bottom-left point, moved in", new RectTransform().Place(UiBuilder.BottomLeft, new(50, 25), new(100, 50)), new(100, 200, 100, 50) },
        { "stretched over the parent", new RectTransform().Stretch(), new(100, 200, 400, 300) },
        { "stretched with margins", new RectTransform().Stretch(left: 10, bottom: 20, right: 30, top: 40), new(110, 220, 360, 240) },
        {
            "a bar along the top, fixed height, inset sideways",
            new RectTransform { anchorMin = new(0, 1), anchorMax = new(1, 1), pivot = new(0.5f, 1), sizeDelta = new(-20, 80), anchoredPosition = new(0, -10) },
            new(110, 410, 380, 80)
        },
        {
            "stretched, pivot at the lower-left, shrunk and moved",
            new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, pivot = Vector2.Zero, sizeDelta = new(-20, -20), anchoredPosition = new(10, 10) },
            new(110, 210, 380, 280)
        },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ResolvePlacesTheRectangleInsideItsParent(string layout, RectTransform rect, CanvasRect expected)
    {
        var resolved = rect.Resolve(Parent);

        Assert.True(Close(expected, resolved), $"{layout}: expected {expected}, got {resolved}");
    }

    [Fact]
    public void SettingOneEdgeOffsetKeepsTheOtherEdgeWhereItWas()
    {
        // An off-centre pivot: a setter that ignored it would move the far edge.
        var rect = new RectTransform
        {
            anchorMin = Vector2.Zero, anchorMax = Vector2.One, pivot = new(0.2f, 0.7f),
            sizeDelta = new(100, 100), anchoredPosition = new(5, 5),
        };
        // The far edge is the anchored position plus the part of the size beyond the pivot: 5 +
        // 100 * 0.8 = 85 across and 5 + 100 * 0.3 = 35 up.
        var farEdge = rect.offsetMax;

        rect.offsetMin = new Vector2(10, 20);
        Assert.Equal(farEdge, rect.offsetMax);

        // The upper offset is negative when the edge lies inside the parent, here 30 in from the
        // right and 40 down from the top.
        rect.offsetMax = new Vector2(-30, -40);
        Assert.Equal(new Vector2(10, 20), rect.offsetMin);
        Assert.Equal(new Vector2(0.2f, 0.7f), rect.pivot);

        var parent = new CanvasRect(0, 0, 1000, 500);
        // The margins come off both sides: 1000 - 10 - 30 = 960 wide and 500 - 20 - 40 = 440 high.
        var expected = new CanvasRect(10, 20, 960, 440);
        Assert.True(Close(expected, rect.Resolve(parent)), $"got {rect.Resolve(parent)}");
        // Stretch takes its margins as positive distances inward, in the order left, bottom,
        // right, top, so 30 and 40 here match the offsets of -30 and -40.
        Assert.True(Close(expected, new RectTransform().Stretch(10, 20, 30, 40).Resolve(parent)));
    }

    /// <summary>
    /// Resolving multiplies by fractional anchors and pivots, so the four values are compared
    /// within a thousandth of a unit and not exactly.
    /// </summary>
    private static bool Close(CanvasRect a, CanvasRect b) =>
        MathF.Abs(a.x - b.x) < 1e-3f && MathF.Abs(a.y - b.y) < 1e-3f
        && MathF.Abs(a.width - b.width) < 1e-3f && MathF.Abs(a.height - b.height) < 1e-3f;
}
