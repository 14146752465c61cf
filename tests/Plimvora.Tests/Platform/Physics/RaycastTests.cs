/*
 * Casts rays into a small physics world and checks which collider answers, and with what distance,
 * point and normal. The constructor lays out four shapes, and xUnit builds a new instance for each
 * row, so changes made by one row do not reach the next. One test aims rays at that layout; the
 * other adds a front and a back circle well above it and checks when the front one is passed over.
 */
using System.Numerics;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Platform.Physics;

public class RaycastTests
{
    private readonly PhysicsWorld world = new();
    private readonly Node root = new("World");

    /// <summary>
    /// On y = 0 the turned square spans x from 2.293 to 3.707 (3 ± √½), circle5 from 4.5 to 5.5 and
    /// circle8 from 7.5 to 8.5. The lid covers x 3 to 7 and y 3.5 to 4.5. The expected numbers of
    /// the rows rest on these extents.
    /// </summary>
    public RaycastTests()
    {
        // A square turned 45° so its corner points at the origin, two circles behind it, and a lid above them.
        Box("box45", 3, 0, 1, 1, 45);
        Circle("circle5", 5, 0, 0.5f);
        Circle("circle8", 8, 0, 0.5f);
        Box("lid", 5, 4, 4, 1, 0);
    }

    private Collider Circle(string name, float x, float y, float radius, int layer = LayerMask.CellOn, Node? parent = null)
    {
        var node = new Node(name, parent ?? root) { localPosition = new Vector3(x, y, 0), layer = layer };
        return world.AddCircle(node, radius, owner: name);
    }

    private Collider Box(string name, float x, float y, float width, float height, float angle)
    {
        var node = new Node(name, root) { localPosition = new Vector3(x, y, 0), localRotation = angle, layer = LayerMask.CellOn };
        return world.AddBox(node, new Vector2(width, height), owner: name);
    }

    // The first row meets the turned square on its upper-left face: x = 3 + 0.2 − √½.
    [Theory]
    [InlineData(0f, 0.2f, 1f, 0f, 100f, "box45", 2.492893f, 2.492893f, 0.2f, -0.7071068f, 0.7071068f)]
    [InlineData(0f, 0.2f, 1f, 0f, 2.5f, "box45", 2.492893f, 2.492893f, 0.2f, -0.7071068f, 0.7071068f)]
    [InlineData(10f, 0f, -1f, 0f, 100f, "circle8", 1.5f, 8.5f, 0f, 1f, 0f)]
    [InlineData(5f, 10f, 0f, -3f, 100f, "lid", 5.5f, 5f, 4.5f, 0f, 1f)]
    [InlineData(5f, 2f, 0f, 2f, 100f, "lid", 1.5f, 5f, 3.5f, 0f, -1f)]
    [InlineData(4.4f, 0.8f, 0.6f, -0.8f, 100f, "circle5", 0.5f, 4.7f, 0.4f, -0.6f, 0.8f)]
    [InlineData(5.1f, 0f, 1f, 0f, 100f, "circle5", 0f, 5.1f, 0f, 0f, 0f)]
    [InlineData(3f, 0.1f, 0f, 1f, 100f, "box45", 0f, 3f, 0.1f, 0f, 0f)]
    [InlineData(0f, 0.2f, 1f, 0f, 2.4f, null, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0.75f, 1f, 0f, 100f, null, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 100f, null, 0f, 0f, 0f, 0f, 0f)]
    public void ARayReportsTheNearestColliderWithItsDistancePointAndNormal(
        float ox, float oy, float dx, float dy, float maxDistance,
        string? expected, float distance, float px, float py, float nx, float ny)
    {
        // Distances are in world units whatever the direction's length: from (5, 10) along (0, −3)
        // the lid's top at 4.5 is 5.5 away. The limits 2.5 and 2.4 fall either side of the hit at
        // 2.492893. At y = 0.75 the ray clears the square's top corner at 0.7071 and passes under
        // the lid.
        var hit = world.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), maxDistance, LayerMask.All);

        // In rows without a hit the remaining numbers are fillers that are not compared.
        if (expected is null)
        {
            Assert.Null(hit);
            return;
        }
        Assert.NotNull(hit);
        var h = hit.Value;
        Assert.Equal(expected, h.collider.owner);
        Assert.Equal(distance, h.distance, 1e-4f);
        Near.Equal(new Vector2(px, py), h.point);
        // A ray that starts inside has no face to name; only its distance of 0 is promised.
        if (distance > 0) Near.Equal(new Vector2(nx, ny), h.normal);
    }

    [Theory]
    [InlineData("on another layer", 1 << LayerMask.CellOn, "back")]
    [InlineData("on another layer", LayerMask.All, "front")]
    [InlineData("disabled", LayerMask.All, "back")]
    [InlineData("under an inactive parent", LayerMask.All, "back")]
    [InlineData("removed", LayerMask.All, "back")]
    [InlineData("untouched", LayerMask.All, "front")]
    public void ARayPassesCollidersItMayNotSee(string front, int mask, string expected)
    {
        // The front circle hangs under its own group so that a row can deactivate the parent and
        // leave the collider's node itself alone.
        var group = new Node("Group", root);
        var frontCollider = Circle("front", 2, 10, 0.5f, parent: group);
        Circle("back", 4, 10, 0.5f);
        // The change comes after registration, so the world has to notice it at query time.
        // "untouched" matches no case and serves as the control. The front circle is nearer, so an
        // answer of "back" means it was skipped.
        switch (front)
        {
            case "on another layer": frontCollider.node.layer = LayerMask.CellOff; break;
            case "disabled": frontCollider.enabled = false; break;
            case "under an inactive parent": group.SetActive(false); break;
            case "removed": world.Remove(frontCollider); break;
        }

        var hit = world.Raycast(new Vector2(0, 10), Vector2.UnitX, 100, mask);

        Assert.Equal(expected, hit?.collider.owner);
    }
}
