using Plimvora.Desktop.Art;

namespace Plimvora.Tests.Desktop.Art;

/// <summary>The atlas's edges bled in bands of rows side by side come out as bled in one go.</summary>
public sealed class AtlasPixelsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void BleedingInBandsGivesTheSamePixelsAsAllAtOnce(int bands)
    {
        // Specks of soft and solid colour on an empty page, most pixels empty, as on an atlas.
        const int width = 23, height = 19;
        var random = new Random(5);
        var page = new byte[width * height * 4];
        for (int i = 0; i < page.Length; i += 4)
        {
            if (random.Next(4) != 0) continue;
            random.NextBytes(page.AsSpan(i, 3));
            page[i + 3] = (byte)(random.Next(2) == 0 ? 255 : random.Next(1, 255));
        }
        var whole = (byte[])page.Clone();
        AtlasPixels.BleedIntoTransparent(whole, width, height);

        int rows = (height + bands - 1) / bands;
        // The bands from the last to the first, so no band finds the rows above it already done.
        for (int band = bands - 1; band >= 0; band--)
            AtlasPixels.BleedIntoTransparent(page, width, height, band * rows, (band + 1) * rows);

        Assert.Equal(whole, page);
    }
}
