using System.Numerics;

namespace Plimvora.Platform.Physics;

/// <summary>
/// Files colliders in square buckets one bubble wide, so a query looks only at the colliders near it instead of
/// the whole board. A collider is re-filed lazily, at the next query after its node moved. The grid only narrows
/// the search: every candidate is still decided by the exact test, and results are put back in registration order.
/// </summary>
internal sealed class ColliderGrid
{
    public const float BucketSize = 1f;

    // Colliders wider or taller than this many buckets (the side walls) are kept apart and tried by every query.
    private const int LargeSpan = 8;
    // Far from the board a bucket number would overflow; such colliders are tried by every query too.
    private const float MaxCoordinate = 1e6f;
    // Bounds are widened by this much, plus a share of their size, so float rounding never drops a candidate.
    private const float Slack = 0.01f;
    private const float RelativeSlack = 1e-5f;
    // A query over more buckets than this (beyond the filed colliders' count) scans every collider instead.
    private const int ScanMargin = 64;

    private readonly BucketTable buckets = new();
    private readonly List<Collider> large = [];
    private readonly List<Collider> stale = [];
    private int filedCount;
    private int unboundedCount;
    private long stamp;

    /// <summary>Queues a collider whose place, size or node placement changed; it is re-filed at the next query.</summary>
    public void MarkStale(Collider c)
    {
        if (c.Stale || c.Removed) return;
        c.Stale = true;
        stale.Add(c);
    }

    public void Unfile(Collider c)
    {
        if (!c.Filed) return;
        if (c.InLarge)
        {
            large.Remove(c);
            if (c.Unbounded) unboundedCount--;
        }
        else
        {
            var r = c.Buckets;
            for (int y = r.MinY; y <= r.MaxY; y++)
                for (int x = r.MinX; x <= r.MaxX; x++)
                    buckets.At(x, y)!.Remove(c);
        }
        c.Filed = false;
        c.InLarge = false;
        c.Unbounded = false;
        filedCount--;
    }

    /// <summary>
    /// Every collider that may touch the world rectangle, each once and in no particular order; false when the
    /// rectangle is too wide or not finite, and the caller should scan every collider.
    /// </summary>
    public bool Gather(Vector2 min, Vector2 max, List<Collider> candidates)
    {
        candidates.Clear();
        Refresh();
        if (!TryRange(min, max, out var range)) return false;
        long mark = ++stamp;
        foreach (var c in large)
        {
            c.Stamp = mark;
            candidates.Add(c);
        }
        if (!buckets.HasArea) return true;
        var bounds = buckets.Area;
        var clipped = new BucketRange(
            Math.Max(range.MinX, bounds.MinX), Math.Max(range.MinY, bounds.MinY),
            Math.Min(range.MaxX, bounds.MaxX), Math.Min(range.MaxY, bounds.MaxY));
        if (clipped.MinX > clipped.MaxX || clipped.MinY > clipped.MaxY) return true;
        if (clipped.Count > filedCount + ScanMargin) return false;
        for (int y = clipped.MinY; y <= clipped.MaxY; y++)
        {
            for (int x = clipped.MinX; x <= clipped.MaxX; x++)
            {
                if (buckets.At(x, y) is not { } list) continue;
                foreach (var c in list)
                {
                    if (c.Stamp == mark) continue;
                    c.Stamp = mark;
                    candidates.Add(c);
                }
            }
        }
        return true;
    }

    /// <summary>
    /// The nearest masked collider along a normalized ray, walking the buckets it crosses nearest first and
    /// stopping once no bucket ahead can hold a nearer hit. Equal distances go to the first registered, as a
    /// scan in registration order would have it. False when the grid cannot answer and the caller should scan.
    /// </summary>
    public bool TryRaycast(Vector2 origin, Vector2 dir, float distance, int layerMask, out RaycastHit? best)
    {
        best = null;
        Refresh();
        if (unboundedCount > 0 || !(distance >= 0) || !IsInside(origin) || !float.IsFinite(dir.X) || !float.IsFinite(dir.Y)) return false;
        long mark = ++stamp;
        foreach (var c in large)
        {
            c.Stamp = mark;
            Consider(c, origin, dir, distance, layerMask, ref best);
        }
        if (!buckets.HasArea || !ClipToBounds(origin, dir, distance, buckets.Area, out float start, out float end)) return true;
        float slack = Slack + RelativeSlack * (MathF.Abs(origin.X) + MathF.Abs(origin.Y) + end);
        var walk = new BucketWalk(origin, dir, start, end + slack, buckets.Area, BucketSize);
        while (walk.Next(out int x, out int y, out float entry))
        {
            if (best is { } b && entry > b.distance + slack) break;
            if (buckets.At(x, y) is not { } list) continue;
            foreach (var c in list)
            {
                if (c.Stamp == mark) continue;
                c.Stamp = mark;
                Consider(c, origin, dir, distance, layerMask, ref best);
            }
        }
        return true;
    }

