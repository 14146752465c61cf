using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Physics;

/// <summary>
/// The scene's 2D physics: colliders answer ray casts and overlap queries, bodies move under velocity and
/// gravity. Every query lists colliders in the order they were registered, so the game's choices that depend
/// on "the first one found" are the same on every run. A query tries only the colliders that a grid of
/// bubble-sized buckets holds near it (<see cref="ColliderGrid"/>), so its cost follows what is near, not the board's size.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = [];
    private readonly List<PhysicsBody> bodies = [];
    private readonly List<PhysicsBody> stepping = [];
    // Made once: a lambda here would allocate on every sub-step of a flying shot.
    private readonly Predicate<Collider> notInScratch;
    private readonly List<Collider> scratch = [];
    private readonly List<Collider> candidates = [];
    private readonly ColliderGrid grid = new();
    private int nextOrder;
    private int removedCount;

    public PhysicsWorld() => notInScratch = c => !scratch.Contains(c);

    public Vector2 gravity { get; set; } = new(0, -9.81f);
    /// <summary>Longest move of a body in one sub-step, so a fast shot cannot pass through a cell unseen.</summary>
    public float maxStepDistance { get; set; } = 0.2f;

    public int ColliderCount => colliders.Count - removedCount;

    /// <summary>Every collider still listed, removed ones included until the list is compacted, in registration order.</summary>
    internal IReadOnlyList<Collider> Colliders => colliders;

    public Collider AddCircle(Node node, float radius, object? owner = null, bool isTrigger = false)
    {
        var c = new Collider(node, ColliderShape.Circle, radius, Vector2.Zero, owner, nextOrder++, grid) { isTrigger = isTrigger };
        colliders.Add(c);
        return c;
    }

    public Collider AddBox(Node node, Vector2 size, object? owner = null, bool isTrigger = false)
    {
        var c = new Collider(node, ColliderShape.Box, 0, size, owner, nextOrder++, grid) { isTrigger = isTrigger };
        colliders.Add(c);
        return c;
    }

    public void Remove(Collider collider)
    {
        if (collider.Removed) return;
        collider.MarkRemoved();
        removedCount++;
        if (removedCount > 256 && removedCount > colliders.Count / 2)
        {
            colliders.RemoveAll(c => c.Removed);
            removedCount = 0;
        }
    }

    public PhysicsBody AddBody(Node node, Collider collider)
    {
        var body = new PhysicsBody(node, collider);
        bodies.Add(body);
        return body;
    }

    public void RemoveBody(PhysicsBody body)
    {
        body.Removed = true;
        bodies.Remove(body);
    }

    /// <summary>The nearest collider on the masked layers along the ray, or null.</summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (direction.LengthSquared() < 1e-12f) return null;
        var dir = Vector2.Normalize(direction);
        if (grid.TryRaycast(origin, dir, distance, layerMask, out var nearest)) return nearest;
        RaycastHit? best = null;
        foreach (var c in colliders)
        {
            if (!ColliderTests.Matches(c, layerMask)) continue;
            if (!ColliderTests.Ray(c, origin, dir, best?.distance ?? distance, out float t, out var normal)) continue;
            if (best is null || t < best.Value.distance)
                best = new RaycastHit(c, origin + dir * t, t, normal);
        }
        return best;
    }

    /// <summary>Every masked collider overlapping the circle, in registration order, into results (cleared first).</summary>
    public int OverlapCircleAll(Vector2 center, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        var reach = new Vector2(MathF.Abs(radius));
        foreach (var c in Candidates(center - reach, center + reach))
            if (ColliderTests.Matches(c, layerMask) && ColliderTests.Circle(c, center, radius)) results.Add(c);
        RegistrationOrder.Sort(results);
        return results.Count;
    }

    public List<Collider> OverlapCircleAll(Vector2 center, float radius, int layerMask)
    {
        var list = new List<Collider>();
        OverlapCircleAll(center, radius, layerMask, list);
        return list;
    }

    /// <summary>The first masked collider (in registration order) overlapping the circle, or null.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask)
    {
        var reach = new Vector2(MathF.Abs(radius));
        Collider? first = null;
        foreach (var c in Candidates(center - reach, center + reach))
            if (IsEarlier(c, first) && ColliderTests.Matches(c, layerMask) && ColliderTests.Circle(c, center, radius)) first = c;
        return first;
    }

    /// <summary>Every masked collider overlapping a box rotated by angle degrees, in registration order.</summary>
    public int OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees, int layerMask, List<Collider> results)
    {
        results.Clear();
        var half = size * 0.5f;
        float angle = angleDegrees * MathF.PI / 180f;
        float cos = MathF.Abs(MathF.Cos(angle)), sin = MathF.Abs(MathF.Sin(angle));
        float hx = MathF.Abs(half.X), hy = MathF.Abs(half.Y);
        var reach = new Vector2(cos * hx + sin * hy, sin * hx + cos * hy);
        foreach (var c in Candidates(center - reach, center + reach))
            if (ColliderTests.Matches(c, layerMask) && ColliderTests.Box(c, center, half, angle)) results.Add(c);
        RegistrationOrder.Sort(results);
        return results.Count;
    }

    public List<Collider> OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees, int layerMask)
    {
        var list = new List<Collider>();
        OverlapBoxAll(center, size, angleDegrees, layerMask, list);
        return list;
    }

    public Collider? OverlapPoint(Vector2 point, int layerMask)
    {
        Collider? first = null;
        foreach (var c in Candidates(point, point))
            if (IsEarlier(c, first) && ColliderTests.Matches(c, layerMask) && ColliderTests.Point(c, point)) first = c;
        return first;
    }

    /// <summary>Moves every body by dt in sub-steps, mirroring at reflecting layers, then reports new contacts.</summary>
    public void Step(float dt)
    {
        if (dt <= 0) return;
        // A contact may remove bodies (the shot that landed, a cell's faller); stepping a copy keeps every other
        // body on its frame. Removed ones stop moving at once.
        stepping.Clear();
        stepping.AddRange(bodies);
        for (int i = 0; i < stepping.Count; i++)
        {
            var body = stepping[i];
            if (!body.IsMoving) continue;
            float speed = body.velocity.Length() + MathF.Abs(body.gravityScale * gravity.Length()) * dt;
            int steps = Math.Clamp((int)MathF.Ceiling(speed * dt / maxStepDistance), 1, 64);
            float sub = dt / steps;
            for (int s = 0; s < steps && body.IsMoving; s++)
            {
                body.velocity += gravity * body.gravityScale * sub;
                Move(body, sub);
                if (body.angularVelocity != 0) body.node.localRotation += body.angularVelocity * sub;
                if (body.contactMask != 0) ReportContacts(body);
            }
        }
    }

    private void Move(PhysicsBody body, float dt)
    {
        var pos = body.node.position;
        var p = new Vector2(pos.X, pos.Y);
        var v = body.velocity;
        float travel = v.Length() * dt;
        for (int bounce = 0; bounce < 4 && travel > 1e-7f && body.reflectMask != 0; bounce++)
        {
            var dir = Vector2.Normalize(v);
            var hit = Raycast(p, dir, travel, body.reflectMask);
            // A hit at distance 0 means we sit on the wall's face already moving away; ignore it.
            if (hit is not { } h || h.distance <= 0 || Vector2.Dot(dir, h.normal) >= 0) break;
            p = h.point;
            travel -= h.distance;
            v -= 2 * Vector2.Dot(v, h.normal) * h.normal;
        }
        if (travel > 0 && v.LengthSquared() > 0) p += Vector2.Normalize(v) * travel;
        body.velocity = v;
        body.node.position = new Vector3(p, pos.Z);
    }

    private void ReportContacts(PhysicsBody body)
    {
        var own = body.collider;
        scratch.Clear();
        if (own.shape == ColliderShape.Circle) OverlapCircleAll(own.center, own.WorldRadius, body.contactMask, scratch);
        else OverlapBoxAll(own.center, own.WorldHalfSize * 2, own.node.worldRotation, body.contactMask, scratch);
        body.Contacts.RemoveWhere(notInScratch);
        foreach (var other in scratch)
        {
            if (ReferenceEquals(other, own) || !body.Contacts.Add(other)) continue;
            other.RaiseTriggerEnter(own);
            own.RaiseTriggerEnter(other);
            if (!body.IsMoving) return;
        }
    }

    /// <summary>
    /// The colliders that may touch a world rectangle: those the grid has filed near it, or every collider when
    /// the grid cannot narrow the search. Callers put what they keep back in registration order.
    /// </summary>
    private List<Collider> Candidates(Vector2 min, Vector2 max) => grid.Gather(min, max, candidates) ? candidates : colliders;

    private static bool IsEarlier(Collider c, Collider? than) => than is null || c.Order < than.Order;
}
