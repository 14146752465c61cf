/*
 * Gives reference answers to the ray and overlap queries by testing every collider in turn.
 * Matches filters each collider, then the exact shape test decides, in ShapeMath or by a squared
 * distance between circles. Nothing is stored, so the caller must pass the colliders in
 * registration order: that order settles ties and the order of results.
 */
using System.Numerics;
using Plimvora.Platform.Physics;

namespace Plimvora.Tests.Platform;

/// <summary>
/// The physics queries as a plain scan of every collider in registration order: the answer the world must give
/// however it narrows its search.
/// </summary>
internal static class BruteForcePhysics
{
    public static RaycastHit? Raycast(IEnumerable<Collider> all, Vector2 origin, Vector2 direction, float distance, int mask)
    {
        // A direction of almost no length cannot be normalized, so the ray hits nothing.
        if (direction.LengthSquared() < 1e-12f) return null;
        var dir = Vector2.Normalize(direction);
        RaycastHit? best = null;
        foreach (var c in all)
        {
            if (!Matches(c, mask)) continue;
            // The best distance so far becomes the limit for the next shape, so the search shrinks
            // with each hit.
            bool hit = c.shape == ColliderShape.Circle
                ? ShapeMath.RayCircle(origin, dir, best?.distance ?? distance, c.center, c.WorldRadius, out float t, out var normal)
                : ShapeMath.RayBox(origin, dir, best?.distance ?? distance, c.center, c.WorldHalfSize, c.WorldAngleRadians, out t, out normal);
            // The strict comparison keeps the earlier collider when two are hit at the same
            // distance.
            if (hit && (best is null || t < best.Value.distance)) best = new RaycastHit(c, origin + dir * t, t, normal);
        }
        return best;
    }

    public static List<Collider> OverlapCircleAll(IEnumerable<Collider> all, Vector2 center, float radius, int mask) =>
        all.Where(c => Matches(c, mask) && OverlapsCircle(c, center, radius)).ToList();

    public static List<Collider> OverlapBoxAll(IEnumerable<Collider> all, Vector2 center, Vector2 size, float angleDegrees, int mask)
    {
        // The size is the full width and height, while ShapeMath is given half sizes and radians.
        var half = size * 0.5f;
        float angle = angleDegrees * MathF.PI / 180f;
        return all.Where(c => Matches(c, mask) && (c.shape == ColliderShape.Circle
            ? ShapeMath.CircleBox(c.center, c.WorldRadius, center, half, angle)
            : ShapeMath.BoxBox(center, half, angle, c.center, c.WorldHalfSize, c.WorldAngleRadians))).ToList();
    }

    /// <summary>
    /// Returns the first match in the given order, not the nearest, and null when none holds the
    /// point. A point exactly on a circle's edge counts as inside.
    /// </summary>
    public static Collider? OverlapPoint(IEnumerable<Collider> all, Vector2 point, int mask) =>
        all.FirstOrDefault(c => Matches(c, mask) && (c.shape == ColliderShape.Circle
            ? (point - c.center).LengthSquared() <= c.WorldRadius * c.WorldRadius
            : ShapeMath.PointInBox(point, c.center, c.WorldHalfSize, c.WorldAngleRadians)));

    private static bool Matches(Collider c, int mask) => LayerMask.Contains(mask, c.layer) && c.IsQueryable;

    private static bool OverlapsCircle(Collider c, Vector2 center, float radius)
    {
        if (c.shape == ColliderShape.Circle)
        {
            // Touching circles overlap: radii 0.25 and 1 give r = 1.25, and centres exactly 1.25
            // apart still count.
            float r = c.WorldRadius + radius;
            return (c.center - center).LengthSquared() <= r * r;
        }
        return ShapeMath.CircleBox(center, radius, c.center, c.WorldHalfSize, c.WorldAngleRadians);
    }
}
