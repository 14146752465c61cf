using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Physics;

/// <summary>
/// The scene's 2D physics: colliders answer ray casts and overlap queries, bodies move under velocity and
/// gravity. Every query lists colliders in the order they were registered, so the game's choices that depend
/// on "the first one found" are the same on every run.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = [];
    private readonly List<PhysicsBody> bodies = [];
    private readonly List<PhysicsBody> stepping = [];
    private readonly List<Collider> scratch = [];
    private int nextOrder;
    private int removedCount;

    public Vector2 gravity { get; set; } = new(0, -9.81f);
    /// <summary>Longest move of a body in one sub-step, so a fast shot cannot pass through a cell unseen.</summary>
    public float maxStepDistance { get; set; } = 0.2f;

    public int ColliderCount => colliders.Count - removedCount;

    public Collider AddCircle(Node node, float radius, object? owner = null, bool isTrigger = false)
    {
        var c = new Collider(node, ColliderShape.Circle, radius, Vector2.Zero, owner, nextOrder++) { isTrigger = isTrigger };
        colliders.Add(c);
        return c;
    }

    public Collider AddBox(Node node, Vector2 size, object? owner = null, bool isTrigger = false)
    {
        var c = new Collider(node, ColliderShape.Box, 0, size, owner, nextOrder++) { isTrigger = isTrigger };
        colliders.Add(c);
        return c;
    }

    public void Remove(Collider collider)
    {
        if (collider.Removed) return;
        collider.Removed = true;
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
        RaycastHit? best = null;
        foreach (var c in colliders)
        {
            if (!LayerMask.Contains(layerMask, c.layer) || !c.IsQueryable) continue;
            if (!RayHits(c, origin, dir, best?.distance ?? distance, out float t, out var normal)) continue;
            if (best is null || t < best.Value.distance)
                best = new RaycastHit(c, origin + dir * t, t, normal);
        }
        return best;
    }

    /// <summary>Every masked collider overlapping the circle, in registration order, into results (cleared first).</summary>
    public int OverlapCircleAll(Vector2 center, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        foreach (var c in colliders)
        {
            if (!LayerMask.Contains(layerMask, c.layer) || !c.IsQueryable) continue;
            if (CircleOverlaps(c, center, radius)) results.Add(c);
        }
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
        foreach (var c in colliders)
        {
            if (!LayerMask.Contains(layerMask, c.layer) || !c.IsQueryable) continue;
            if (CircleOverlaps(c, center, radius)) return c;
        }
        return null;
    }

    /// <summary>Every masked collider overlapping a box rotated by angle degrees, in registration order.</summary>
    public int OverlapBoxAll(Vector2 center, Vector2 size, float angleDegrees, int layerMask, List<Collider> results)
    {
        results.Clear();
        var half = size * 0.5f;
        float angle = angleDegrees * MathF.PI / 180f;
        foreach (var c in colliders)
        {
            if (!LayerMask.Contains(layerMask, c.layer) || !c.IsQueryable) continue;
            bool hit = c.shape == ColliderShape.Circle
                ? ShapeMath.CircleBox(c.center, c.WorldRadius, center, half, angle)
                : ShapeMath.BoxBox(center, half, angle, c.center, c.WorldHalfSize, c.WorldAngleRadians);
            if (hit) results.Add(c);
        }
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
        foreach (var c in colliders)
        {
            if (!LayerMask.Contains(layerMask, c.layer) || !c.IsQueryable) continue;
            bool inside = c.shape == ColliderShape.Circle
                ? (point - c.center).LengthSquared() <= c.WorldRadius * c.WorldRadius
                : ShapeMath.PointInBox(point, c.center, c.WorldHalfSize, c.WorldAngleRadians);
            if (inside) return c;
        }
        return null;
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
        body.Contacts.RemoveWhere(c => !scratch.Contains(c));
        foreach (var other in scratch)
        {
            if (ReferenceEquals(other, own) || !body.Contacts.Add(other)) continue;
            other.RaiseTriggerEnter(own);
            own.RaiseTriggerEnter(other);
            if (!body.IsMoving) return;
        }
    }

    private static bool RayHits(Collider c, Vector2 origin, Vector2 dir, float max, out float t, out Vector2 normal) =>
        c.shape == ColliderShape.Circle
            ? ShapeMath.RayCircle(origin, dir, max, c.center, c.WorldRadius, out t, out normal)
            : ShapeMath.RayBox(origin, dir, max, c.center, c.WorldHalfSize, c.WorldAngleRadians, out t, out normal);

    private static bool CircleOverlaps(Collider c, Vector2 center, float radius)
    {
        if (c.shape == ColliderShape.Circle)
        {
            float r = c.WorldRadius + radius;
            return (c.center - center).LengthSquared() <= r * r;
        }
        return ShapeMath.CircleBox(center, radius, c.center, c.WorldHalfSize, c.WorldAngleRadians);
    }
}
