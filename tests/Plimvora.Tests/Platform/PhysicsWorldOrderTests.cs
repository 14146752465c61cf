/*
 * Compares PhysicsWorld's queries with the plain scans in BruteForcePhysics, which set the
 * expected colliders and their order. A seeded random scene is changed in batches and queried
 * after each batch, and the started game's own board is probed with aiming rays and neighbour
 * look-ups. Two smaller tests use hand-built worlds to pin the order of colliders that share a
 * place and the effect of each kind of move. They query once before changing anything, so that the
 * world has already answered for the old placement when the change arrives.
 */
using System.Numerics;
using Plimvora.Board;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Platform;

/// <summary>
/// Every query answers exactly what a scan of all colliders in registration order answers: the same colliders,
/// in the same order, the same nearest hit to the last bit, however colliders move between queries.
/// </summary>
public class PhysicsWorldOrderTests
{
    /// <summary>
    /// Each seed runs 30 × 15 = 450 changes and 30 × 12 = 360 sets of queries.
    /// </summary>
    private const int Rounds = 30;
    private const int ChangesPerRound = 15;
    private const int QueriesPerRound = 12;

    /// <summary>
    /// Layer numbers become mask bits by shifting. This mask is for the aiming rays, the next one
    /// for the neighbour look-ups.
    /// </summary>
    private static readonly int AimMask = (1 << LayerMask.CellOn) | (1 << LayerMask.LineReflectWall);
    private static readonly int CellMask = (1 << LayerMask.CellOn) | (1 << LayerMask.CellOff);

