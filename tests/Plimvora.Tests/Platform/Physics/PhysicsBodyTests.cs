using System.Numerics;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Platform.Physics;

public class PhysicsBodyTests
{
    private const float Frame = 1f / 60f;
    private readonly PhysicsWorld world = new();
    private readonly Node root = new("World");

    private PhysicsBody Shot(float x, float y, float radius = 0.5f)
    {
        var node = new Node("Shot", root) { localPosition = new Vector3(x, y, 0), layer = LayerMask.FlyingShot };
        return world.AddBody(node, world.AddCircle(node, radius, owner: "shot"));
    }

    private Collider Target(string name, float x, float y, float radius, int layer = LayerMask.CellOn)
    {
        var node = new Node(name, root) { localPosition = new Vector3(x, y, 0), layer = layer };
        return world.AddCircle(node, radius, owner: name, isTrigger: true);
    }

    private Collider Wall(float x, float y, float angle, int layer = LayerMask.LineReflectWall)
    {
        var node = new Node("Wall", root) { localPosition = new Vector3(x, y, 0), localRotation = angle, layer = layer };
        return world.AddBox(node, new Vector2(1, 100), owner: "wall");
    }

    private void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds * 60); i < n; i++) world.Step(Frame);
    }

    private static Vector2 At(PhysicsBody body) => new(body.node.position.X, body.node.position.Y);

    [Theory]
    [InlineData(0f, 3f, -1.5f)]
    [InlineData(1f, 2f, 5f)]
    [InlineData(2f, 0f, 0f)]
    [InlineData(-0.5f, 1f, 0f)]
    public void VelocityMovesABodyAndGravityPullsItByItsGravityScale(float gravityScale, float vx, float vy)
    {
        var body = Shot(0, 0);
        body.velocity = new Vector2(vx, vy);
        body.gravityScale = gravityScale;

        Run(1f);

        var pull = world.gravity * gravityScale;
        Near.Equal(new Vector2(vx, vy) + pull, body.velocity, 1e-3f);
        // Stepping by small sub-steps leaves an error of the order of one sub-step's worth of pull.
        Near.Equal(new Vector2(vx, vy) + pull / 2, At(body), 0.2f * MathF.Abs(gravityScale) + 1e-3f);
    }

    // Walls are boxes one unit thick. The shot's centre mirrors at a wall face, so its place after the run is the
    // mirror image of where it would be without the wall.
    [Theory]
    [InlineData("right", 3f, 4f, 1f, 1f, 4f, -3f, 4f)]
    [InlineData("left", -3f, 4f, 1f, -1f, 4f, 3f, 4f)]
    [InlineData("corridor", 5f, 1f, 1f, -1f, 1f, -5f, 1f)]
    [InlineData("slanted", 3f, 0f, 2f, 4f, -2f, 0f, -3f)]
    [InlineData("right, on a layer that does not reflect", 3f, 4f, 1f, 3f, 4f, 3f, 4f)]
    public void ABodyMirrorsItsCentreAtWallsOnItsReflectLayers(
        string walls, float vx, float vy, float seconds, float x, float y, float endVx, float endVy)
    {
        // Faces at x = 2 (right), x = −2 (left), and on the line x + y = 4 (slanted, its normal turned 45°).
        switch (walls)
        {
            case "right": Wall(2.5f, 0, 0); break;
            case "left": Wall(-2.5f, 0, 0); break;
            case "corridor": Wall(2.5f, 0, 0); Wall(-2.5f, 0, 0); break;
            case "slanted": Wall(2.353553f, 2.353553f, 45); break;
            default: Wall(2.5f, 0, 0, LayerMask.CellOff); break;
        }
        var body = Shot(0, 0);
        body.reflectMask = 1 << LayerMask.LineReflectWall;
        body.velocity = new Vector2(vx, vy);

        Run(seconds);

        Near.Equal(new Vector2(x, y), At(body), 1e-3f);
        Near.Equal(new Vector2(endVx, endVy), body.velocity, 1e-3f);
    }

    [Fact]
    public void ATriggerContactIsReportedOncePerEntryAndOnlyOnTheContactLayers()
    {
        var body = Shot(0, 0);
        body.contactMask = 1 << LayerMask.CellOn;
        var cell = Target("cell", 3, 0, 0.5f);
        var elsewhere = Target("elsewhere", 3, 0, 0.5f, LayerMask.CellOff);
        var cellSaw = new List<object?>();
        var shotSaw = new List<object?>();
        cell.TriggerEnter += other => cellSaw.Add(other.owner);
        elsewhere.TriggerEnter += other => Assert.Fail("a contact outside the contact layers was reported");
        body.collider.TriggerEnter += other => shotSaw.Add(other.owner);

        // Placed by hand each frame: out, in for four frames (the last one only touching), out, in again.
        float[] path = [0, 3, 3, 3, 2, 0, 3.5f, 3.5f];
        var entries = new List<int>();
        foreach (float x in path)
        {
            body.node.localPosition = new Vector3(x, 0, 0);
            world.Step(Frame);
            entries.Add(cellSaw.Count);
        }

        Assert.Equal([0, 1, 1, 1, 1, 1, 2, 2], entries);
        Assert.Equal(["shot", "shot"], cellSaw);
        Assert.Equal(["cell", "cell"], shotSaw);
    }

    // At 40 units/s a frame moves the shot 0.67; each target sits where two frame ends fall either side of it,
    // so only sub-steps see the overlap.
    [Theory]
    [InlineData(1.0f)]
    [InlineData(2.4f)]
    [InlineData(3.7f)]
    public void AFastBodyDoesNotPassASmallTargetUnseen(float targetX)
    {
        var body = Shot(0, 0, radius: 0.1f);
        body.contactMask = 1 << LayerMask.CellOn;
        body.velocity = new Vector2(40, 0);
        int entries = 0;
        Target("cell", targetX, 0, 0.1f).TriggerEnter += _ => entries++;

        Run(0.2f);

        Assert.Equal(1, entries);
        Assert.True(At(body).X > targetX + 1, "the shot should have flown on past the target");
    }

    [Fact]
    public void ABodyRemovedByItsOwnContactDoesNotHoldUpTheBodiesAfterIt()
    {
        var first = Shot(0, 0);
        var second = Shot(0, 10);
        var third = Shot(0, 20);
        first.contactMask = 1 << LayerMask.CellOn;
        Target("cell", 0, 0, 0.5f).TriggerEnter += _ => world.RemoveBody(first);
        foreach (var body in new[] { first, second, third }) body.velocity = new Vector2(6, 0);

        world.Step(Frame);

        Assert.Equal(0.1f, At(second).X, 1e-5f);
        Assert.Equal(0.1f, At(third).X, 1e-5f);

        // The removed one made its own move before its contact and moves no more.
        world.Step(Frame);
        Assert.Equal(0.1f, At(first).X, 1e-5f);
    }
}