    private static void Consider(Collider c, Vector2 origin, Vector2 dir, float distance, int layerMask, ref RaycastHit? best)
    {
        if (!ColliderTests.Matches(c, layerMask)) return;
        if (!ColliderTests.Ray(c, origin, dir, best?.distance ?? distance, out float t, out var normal)) return;
        if (best is { } b && (t > b.distance || (t == b.distance && c.Order > b.collider.Order))) return;
        best = new RaycastHit(c, origin + dir * t, t, normal);
    }

    private void Refresh()
    {
        if (stale.Count == 0) return;
        foreach (var c in stale)
        {
            c.Stale = false;
            if (!c.Removed) File(c);
        }
        stale.Clear();
    }

    private void File(Collider c)
    {
        bool bounded = TryRange(WorldMin(c, out var max), max, out var range);
        bool isLarge = !bounded || range.Width > LargeSpan || range.Height > LargeSpan || !buckets.TryCover(range);
        if (c.Filed && !c.InLarge && !isLarge && c.Buckets == range) return;
        if (c.Filed && c.InLarge && isLarge && c.Unbounded == !bounded) return;
        Unfile(c);
        if (isLarge)
        {
            large.Add(c);
            c.InLarge = true;
            c.Unbounded = !bounded;
            if (!bounded) unboundedCount++;
        }
        else
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
                for (int x = range.MinX; x <= range.MaxX; x++)
                    buckets.GetOrAdd(x, y).Add(c);
            c.Buckets = range;
        }
        c.Filed = true;
        filedCount++;
    }

    /// <summary>The collider's world bounding box: a circle's square, or the box of a turned rectangle.</summary>
    private static Vector2 WorldMin(Collider c, out Vector2 max)
    {
        var centre = c.center;
        Vector2 extent;
        if (c.shape == ColliderShape.Circle)
        {
            float r = MathF.Abs(c.WorldRadius);
            extent = new Vector2(r, r);
        }
        else
        {
            var h = c.WorldHalfSize;
            float a = c.WorldAngleRadians;
            float cos = MathF.Abs(MathF.Cos(a)), sin = MathF.Abs(MathF.Sin(a));
            extent = new Vector2(cos * h.X + sin * h.Y, sin * h.X + cos * h.Y);
        }
        max = centre + extent;
        return centre - extent;
    }

    /// <summary>The buckets a world rectangle touches, widened against rounding; false when it is not finite or too far out.</summary>
    private static bool TryRange(Vector2 min, Vector2 max, out BucketRange range)
    {
        float size = MathF.Max(MathF.Max(MathF.Abs(min.X), MathF.Abs(max.X)), MathF.Max(MathF.Abs(min.Y), MathF.Abs(max.Y)));
        float slack = Slack + RelativeSlack * size;
        min -= new Vector2(slack);
        max += new Vector2(slack);
        range = default;
        // Written so that a NaN anywhere fails too.
        if (!(min.X >= -MaxCoordinate && min.Y >= -MaxCoordinate && max.X <= MaxCoordinate && max.Y <= MaxCoordinate)) return false;
        if (!(min.X <= max.X && min.Y <= max.Y)) return false;
        range = new BucketRange(Bucket(min.X), Bucket(min.Y), Bucket(max.X), Bucket(max.Y));
        return true;
    }

    private static bool IsInside(Vector2 p) => MathF.Abs(p.X) <= MaxCoordinate && MathF.Abs(p.Y) <= MaxCoordinate;

    /// <summary>The part of the ray, up to distance, that lies over the filed buckets; false when it misses them.</summary>
    private static bool ClipToBounds(Vector2 origin, Vector2 dir, float distance, BucketRange bounds, out float start, out float end)
    {
        start = 0;
        end = distance;
        Span<float> lo = [bounds.MinX * BucketSize, bounds.MinY * BucketSize];
        Span<float> hi = [(bounds.MaxX + 1) * BucketSize, (bounds.MaxY + 1) * BucketSize];
        Span<float> o = [origin.X, origin.Y];
        Span<float> d = [dir.X, dir.Y];
        for (int axis = 0; axis < 2; axis++)
        {
            if (d[axis] == 0)
            {
                if (o[axis] < lo[axis] || o[axis] > hi[axis]) return false;
                continue;
            }
            float t1 = (lo[axis] - o[axis]) / d[axis], t2 = (hi[axis] - o[axis]) / d[axis];
            if (t1 > t2) (t1, t2) = (t2, t1);
            start = MathF.Max(start, t1);
            end = MathF.Min(end, t2);
        }
        return start <= end;
    }

    private static int Bucket(float v) => (int)MathF.Floor(v / BucketSize);
}