    public static TheoryData<int> Seeds => [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void QueriesMatchAScanInRegistrationOrderWhileCollidersMove(int seed)
    {
        var scene = new RandomPhysicsScene(seed, colliderCount: 300);
        var world = scene.World;
        // One list serves all the list queries, so the comparisons hold only if each query drops
        // what the previous one left in it.
        var results = new List<Collider>();
        for (int round = 0; round < Rounds; round++)
        {
            // Several changes pile up before the next query, so the world has to catch up with all
            // of them at once.
            for (int i = 0; i < ChangesPerRound; i++) scene.Mutate();
            for (int q = 0; q < QueriesPerRound; q++)
            {
                // Names the seed, round and query in a failure message, enough to replay the case,
                // since the scene draws everything from its seeded generator.
                string where = $"seed {seed}, round {round}, query {q}";

                // Arguments are drawn once and kept, because every call on the scene advances its
                // generator and both sides must get the same query. Adding or reordering draws
                // changes all later cases of a seed.
                var (origin, dir, distance, mask) = (scene.Spot(), scene.Direction(), scene.Distance(), scene.Mask());
                AssertSameHit(BruteForcePhysics.Raycast(scene.All, origin, dir, distance, mask),
                    world.Raycast(origin, dir, distance, mask), $"{where}: ray from {origin} along {dir} for {distance}");

                var (centre, radius) = (scene.Spot(), scene.Radius());
                mask = scene.Mask();
                world.OverlapCircleAll(centre, radius, mask, results);
                // scene.All keeps removed colliders too, so the two sides agree only if the scan
                // leaves those out.
                var expected = BruteForcePhysics.OverlapCircleAll(scene.All, centre, radius, mask);
                AssertSameList(expected, results, $"{where}: circle at {centre} of radius {radius}");
                // The single-result query must give the first entry of the full list, or null when
                // the list is empty.
                Assert.Same(expected.FirstOrDefault(), world.OverlapCircle(centre, radius, mask));

                var (boxCentre, size, angle) = (scene.Spot(), scene.BoxSize(), scene.Angle());
                mask = scene.Mask();
                world.OverlapBoxAll(boxCentre, size, angle, mask, results);
                AssertSameList(BruteForcePhysics.OverlapBoxAll(scene.All, boxCentre, size, angle, mask), results,
                    $"{where}: box at {boxCentre} of {size} turned {angle}");

                var point = scene.Spot();
                mask = scene.Mask();
                Assert.Same(BruteForcePhysics.OverlapPoint(scene.All, point, mask), world.OverlapPoint(point, mask));
            }
        }
    }

    public static TheoryData<string> QueryKinds => ["Raycast", "OverlapCircleAll", "OverlapBoxAll", "OverlapCircle", "OverlapPoint"];

    [Theory]
    [MemberData(nameof(QueryKinds))]
    public void CollidersInOnePlaceComeInRegistrationOrderAfterTheFirstMovedAwayAndBack(string query)
    {
        var world = new PhysicsWorld();
        // Both nodes sit at the origin with equal radii, so nothing but registration order can
        // decide between the two circles.
        var first = world.AddCircle(new Node("First"), 0.5f);
        var second = world.AddCircle(new Node("Second"), 0.5f);
        Ask(world, query);
        // Re-filed on its return, the first now comes after the second wherever the world keeps them.
        first.node.localPosition = new Vector3(5, 0, 0);
        // Asking while the first circle is away makes the world take note of the move; without
        // this query it could see no change at all between the start and the return.
        Ask(world, query);
        first.node.localPosition = Vector3.Zero;

        var found = Ask(world, query);

        // List queries owe both circles, first one first. The others owe one: for the ray, both
        // circles lie at distance 4.5, and the tie goes to the earlier registered.
        Collider[] expected = query is "OverlapCircleAll" or "OverlapBoxAll" ? [first, second] : [first];
        Assert.Equal(expected, found);
    }

    // A collider on a child node at (2, 0) of a parent at the origin, under a grandparent at the origin.
    public static TheoryData<string, float, float> Changes => new()
    {
        { "parent moved", 2, 5 },
        { "grandparent moved", -1, -3 },
        { "parent turned", 0, 2 },
        { "parent scaled", 7.2f, 0 },
        { "node moved", 4, 4 },
        { "node moved to another parent", -2, 0 },
        { "offset changed", 2, 3 },
        { "radius changed", 3.8f, 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AColliderIsFoundWhereItsNodeWentAndNotWhereItWas(string change, float x, float y)
    {
        var world = new PhysicsWorld();
        var grandparent = new Node("Grandparent");
        var parent = new Node("Parent", grandparent);
        var elsewhere = new Node("Elsewhere") { localPosition = new Vector3(-4, 0, 0) };
        var node = new Node("Cell", parent) { localPosition = new Vector3(2, 0, 0) };
        var collider = world.AddCircle(node, 0.5f);
        // Finds the collider at its first place before the change, so a world that remembers
        // placements has an old one to get wrong.
        Assert.Same(collider, world.OverlapPoint(new Vector2(2, 0), LayerMask.All));

        // The probe points follow from the change. Scaling the parent by 3 puts the centre at x =
        // 6, and the probe at 7.2 is 1.2 away, so it is covered only if the radius of 0.5 grows to
        // 1.5 as well. Reparenting expects −4 + 2 = −2, so the local position is kept.
        switch (change)
        {
            case "parent moved": parent.localPosition = new Vector3(0, 5, 0); break;
            case "grandparent moved": grandparent.localPosition = new Vector3(-3, -3, 0); break;
            case "parent turned": parent.localRotation = 90; break;
            case "parent scaled": parent.localScale = new Vector3(3, 3, 1); break;
            case "node moved": node.localPosition = new Vector3(4, 4, 0); break;
            case "node moved to another parent": node.SetParent(elsewhere); break;
            case "offset changed": collider.offset = new Vector2(0, 3); break;
            case "radius changed": collider.radius = 2; break;
        }

        Assert.Same(collider, world.OverlapPoint(new Vector2(x, y), LayerMask.All));
        // The ray starts 20 below the probe and runs 40 upwards, so it crosses the new place from
        // well outside the collider.
        Assert.Same(collider, world.Raycast(new Vector2(x, y - 20), Vector2.UnitY, 40, LayerMask.All)?.collider);
        bool stillCoversOldPlace = change == "radius changed";
        // A radius of 2 around (2, 0) still covers the old place; after any other change the point
        // must be empty.
        Assert.Equal(stillCoversOldPlace, world.OverlapPoint(new Vector2(2, 0), LayerMask.All) is not null);
    }

    [Fact]
    public void TheBoardsAimingRaysAndNeighbourLookUpsMatchAFullScan()
    {
        using var host = HostFixture.StartToMain();
        var cells = host.Cells.cellControlPool;
        // Sets BubbleOn for the first half of the pool and leaves the other cells as start-up left
        // them.
        for (int i = 0; i < cells.Count / 2; i++)
        {
            cells[i].BubbleOn = true;
            cells[i].specialBubbleNumber[0] = -1;
            cells[i].specialBubbleNumber[1] = -1;
            cells[i].CellSet();
        }
        var world = host.Scene.physics;
        var all = world.Colliders;
        var launcher = new Vector2(host.Shooter.node.position.X, cells[cells.Count / 2].Center.Y - 8);

        // Sweeps the upper half circle from 1° to 179.5° in half degrees, leaving out the two
        // level directions.
        for (float degrees = 1; degrees < 180; degrees += 0.5f)
        {
            float a = degrees * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            AssertSameHit(BruteForcePhysics.Raycast(all, launcher, dir, 30, AimMask), world.Raycast(launcher, dir, 30, AimMask), $"aim at {degrees}°");
        }
        var results = new List<Collider>();
        foreach (var cell in cells)
        {
            foreach (var offset in host.Cells.aroundCellCheckPosition)
            {
                var probe = cell.Center + offset;
                // The tiny radius makes this nearly a point test at the neighbour's place. Probes
                // that meet nothing count too: both lists must then be empty.
                world.OverlapCircleAll(probe, 0.01f, CellMask, results);
                AssertSameList(BruteForcePhysics.OverlapCircleAll(all, probe, 0.01f, CellMask), results, $"{cell} towards {offset}");
            }
        }
    }

    /// <summary>
    /// Brings every kind of query to one form, a list, so that one assertion fits all.
    /// Single-result queries give a list of one collider, or an empty one on a miss.
    /// </summary>
    private static List<Collider> Ask(PhysicsWorld world, string query)
    {
        var results = new List<Collider>();
        Collider? single = null;
        switch (query)
        {
            case "Raycast": single = world.Raycast(new Vector2(0, -5), Vector2.UnitY, 10, LayerMask.All)?.collider; break;
            case "OverlapCircleAll": world.OverlapCircleAll(Vector2.Zero, 0.2f, LayerMask.All, results); return results;
            case "OverlapBoxAll": world.OverlapBoxAll(Vector2.Zero, new Vector2(0.4f, 0.4f), 30, LayerMask.All, results); return results;
            case "OverlapCircle": single = world.OverlapCircle(Vector2.Zero, 0.2f, LayerMask.All); break;
            case "OverlapPoint": single = world.OverlapPoint(Vector2.Zero, LayerMask.All); break;
        }
        if (single is not null) results.Add(single);
        return results;
    }

    /// <summary>
    /// Compares without tolerance; two misses count as equal.
    /// </summary>
    private static void AssertSameHit(RaycastHit? expected, RaycastHit? actual, string what) =>
        Assert.True(expected == actual, $"{what}: expected {Describe(expected)}, got {Describe(actual)}");

    private static void AssertSameList(List<Collider> expected, List<Collider> actual, string what) =>
        Assert.True(expected.SequenceEqual(actual), $"{what}: expected [{string.Join(", ", expected.Select(c => c.node.name))}], got [{string.Join(", ", actual.Select(c => c.node.name))}]");

    private static string Describe(RaycastHit? hit) =>
        hit is { } h ? $"{h.collider.node.name} at {h.distance} ({h.point}, normal {h.normal})" : "no hit";
}
