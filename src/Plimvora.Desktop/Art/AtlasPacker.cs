namespace Plimvora.Desktop.Art;

/// <summary>
/// Places sprites on shelves: tallest first, left to right, a new shelf when a row is full. Every sprite keeps
/// <see cref="Padding"/> transparent pixels on each side so filtering never reads a neighbour.
/// </summary>
internal static class AtlasPacker
{
    public const int Padding = 2;

    /// <summary>Returns the top-left corner of each size (in input order) and the atlas height.</summary>
    public static (int X, int Y)[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int atlasWidth, out int atlasHeight)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height)
            .ThenByDescending(i => sizes[i].Width)
            .ToArray();
        var places = new (int X, int Y)[sizes.Count];
        int x = 0, y = 0, shelfHeight = 0;
        foreach (int i in order)
        {
            int w = sizes[i].Width + 2 * Padding, h = sizes[i].Height + 2 * Padding;
            if (w > atlasWidth)
                throw new InvalidOperationException($"A sprite {sizes[i].Width} px wide cannot fit a {atlasWidth} px atlas.");
            if (x + w > atlasWidth)
            {
                y += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            places[i] = (x + Padding, y + Padding);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        // Rounded up to a multiple of four so row bytes stay aligned for the upload.
        atlasHeight = (y + shelfHeight + 3) / 4 * 4;
        return places;
    }
}
