/*
 * Tests the atlas file kept between starts by writing a tiny hand-made atlas and reading it back
 * against a plan of what it should hold. Damage is done either to the bytes on disk, which the
 * header and checksum must catch, or to the content before writing, which only the comparison with
 * the plan can catch. Small and Plan therefore have to agree in scale, page width, names, sizes
 * and insets, or every refusal test would fail for the wrong reason. The later tests use the real
 * catalogue through AtlasPainting, and check which neighbouring files a write removes.
 */
using Plimvora.Desktop.Art;
using Plimvora.Desktop.Rendering;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Desktop.Rendering;

/// <summary>The atlas kept between starts reads back as it was painted, and anything else is painted over.</summary>
public sealed class AtlasCacheTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>A catalogue of two sprites painted at half size on a page four pixels wide.</summary>
    private static readonly AtlasPlan Plan = new(0.5f, 4, new Dictionary<string, (AtlasRegion, int, int)>
    {
        // Half scale turns the designed 2x2 into 1x1 and 4x6 into 2x3. Both regions sit at 0,0
        // here while Small puts UI_Panel at 2,1 and is still accepted, so positions are not
        // compared with the plan.
        ["Bubble_Red"] = (new AtlasRegion(0, 0, 1, 1, 0, 0, 0, 0), 2, 2),
        ["UI_Panel"] = (new AtlasRegion(0, 0, 2, 3, 1, 1, 1, 1), 4, 6),
    });

    /// <summary>
    /// Four bytes for each of 16 pixels, 64 in all. The cast wraps past 255, so i = 37 gives 259
    /// and is stored as 3. UI_Panel, 2x3 at 2,1, ends exactly at the page's corner 4,4, the
    /// furthest a region may reach.
    /// </summary>
    private static PaintedAtlas Small() => new(4, 4, Enumerable.Range(0, 4 * 4 * 4).Select(i => (byte)(i * 7)).ToArray(),
        new Dictionary<string, AtlasRegion>
        {
            ["Bubble_Red"] = new(0, 0, 1, 1, 0, 0, 0, 0),
            ["UI_Panel"] = new(2, 1, 2, 3, 1, 1, 1, 1),
        }, 0)
    {
        Scale = 0.5f,
        DesignSizes = new Dictionary<string, (int, int)> { ["Bubble_Red"] = (2, 2), ["UI_Panel"] = (4, 6) },
    };

    [Fact]
    public void AnAtlasWrittenReadsBackWithItsPixelsRegionsScaleAndDesignedSizes()
    {
        string file = folder.PathOf("cache/atlas.bin");
        var painted = Small();
        AtlasCache.TryWrite(file, painted);

        var read = AtlasCache.TryRead(file, Plan, out string? refusal);
        Assert.NotNull(read);
        Assert.Null(refusal);
        Assert.True(read.FromCache);
        Assert.Equal((painted.Width, painted.Height, painted.Scale), (read.Width, read.Height, read.Scale));
        Assert.Equal(painted.Pixels, read.Pixels);
        // Sorted by key on both sides because a dictionary promises no order of enumeration.
        Assert.Equal(painted.Regions.OrderBy(r => r.Key), read.Regions.OrderBy(r => r.Key));
        Assert.Equal(painted.DesignSizes.OrderBy(r => r.Key), read.DesignSizes.OrderBy(r => r.Key));
        // No partly written file may remain beside the finished atlas.
        Assert.Empty(Directory.GetFiles(folder.PathOf("cache"), "*.part-*"));
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("empty", "too short")]
    [InlineData("truncated", "checksum")]
    [InlineData("longer", "checksum")]
    [InlineData("foreign", "not an atlas of this build")]
    [InlineData("pixel changed", "checksum")]
    [InlineData("checksum changed", "checksum")]
    public void AFileThatIsNotAWholeAtlasOfThisBuildIsIgnored(string kind, string? why)
    {
        string file = folder.PathOf("atlas.bin");
        AtlasCache.TryWrite(file, Small());
        // Each case starts from the bytes of a valid file, so the one change made below is the
        // sole cause of the refusal.
        var bytes = File.ReadAllBytes(file);
        switch (kind)
        {
            case "missing": File.Delete(file); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "truncated": File.WriteAllBytes(file, bytes[..^5]); break;
            case "longer": File.WriteAllBytes(file, [.. bytes, 1, 2, 3]); break;
            case "foreign": File.WriteAllText(file, "not an atlas at all, but long enough for a checksum"); break;
            // Flipping one bit with XOR changes the byte whatever it held, which writing a fixed
            // value would not guarantee, and the file keeps its length.
            case "pixel changed": bytes[^40] ^= 0x10; File.WriteAllBytes(file, bytes); break;
            case "checksum changed": bytes[^1] ^= 0x01; File.WriteAllBytes(file, bytes); break;
        }
        Assert.Null(AtlasCache.TryRead(file, Plan, out string? refusal));
        // A missing file is the normal first start, so it gives null without a reason; a file that
        // is there but unusable must say why.
        if (why is null) Assert.Null(refusal);
        else Assert.Contains(why, refusal);
    }

    /// <summary>Files with the right header and checksum whose content is not what the catalogue paints.</summary>
    [Theory]
    [InlineData("outside the page", "outside")]
    [InlineData("before the page", "outside")]
    [InlineData("other scale", "scale")]
    [InlineData("no scale", "scale")]
    [InlineData("wider page", "page")]
    [InlineData("no page", "page")]
    [InlineData("sprite missing", "holds 1 sprites")]
    [InlineData("sprite added", "holds 3 sprites")]
    [InlineData("sprite renamed", "\"Bubble_Blue\" is not one the catalogue paints")]
    [InlineData("sprite resized", "\"Bubble_Red\" is not the size")]
    [InlineData("designed size", "\"Bubble_Red\" is not the size")]
    [InlineData("insets", "\"UI_Panel\" is not the size")]
    public void AnAtlasThatDoesNotHoldWhatTheCatalogueSaysIsIgnored(string kind, string why)
    {
        var small = Small();
        // The copies are edited and put back just before writing, so TryWrite gives the changed
        // content a matching header and checksum and the refusal must come from the content
        // checks.
        var regions = new Dictionary<string, AtlasRegion>(small.Regions);
        var sizes = new Dictionary<string, (int, int)>(small.DesignSizes);
        var atlas = small;
        switch (kind)
        {
            // X = 3 with a width of 2 ends at 5, one past the page's width of 4.
            case "outside the page": regions["UI_Panel"] = regions["UI_Panel"] with { X = 3 }; break;
            case "before the page": regions["Bubble_Red"] = regions["Bubble_Red"] with { Y = -1 }; break;
            case "other scale": atlas = small with { Scale = 0.75f }; break;
            // NaN is unequal to every number and fails every ordered comparison, so a check that
            // only looks for too small or too large would let it pass.
            case "no scale": atlas = small with { Scale = float.NaN }; break;
            // 8x2 has the same 16 pixels as 4x4, so the pixel data still has the right length and
            // the page's shape is what gives it away.
            case "wider page": atlas = small with { Width = 8, Height = 2 }; break;
            case "no page": atlas = small with { Height = 0, Pixels = [] }; break;
            case "sprite missing": regions.Remove("Bubble_Red"); break;
            case "sprite added": regions["UI_Extra"] = new(0, 2, 1, 1, 0, 0, 0, 0); break;
            // One name is swapped for another, so the count stays at two and the check of names is
            // what has to refuse it.
            case "sprite renamed": regions["Bubble_Blue"] = regions["Bubble_Red"]; regions.Remove("Bubble_Red"); break;
            // The wider region still lies inside the page, so the refusal comes from comparing its
            // size with the plan, not from the bounds.
            case "sprite resized": regions["Bubble_Red"] = regions["Bubble_Red"] with { Width = 2 }; break;
            case "designed size": sizes["Bubble_Red"] = (3, 3); break;
            case "insets": regions["UI_Panel"] = regions["UI_Panel"] with { SliceLeft = 0 }; break;
        }
        string file = folder.PathOf("atlas.bin");
        AtlasCache.TryWrite(file, atlas with { Regions = regions, DesignSizes = sizes });

        Assert.Null(AtlasCache.TryRead(file, Plan, out string? refusal));
        Assert.Contains(why, refusal);
    }

    [Fact]
    public void AKeptAtlasWithTheRightHeaderAndWrongContentIsPaintedAgainAndKeptAnew()
    {
        string file = folder.PathOf("atlas.bin");
        const float scale = 0.25f;
        // Written with the scale that is asked for below, so the file is refused for its page or
        // sprites and not for its scale.
        AtlasCache.TryWrite(file, Small() with { Scale = scale });

        var painted = AtlasPainting.LoadOrPaint(file, scale);
        Assert.False(painted.FromCache);
        Assert.Contains(file, painted.CacheRefusal);
        Assert.Equal(AtlasPlan.For(scale).Sprites.Keys.Order(), painted.Regions.Keys.Order());

        // The second call shows that the first one wrote its painting over the refused file: it
        // must now come from the cache with the same pixels.
        var again = AtlasPainting.LoadOrPaint(file, scale);
        Assert.True(again.FromCache);
        Assert.Null(again.CacheRefusal);
        Assert.Equal(painted.Pixels, again.Pixels);
        Assert.Equal(painted.Regions.OrderBy(r => r.Key), again.Regions.OrderBy(r => r.Key));
    }

    // Beside the atlas this build keeps at half scale: what of the folder's other files stays once it is written.
    [Theory]
    [InlineData("another build, same scale", "atlas-0f8e2d4c-1b3a-4c5d-9e6f-7a8b9c0d1e2f-500.bin", false)]
    [InlineData("another build, another scale", "atlas-0f8e2d4c-1b3a-4c5d-9e6f-7a8b9c0d1e2f-1000.bin", false)]
    [InlineData("this build, another scale", "this build at 1000", true)]
    [InlineData("another build's half-written atlas", "atlas-0f8e2d4c-1b3a-4c5d-9e6f-7a8b9c0d1e2f-500.bin.part-4242", true)]
    [InlineData("named like an atlas, but not one", "atlas-old-500.bin", true)]
    [InlineData("another program's file", "fonts-0f8e2d4c-1b3a-4c5d-9e6f-7a8b9c0d1e2f-500.bin", true)]
    [InlineData("another kind of file", "atlas-0f8e2d4c-1b3a-4c5d-9e6f-7a8b9c0d1e2f-500.txt", true)]
    public void KeepingAnAtlasRemovesOnlyTheAtlasesOfOtherBuilds(string kind, string name, bool stays)
    {
        // The name contains this build's own identity, which is not a constant an attribute could
        // hold, so the row's marker is replaced here.
        if (name == "this build at 1000") name = AtlasCache.FileNameFor(1f);
        string other = folder.PathOf("cache/" + name);
        Directory.CreateDirectory(Path.GetDirectoryName(other)!);
        File.WriteAllText(other, kind);
        string kept = folder.PathOf("cache/" + AtlasCache.FileNameFor(0.5f));

        // The write itself does the clearing. The other file holds plain text, so its name must be
        // enough to condemn it: the atlas prefix, a GUID other than this build's, a scale number
        // and the .bin ending, with nothing after it.
        AtlasCache.TryWrite(kept, Small());

        Assert.True(File.Exists(kept));
        Assert.Equal(stays, File.Exists(other));
    }

    [Fact]
    public void AnotherBuildsAtlasStaysWhenThisBuildKeepsNone()
    {
        string other = folder.PathOf("cache/atlas-0f8e2d4c-1b3a-4c5d-9e6f-7a8b9c0d1e2f-500.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(other)!);
        File.WriteAllText(other, "kept by another build");
        // A folder of that name stands where the file would go, so this build's atlas cannot be kept.
        Directory.CreateDirectory(folder.PathOf("cache/" + AtlasCache.FileNameFor(0.5f)));

        // The write cannot succeed, and it must neither throw nor clear other builds' files, since
        // clearing belongs after a successful write.
        AtlasCache.TryWrite(folder.PathOf("cache/" + AtlasCache.FileNameFor(0.5f)), Small());

        Assert.True(File.Exists(other));
    }

    [Fact]
    public void EachScaleHasItsOwnFile() => Assert.NotEqual(AtlasCache.PathFor(0.5f), AtlasCache.PathFor(1f));

    /// <summary>
    /// The smaller of width / 1080 and height / 1920 counts. For 360x640 that is 0.333, rounded up
    /// to 3/8; for 1600x900 the height gives 0.469, rounded up to 0.5. The result stays between
    /// 0.25 and 1: 100x100 would round to 0.125 but gets 0.25, and 4000x4000 is capped at 1.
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
