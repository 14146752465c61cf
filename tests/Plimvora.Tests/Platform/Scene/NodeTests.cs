/*
 * Checks the scene tree's nodes: how local position, turn and scale combine through ancestors into
 * a world placement, and how parenting and active flags behave. Several tests read a placement,
 * then change an ancestor or the parent and read again, so a node that keeps a computed placement
 * must drop it at the right time. Others set a world position and check the local one derived from
 * it. The last tests separate a node's own active flag from the state it inherits.
 */
using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Platform.Scene;

public class NodeTests
{
    // A parent at (px, py) turned by rotation degrees counter-clockwise and scaled uniformly; the child's local
    // point is turned and scaled with it, then moved.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 2f, 1f, 2f)]
    [InlineData(10f, 5f, 0f, 1f, 1f, 2f, 11f, 7f)]
    [InlineData(10f, 0f, 90f, 1f, 1f, 0f, 10f, 1f)]
    [InlineData(10f, 0f, 90f, 2f, 1f, 0f, 10f, 2f)]
    [InlineData(0f, 0f, 180f, 3f, 1f, 1f, -3f, -3f)]
    [InlineData(-4f, 2f, -90f, 0.5f, 2f, 0f, -4f, 1f)]
    public void AChildSitsWhereItsParentMovesTurnsAndScalesIt(
        float px, float py, float rotation, float scale, float lx, float ly, float wx, float wy)
    {
        var parent = new Node("Parent")
        {
            localPosition = new Vector3(px, py, 0),
            localRotation = rotation,
            localScale = new Vector3(scale, scale, 1),
        };
        var child = new Node("Child", parent) { localPosition = new Vector3(lx, ly, 0) };

        // For the last row, the child's (2, 0) is halved to (1, 0), turned by -90 degrees to (0,
        // -1), then moved by (-4, 2) to (-4, 1).
        Near.Equal(new Vector2(wx, wy), new Vector2(child.position.X, child.position.Y));
    }

