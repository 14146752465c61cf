using Plimvora.Desktop.Art;

namespace Plimvora.Tests.Desktop.Art;

/// <summary>The atlas painted by several threads at once is the very atlas one thread paints, sprite by sprite.</summary>
public class ProceduralAtlasTests
{
    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(1f, 8)]
    public void PaintingSideBySideGivesTheSamePixelsAsPaintingOneByOne(float scale, int painters)
    {
        using var oneByOne = new ProceduralAtlas(scale, painters: 1);
        using var sideBySide = new ProceduralAtlas(scale, painters);

        Assert.Equal((oneByOne.Width, oneByOne.Height), (sideBySide.Width, sideBySide.Height));
        Assert.True(oneByOne.GetRgbaPixels().AsSpan().SequenceEqual(sideBySide.GetRgbaPixels()), "the pixels differ");
    }
}
