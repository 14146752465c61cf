/*
 * Decides whether rays, circles and rotated boxes meet, and for rays also the distance and surface
 * normal. PointInBox, CircleBox and RayBox undo the box's angle with Rotate, so the box becomes
 * axis-aligned around the origin; BoxBox instead projects both boxes onto shared axes. Nothing is
 * stored between calls. Angles are in radians, boxes are given by half sizes, and shapes that only
 * touch count as meeting.
 */
using System.Numerics;

namespace Plimvora.Platform.Physics;

/// <summary>Intersection tests of rays, circles and rotated boxes.</summary>
internal static class ShapeMath
{
    public static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Ray against circle; a ray that starts inside hits at distance 0.</summary>
    public static bool RayCircle(Vector2 origin, Vector2 dir, float maxDistance, Vector2 center, float radius, out float distance, out Vector2 normal)
    {
        var oc = origin - center;
        float c = oc.LengthSquared() - radius * radius;
        if (c <= 0)
        {
            distance = 0;
            normal = -dir;
            return true;
        }
        // With dir of unit length, t solves t² + 2bt + c = 0. From (0,0) along (1,0) to a radius 1
        // circle at (5,0): c = 24, b = -5, disc = 1, so t = 4.
        float b = Vector2.Dot(oc, dir);
        float disc = b * b - c;
        distance = 0;
        normal = default;
        // Outside the circle, a positive b means the ray is heading away from it.
        if (b > 0 || disc < 0) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = t;
        normal = Vector2.Normalize(origin + dir * t - center);
        return true;
    }

    /// <summary>Ray against a box rotated by angle about its centre (slab test in the box's own frame).</summary>
    public static bool RayBox(Vector2 origin, Vector2 dir, float maxDistance, Vector2 center, Vector2 half, float angle, out float distance, out Vector2 normal)
    {
        var o = Rotate(origin - center, -angle);
        var d = Rotate(dir, -angle);
        distance = 0;
        normal = default;
        if (MathF.Abs(o.X) <= half.X && MathF.Abs(o.Y) <= half.Y)
        {
            normal = -dir;
            return true;
        }
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        var localNormal = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y, da = axis == 0 ? d.X : d.Y, ha = axis == 0 ? half.X : half.Y;
            // A ray parallel to this pair of faces never crosses them, so it must already lie
            // between them; this also avoids dividing by almost zero.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -ha || oa > ha) return false;
                continue;
            }
            float t1 = (-ha - oa) / da, t2 = (ha - oa) / da;
            float sign = -1;
            // Entering through the positive face swaps the crossings and turns the outward normal
            // positive.
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1; }
            if (t1 > tMin)
            {
                tMin = t1;
                localNormal = axis == 0 ? new Vector2(sign, 0) : new Vector2(0, sign);
            }
            // The ray is inside the box only between the latest entry and the earliest exit.
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        if (tMin < 0 || tMin > maxDistance) return false;
        distance = tMin;
        normal = Rotate(localNormal, angle);
        return true;
    }

    public static bool PointInBox(Vector2 p, Vector2 center, Vector2 half, float angle)
    {
        var l = Rotate(p - center, -angle);
        return MathF.Abs(l.X) <= half.X && MathF.Abs(l.Y) <= half.Y;
    }

    public static bool CircleBox(Vector2 c, float r, Vector2 center, Vector2 half, float angle)
    {
        var l = Rotate(c - center, -angle);
        // The clamped point is the box's nearest point to the circle's centre, or the centre
        // itself when inside.
        var closest = Vector2.Clamp(l, -half, half);
        return (l - closest).LengthSquared() <= r * r;
    }

    /// <summary>Separating-axis test of two rotated boxes.</summary>
    public static bool BoxBox(Vector2 c1, Vector2 h1, float a1, Vector2 c2, Vector2 h2, float a2)
    {
        Span<Vector2> axes = [Rotate(Vector2.UnitX, a1), Rotate(Vector2.UnitY, a1), Rotate(Vector2.UnitX, a2), Rotate(Vector2.UnitY, a2)];
        var d = c2 - c1;
        foreach (var axis in axes)
        {
            // Each r is a box's half-extent along the axis. Two boxes of half size 1, one turned
            // 45 degrees, give 1 + 1.414 on the first axis, so centres 2.5 apart there are
            // separated.
            float r1 = h1.X * MathF.Abs(Vector2.Dot(Rotate(Vector2.UnitX, a1), axis)) + h1.Y * MathF.Abs(Vector2.Dot(Rotate(Vector2.UnitY, a1), axis));
            float r2 = h2.X * MathF.Abs(Vector2.Dot(Rotate(Vector2.UnitX, a2), axis)) + h2.Y * MathF.Abs(Vector2.Dot(Rotate(Vector2.UnitY, a2), axis));
            if (MathF.Abs(Vector2.Dot(d, axis)) > r1 + r2) return false;
        }
        return true;
    }
}
