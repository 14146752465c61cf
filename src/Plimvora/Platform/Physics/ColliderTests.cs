using System.Numerics;

namespace Plimvora.Platform.Physics;

/// <summary>
/// The exact test of one collider against a query shape, in the collider's world placement. Every query path,
/// scanning all colliders or only those a grid bucket holds, decides with these same tests.
/// </summary>
internal static class ColliderTests
{
    /// <summary>On a masked layer, enabled, not removed and on an active node.</summary>
    public static bool Matches(Collider c, int layerMask) => LayerMask.Contains(layerMask, c.layer) && c.IsQueryable;

    public static bool Ray(Collider c, Vector2 origin, Vector2 dir, float max, out float t, out Vector2 normal) =>
        c.shape == ColliderShape.Circle
            ? ShapeMath.RayCircle(origin, dir, max, c.center, c.WorldRadius, out t, out normal)
            : ShapeMath.RayBox(origin, dir, max, c.center, c.WorldHalfSize, c.WorldAngleRadians, out t, out normal);

    public static bool Circle(Collider c, Vector2 center, float radius)
    {
        if (c.shape == ColliderShape.Circle)
        {
            float r = c.WorldRadius + radius;
            return (c.center - center).LengthSquared() <= r * r;
        }
        return ShapeMath.CircleBox(center, radius, c.center, c.WorldHalfSize, c.WorldAngleRadians);
    }

    /// <summary>Against a box given by its centre, half size and angle in radians.</summary>
    public static bool Box(Collider c, Vector2 center, Vector2 half, float angle) =>
        c.shape == ColliderShape.Circle
            ? ShapeMath.CircleBox(c.center, c.WorldRadius, center, half, angle)
            : ShapeMath.BoxBox(center, half, angle, c.center, c.WorldHalfSize, c.WorldAngleRadians);

    public static bool Point(Collider c, Vector2 point) =>
        c.shape == ColliderShape.Circle
            ? (point - c.center).LengthSquared() <= c.WorldRadius * c.WorldRadius
            : ShapeMath.PointInBox(point, c.center, c.WorldHalfSize, c.WorldAngleRadians);
}
