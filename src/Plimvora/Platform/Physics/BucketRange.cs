namespace Plimvora.Platform.Physics;

/// <summary>An inclusive rectangle of grid buckets, by bucket column and row.</summary>
internal readonly record struct BucketRange(int MinX, int MinY, int MaxX, int MaxY)
{
    public long Count => ((long)MaxX - MinX + 1) * ((long)MaxY - MinY + 1);

    public int Width => MaxX - MinX + 1;

    public int Height => MaxY - MinY + 1;
}