    // Unturned nodes leave the turn out of their placement: the matrix must be the one the full product gives.
    [Theory]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(2f, -3f, 0f, 30f)]
    [InlineData(0.5f, 0.5f, -0f, -45f)]
    [InlineData(2f, 3f, 15f, 0f)]
    [InlineData(-1f, 1f, 90f, 30f)]
    public void ANodePlacementIsScaleTurnAndMoveThroughItsParent(float sx, float sy, float degrees, float parentDegrees)
    {
        var parent = new Node("Parent") { localPosition = new Vector3(1.25f, -7.5f, 0), localRotation = parentDegrees, localScale = new Vector3(1.5f, 1.5f, 1) };
        var node = new Node("Node", parent) { localPosition = new Vector3(0.3f, 11.7f, 0), localRotation = degrees, localScale = new Vector3(sx, sy, 1) };

        // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale, then
        // turn, then move. Swapping the factors would turn or scale the offset as well.
        static Matrix3x2 Full(Vector3 scale, float turn, Vector3 at) => Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(turn * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at.X, at.Y);

        // A turn of zero gives exactly the identity, which is why leaving it out of the product
        // changes nothing. The comparisons below have no tolerance, so they depend on this.
        Assert.Equal(Matrix3x2.Identity, Matrix3x2.CreateRotation(0));
        Assert.Equal(Full(parent.localScale, parentDegrees, parent.localPosition), parent.localToWorldMatrix);
        // The parent's matrix stands on the right because it acts after the node's own.
        Assert.Equal(Full(node.localScale, degrees, node.localPosition) * parent.localToWorldMatrix, node.localToWorldMatrix);
    }

    [Fact]
    public void PlacementComposesThroughSeveralAncestorsIncludingDepth()
    {
        var root = new Node("Root") { localPosition = new Vector3(1, 1, -10), localScale = new Vector3(2, 2, 1) };
        var middle = new Node("Middle", root) { localPosition = new Vector3(1, 0, 1), localRotation = 90 };
        // Depths add up on their own, -10 + 1 + 2 = -7, since the turn is in the plane and the z
        // scales are 1.
        var leaf = new Node("Leaf", middle) { localPosition = new Vector3(1, 0, 2) };

        // Root doubles everything: middle at (3, 1); middle turns a quarter: leaf one (doubled) unit above it.
        Near.Equal(new Vector3(3, 3, -7), leaf.position);
        // World rotation is the sum of the turns up the tree, 0 + 90 + 0, and the scale below is
        // the product of the scales.
        Assert.Equal(90f, leaf.worldRotation);
        Assert.Equal(new Vector2(2, 2), leaf.lossyScale);
    }

    [Fact]
    public void SettingTheWorldPositionUnderAMovedTurnedAndScaledParentLandsThere()
    {
        var parent = new Node("Parent")
        {
            localPosition = new Vector3(10, -3, 5),
            localRotation = 30,
            localScale = new Vector3(2, 0.5f, 1),
        };
        var child = new Node("Child", parent);

        // The setter has to undo the parent's move, turn and scale in that order. The offset (-11,
        // 7) turned back by 30 degrees is about (-6.03, 11.56), and divided by (2, 0.5) gives a
        // local point of about (-3.01, 23.12).
        child.position = new Vector3(-1, 4, 7);

        Near.Equal(new Vector3(-1, 4, 7), child.position);
        Near.Equal(new Vector2(-1, 4), parent.TransformPoint(new Vector2(child.localPosition.X, child.localPosition.Y)));
        // Depth takes part in the conversion too: 7 - 5 = 2.
        Assert.Equal(2f, child.localPosition.Z, 1e-5f);
    }

    [Fact]
    public void ChildrenFollowAParentMovedAfterTheirPositionsWereRead()
    {
        var root = new Node("Root");
        var middle = new Node("Middle", root) { localPosition = new Vector3(1, 0, 0) };
        var leaf = new Node("Leaf", middle) { localPosition = new Vector3(1, 0, 0) };
        // Reading the leaf first matters: it gives the nodes a chance to keep a placement that the
        // moves below make wrong.
        Assert.Equal(new Vector3(2, 0, 0), leaf.position);

        root.localPosition = new Vector3(0, 5, 0);
        Assert.Equal(new Vector3(1, 5, 0), middle.position);

        // Only the middle was read since the last move: a second move of the root must still reach the leaf.
        root.localRotation = 90;
        // With the root at (0, 5) and turned a quarter, the middle's (2, 0) becomes (0, 2) and
        // lands at (0, 7). The leaf lies one more unit along the turned axis, at (0, 8).
        middle.localPosition = new Vector3(2, 0, 0);

        Near.Equal(new Vector3(0, 8, 0), leaf.position);
        Near.Equal(new Vector3(0, 7, 0), middle.position);
    }

    [Fact]
    public void ANodeReparentedAfterBeingReadTakesItsNewParentPlacement()
    {
        var left = new Node("Left") { localPosition = new Vector3(-5, 0, 0) };
        var right = new Node("Right") { localPosition = new Vector3(5, 0, 0) };
        var child = new Node("Child", left) { localPosition = new Vector3(0, 1, 0) };
        // This read comes before the reparenting on purpose, so that a placement kept from the old
        // parent would show up afterwards.
        Assert.Equal(new Vector3(-5, 1, 0), child.position);

        child.SetParent(right);

        Assert.Equal(new Vector3(5, 1, 0), child.position);
        Assert.Empty(left.Children);
        Assert.Same(right, child.parent);
    }

    [Fact]
    public void SetParentKeepsTheLocalPlacementUnlessAskedToKeepTheWorldPosition()
    {
        var old = new Node("Old") { localPosition = new Vector3(2, 3, 0) };
        var target = new Node("New") { localPosition = new Vector3(-4, 0, 0), localRotation = 90, localScale = new Vector3(2, 2, 1) };
        var keepsLocal = new Node("KeepsLocal", old) { localPosition = new Vector3(1, 1, 0) };
        var keepsWorld = new Node("KeepsWorld", old) { localPosition = new Vector3(1, 1, 0) };

        keepsLocal.SetParent(target);
        keepsWorld.SetParent(target, keepWorldPosition: true);

        Assert.Equal(new Vector3(1, 1, 0), keepsLocal.localPosition);
        // The unchanged local (1, 1) is doubled to (2, 2), turned to (-2, 2) and moved by (-4, 0).
        Near.Equal(new Vector2(-6, 2), new Vector2(keepsLocal.position.X, keepsLocal.position.Y));
        // Under the old parent it stood at (2, 3) + (1, 1) = (3, 4). To stay there its local point
        // has to become (2, -3.5).
        Near.Equal(new Vector3(3, 4, 0), keepsWorld.position);
        // New children are added at the end, so the order of the two SetParent calls is the order
        // here.
        Assert.Equal([keepsLocal, keepsWorld], target.Children);
    }

    [Fact]
    public void ANodeIsActiveInTheHierarchyOnlyWhileItAndEveryAncestorAreActive()
    {
        var window = new Node("Window");
        var panel = new Node("Panel", window);
        var button = new Node("Button", panel);

        panel.SetActive(false);
        // The button's own flag is untouched by its parent; only the inherited state turns false.
        Assert.Equal((true, false), (button.activeSelf, button.activeInHierarchy));
        Assert.True(window.activeInHierarchy);

        panel.SetActive(true);
        // The panel is on again, so the button can be inactive only through its grandparent.
        window.SetActive(false);
        Assert.False(button.activeInHierarchy);

        window.SetActive(true);
        Assert.True(button.activeInHierarchy);
    }

    [Fact]
    public void ActiveChangedIsRaisedOnlyWhenTheNodeOwnFlagChanges()
    {
        var parent = new Node("Parent");
        var node = new Node("Window", parent);
        var raised = new List<bool>();
        node.ActiveChanged += raised.Add;

        // A new node is already active, so this call changes nothing and raises nothing.
        node.SetActive(true);
        node.SetActive(false);
        node.SetActive(false);
        // Switching the parent changes whether the node is active in the hierarchy but not its own
        // flag, so neither parent call may add to the list.
        parent.SetActive(false);
        parent.SetActive(true);
        node.SetActive(true);

        Assert.Equal([false, true], raised);
    }
}
