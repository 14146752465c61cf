using Plimvora.Desktop.Text;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Desktop.Text;

public class TextHelpersTests
{
    // Plain and outlined, several scripts and lines, and a text asked twice: the helpers draw each the same as
    // the window's own rasterizer does, and hand them back in the order asked.
    private static readonly TextKey[] Keys =
    [
        new("0", 40, 0xFFFFFFFF, 0, 0, true, TextAlign.Center),
        new("+360", 64, 0xFFE040FF, 0x301060FF, 12, true, TextAlign.Center),
        new("Level 60", 52, 0xFFFFFFFF, 0x000000FF, 8, true, TextAlign.Left),
        new("Pop all the\nbubbles!", 36, 0x202050FF, 0, 0, false, TextAlign.Right),
        new("레벨 실패", 44, 0xFFFFFFFF, 0, 0, true, TextAlign.Center, Language: "ko"),
        new("مستوى", 44, 0xFFFFFFFF, 0, 0, true, TextAlign.Center, Language: "ar"),
        new("0", 40, 0xFFFFFFFF, 0, 0, true, TextAlign.Center),
    ];

    // A text the last start showed but this one does not ask for: drawn ahead, then left unused.
    private static readonly TextKey NotAsked = new("Settings", 48, 0xFFFFFFFF, 0, 0, true, TextAlign.Center);

    // The helpers may first draw ahead some of the texts (the last start's first picture): those asked are handed
    // back as drawn then, the rest drawn when asked, each the same as the window's own rasterizer draws it.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(12, 0)]
    [InlineData(1, 3)]
    [InlineData(3, 7)]
    [InlineData(12, 4)]
    public void TextsDrawnSideBySideAreTheTextsTheWindowDrawsInTheOrderAsked(int helpers, int drawnAhead)
    {
        using var own = new TextRasterizer();
        IReadOnlyList<TextKey> ahead = drawnAhead == 0 ? [] : [.. Keys.Take(drawnAhead), NotAsked];
        using var side = TextHelpers.Start(helpers, Task.FromResult(ahead));

        var drawn = side.RasterizeAll(Keys);
        Assert.Equal(ahead.Distinct().Count(), side.DrawnAhead);

        Assert.Equal(Keys.Length, drawn.Count);
        for (int i = 0; i < Keys.Length; i++)
        {
            var expected = own.RasterizeCopy(Keys[i]);
            Assert.Equal(Keys[i], drawn[i].Key);
            Assert.Equal(expected.Sizes, drawn[i].Sizes);
            Assert.Equal(expected.Pixels, drawn[i].Pixels);
        }
    }

    [Fact]
    public void NothingAskedIsNothingDrawnAndAFreedHelperDrawsNoMore()
    {
        var side = TextHelpers.Start(2);
        Assert.Empty(side.RasterizeAll([]));
        side.Dispose();
        side.Dispose();
        Assert.Throws<ObjectDisposedException>(() => side.RasterizeAll(Keys));
    }
}
