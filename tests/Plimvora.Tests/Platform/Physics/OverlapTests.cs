using System.Numerics;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Platform.Physics;

/// <summary>
/// Colliders are registered in a shuffled spatial order, so results in registration order cannot be mistaken
/// for results sorted by position or distance.
/// </summary>
public class OverlapTests
{
    private readonly PhysicsWorld world = new();
    private readonly Node root = new("World");
    private const int CellOn = 1 << LayerMask.CellOn;

    private void Circle(string name, float x, float y, float radius, int layer = LayerMask.CellOn) =>
        world.AddCircle(new Node(name, root) { localPosition = new Vector3(x, y, 0), layer = layer }, radius, owner: name);

    private void Box(string name, float x, float y, float width, float height, float angle) =>
        world.AddBox(new Node(name, root) { localPosition = new Vector3(x, y, 0), localRotation = angle, layer = LayerMask.CellOn },
            new Vector2(width, height), owner: name);

    /// <summary>Small circles one unit apart along y = 0, a thin rail under them, one circle on another layer.</summary>
    private void BuildRow()
    {
        Circle("x3", 3, 0, 0.25f);
        Circle("x1", 1, 0, 0.25f);
        Box("rail", 2, 0, 6, 0.2f, 0);
        Circle("off", 2, 0.5f, 0.25f, LayerMask.CellOff);
        Circle("x4", 4, 0, 0.25f);
        Circle("x0", 0, 0, 0.25f);
        Circle("x2", 2, 0, 0.25f);
    }

    /// <summary>Small shapes on the two diagonals through (1, 1), two of them boxes turned by their own angle.</summary>
    private void BuildDiagonals()
    {
        Circle("a", 2, 2, 0.1f);
        Box("b", 0, 0, 0.2f, 0.2f, 30);
        Circle("c", 2, 0, 0.1f);
        Circle("d", 1, 1, 0.1f);
        Box("e", 0, 2, 0.3f, 0.3f, 45);
    }

    private static string[] Names(IEnumerable<Collider> found) => found.Select(c => (string)c.owner!).ToArray();

    [Theory]
    [InlineData(2f, 0f, 1f, false, new[] { "x3", "x1", "rail", "x2" })]
    [InlineData(2f, 0f, 1f, true, new[] { "x3", "x1", "rail", "off", "x2" })]
    [InlineData(0.5f, 0f, 0.3f, false, new[] { "x1", "rail", "x0" })]
    [InlineData(0.5f, 0.4f, 0.1f, false, new string[0])]
    public void OverlapCircleAllListsOverlappingCollidersInRegistrationOrder(float x, float y, float radius, bool allLayers, string[] expected)
    {
        BuildRow();
        int mask = allLayers ? LayerMask.All : CellOn;
        var results = new List<Collider> { null! };

        int count = world.OverlapCircleAll(new Vector2(x, y), radius, mask, results);

        Assert.Equal(expected, Names(results));
        Assert.Equal(expected.Length, count);
        Assert.Equal(expected.FirstOrDefault(), world.OverlapCircle(new Vector2(x, y), radius, mask)?.owner);
    }

    // A 4 × 0.4 box centred on (1, 1): at 45° it lies along one diagonal, at −45° and 135° along the other.
    [Theory]
    [InlineData(45f, new[] { "a", "b", "d" })]
    [InlineData(-45f, new[] { "c", "d", "e" })]
    [InlineData(135f, new[] { "c", "d", "e" })]
    [InlineData(0f, new[] { "d" })]
    public void OverlapBoxAllTurnsTheQueryBoxAndListsHitsInRegistrationOrder(float angle, string[] expected)
    {
        BuildDiagonals();

        Assert.Equal(expected, Names(world.OverlapBoxAll(new Vector2(1, 1), new Vector2(4, 0.4f), angle, CellOn)));
    }

    // Where shapes overlap, the first registered answers. The turned square "e" holds (0.2, 2), which its unturned
    // bounds would not, and misses (0.14, 2.14), which they would hold.
    [Theory]
    [InlineData("row", 1.1f, 0f, "x1")]
    [InlineData("row", 0.1f, 0f, "rail")]
    [InlineData("row", 1.5f, 0.05f, "rail")]
    [InlineData("row", 1.5f, 0.2f, null)]
    [InlineData("row", 2f, 0.5f, null)]
    [InlineData("diagonals", 0.2f, 2f, "e")]
    [InlineData("diagonals", 0.14f, 2.14f, null)]
    [InlineData("diagonals", 1f, 1.05f, "d")]
    public void OverlapPointAnswersTheFirstRegisteredColliderHoldingThePoint(string layout, float x, float y, string? expected)
    {
        if (layout == "row") BuildRow();
        else BuildDiagonals();

        Assert.Equal(expected, world.OverlapPoint(new Vector2(x, y), CellOn)?.owner);
    }
}
