/*
 * Crosses whichever bucket edge, column or row, comes first along the ray. The constructor finds
 * the starting bucket and the distances to its first edges; each Next after the first takes one
 * step. Distances count from the ray's origin, not from start. Stepping changes the struct's own
 * fields, so a copy walks on separately.
 */
using System.Numerics;

namespace Plimvora.Platform.Physics;

/// <summary>
/// Steps through the grid buckets a ray crosses, nearest first, from a start to an end distance along it,
/// never leaving the given bounds. Each bucket comes with the distance at which the ray enters it.
/// </summary>
internal struct BucketWalk
{
    private readonly BucketRange bounds;
    private readonly int stepX, stepY;
    private readonly float deltaX, deltaY;
    private readonly float end;
    private float nextX, nextY;
    private float entry;
    private int x, y;
    private bool started;

    public BucketWalk(Vector2 origin, Vector2 dir, float start, float end, BucketRange bounds, float size)
    {
        this.bounds = bounds;
        this.end = end;
        entry = start;
        var p = origin + dir * start;
        // Clamped because rounding at the rim can land the entry point just outside the bounds,
        // which would end the walk at once.
        x = Math.Clamp((int)MathF.Floor(p.X / size), bounds.MinX, bounds.MaxX);
        y = Math.Clamp((int)MathF.Floor(p.Y / size), bounds.MinY, bounds.MaxY);
        stepX = Math.Sign(dir.X);
        stepY = Math.Sign(dir.Y);
        deltaX = stepX != 0 ? size / MathF.Abs(dir.X) : float.PositiveInfinity;
        deltaY = stepY != 0 ? size / MathF.Abs(dir.Y) : float.PositiveInfinity;
        // With origin.X 0.3, dir.X 0.5, size 1 and column 0, the next edge is at (1 - 0.3) / 0.5 =
        // 1.4, then every 2.
        nextX = stepX == 0 ? float.PositiveInfinity : ((x + (stepX > 0 ? 1 : 0)) * size - origin.X) / dir.X;
        nextY = stepY == 0 ? float.PositiveInfinity : ((y + (stepY > 0 ? 1 : 0)) * size - origin.Y) / dir.Y;
        started = false;
    }

    public bool Next(out int bucketX, out int bucketY, out float entryDistance)
    {
        if (started)
        {
            if (nextX < nextY)
            {
                // Max keeps entry from running backwards when rounding or the clamp puts an edge
                // behind it.
                entry = MathF.Max(entry, nextX);
                nextX += deltaX;
                x += stepX;
            }
            else
            {
                entry = MathF.Max(entry, nextY);
                nextY += deltaY;
                y += stepY;
            }
        }
        started = true;
        bucketX = x;
        bucketY = y;
        entryDistance = entry;
        return entry <= end && x >= bounds.MinX && x <= bounds.MaxX && y >= bounds.MinY && y <= bounds.MaxY;
    }
}
