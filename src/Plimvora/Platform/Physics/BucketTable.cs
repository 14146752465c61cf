namespace Plimvora.Platform.Physics;

/// <summary>
/// The grid's buckets, stored densely over a rectangle of bucket columns and rows that grows to take in whatever
/// is filed. A board is a few hundred buckets; the rectangle never grows past <see cref="MaxBuckets"/>.
/// </summary>
internal sealed class BucketTable
{
    public const int MaxBuckets = 1 << 16;

    // Room added on every side when the rectangle grows, so a shot or a falling bubble does not regrow it each step.
    private const int Headroom = 8;

    private List<Collider>?[] slots = [];
    private int width;

    /// <summary>The rectangle of buckets stored; meaningful only when <see cref="HasArea"/>.</summary>
    public BucketRange Area { get; private set; }

    public bool HasArea { get; private set; }

    /// <summary>The bucket at a column and row, or null when nothing was ever filed there.</summary>
    public List<Collider>? At(int x, int y)
    {
        var a = Area;
        if (!HasArea || x < a.MinX || x > a.MaxX || y < a.MinY || y > a.MaxY) return null;
        return slots[(y - a.MinY) * width + (x - a.MinX)];
    }

    /// <summary>The bucket at a column and row inside the stored rectangle, created when first used.</summary>
    public List<Collider> GetOrAdd(int x, int y)
    {
        var a = Area;
        return slots[(y - a.MinY) * width + (x - a.MinX)] ??= new List<Collider>(4);
    }

    /// <summary>Grows the stored rectangle to take in the range; false when that would pass the size limit.</summary>
    public bool TryCover(BucketRange r)
    {
        var a = Area;
        if (HasArea && r.MinX >= a.MinX && r.MaxX <= a.MaxX && r.MinY >= a.MinY && r.MaxY <= a.MaxY) return true;
        var union = HasArea
            ? new BucketRange(Math.Min(a.MinX, r.MinX), Math.Min(a.MinY, r.MinY), Math.Max(a.MaxX, r.MaxX), Math.Max(a.MaxY, r.MaxY))
            : r;
        if (union.Count > MaxBuckets) return false;
        // Only the sides that had to move get the extra room; a board filed row by row grows downwards only.
        var grown = HasArea
            ? new BucketRange(
                union.MinX < a.MinX ? union.MinX - Headroom : a.MinX, union.MinY < a.MinY ? union.MinY - Headroom : a.MinY,
                union.MaxX > a.MaxX ? union.MaxX + Headroom : a.MaxX, union.MaxY > a.MaxY ? union.MaxY + Headroom : a.MaxY)
            : new BucketRange(r.MinX - Headroom, r.MinY - Headroom, r.MaxX + Headroom, r.MaxY + Headroom);
        if (grown.Count > MaxBuckets) grown = union;
        var fresh = new List<Collider>?[grown.Count];
        if (HasArea)
        {
            for (int y = a.MinY; y <= a.MaxY; y++)
                Array.Copy(slots, (y - a.MinY) * width, fresh, (y - grown.MinY) * grown.Width + (a.MinX - grown.MinX), width);
        }
        slots = fresh;
        width = grown.Width;
        Area = grown;
        HasArea = true;
        return true;
    }
}
