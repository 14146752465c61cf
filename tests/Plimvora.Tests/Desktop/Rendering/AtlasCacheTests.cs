/*
 * Writes a tiny hand-made atlas to a temporary folder with AtlasCache and reads it back, once
 * whole and once for each way the file can be spoiled. The last tests cover what surrounds the
 * file: a path that differs by scale, and the scale chosen for a window size.
 */
using Plimvora.Desktop.Art;
using Plimvora.Desktop.Rendering;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Desktop.Rendering;

/// <summary>The atlas kept between starts reads back as it was painted, and anything else is painted over.</summary>
public sealed class AtlasCacheTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// 2 x 3 pixels of four bytes make 24 bytes with the values 0, 7, 14 up to 161. All differ, so
    /// a shifted or swapped byte shows up in the comparison.
    /// </summary>
    private static PaintedAtlas Small() => new(2, 3, Enumerable.Range(0, 2 * 3 * 4).Select(i => (byte)(i * 7)).ToArray(),
        new Dictionary<string, AtlasRegion>
        {
            ["Bubble_Red"] = new(0, 0, 1, 1, 0, 0, 0, 0),
            ["UI_Panel"] = new(1, 0, 1, 3, 1, 1, 1, 1),
        }, 0)
    {
        Scale = 0.5f,
        DesignSizes = new Dictionary<string, (int, int)> { ["Bubble_Red"] = (2, 2), ["UI_Panel"] = (2, 6) },
    };

    [Fact]
    public void AnAtlasWrittenReadsBackWithItsPixelsRegionsScaleAndDesignedSizes()
    {
        string file = folder.PathOf("cache/atlas.bin");
        var painted = Small();
        AtlasCache.TryWrite(file, painted);

        var read = AtlasCache.TryRead(file);
        Assert.NotNull(read);
        Assert.True(read.FromCache);
        Assert.Equal((painted.Width, painted.Height, painted.Scale), (read.Width, read.Height, read.Scale));
        Assert.Equal(painted.Pixels, read.Pixels);
        // Sorted by key on both sides, because the order in which a dictionary lists its entries
        // is not part of what must survive.
        Assert.Equal(painted.Regions.OrderBy(r => r.Key), read.Regions.OrderBy(r => r.Key));
        Assert.Equal(painted.DesignSizes.OrderBy(r => r.Key), read.DesignSizes.OrderBy(r => r.Key));
        // No partly written file may stay behind. GetFiles throws on a missing folder, so this
        // also shows that the cache folder exists.
        Assert.Empty(Directory.GetFiles(folder.PathOf("cache"), "*.part-*"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("longer")]
    [InlineData("foreign")]
    public void AFileThatIsNotAWholeAtlasOfThisBuildIsIgnored(string kind)
    {
        string file = folder.PathOf("atlas.bin");
        // Each case starts from a whole file, so a null result comes from the change made below.
        AtlasCache.TryWrite(file, Small());
        var bytes = File.ReadAllBytes(file);
        switch (kind)
        {
            case "missing": File.Delete(file); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "truncated": File.WriteAllBytes(file, bytes[..^5]); break;
            case "longer": File.WriteAllBytes(file, [.. bytes, 1, 2, 3]); break;
            case "foreign": File.WriteAllText(file, "not an atlas at all"); break;
        }
        Assert.Null(AtlasCache.TryRead(file));
    }

    [Fact]
    public void EachScaleHasItsOwnFile() => Assert.NotEqual(AtlasCache.PathFor(0.5f), AtlasCache.PathFor(1f));

    /// <summary>
    /// The rows agree with the smaller of width / 1080 and height / 1920, rounded up to an eighth
    /// and kept within 0.25 and 1. For 360 x 640 that is 0.333, so 0.375; for 1600 x 900 the height
    /// decides with 0.469, so 0.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    [InlineData(360, 640, 0.375f)]
    [InlineData(1600, 900, 0.5f)]
    [InlineData(4000, 4000, 1f)]
    [InlineData(100, 100, 0.25f)]
    public void TheAtlasIsPaintedAtTheWindowsScaleRoundedUpToAnEighth(int width, int height, float scale) =>
        Assert.Equal(scale, AtlasPainting.ScaleFor(width, height));

    public void Dispose() => folder.Dispose();
}
