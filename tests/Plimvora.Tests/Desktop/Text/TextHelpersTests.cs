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

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(12)]
    public void TextsDrawnSideBySideAreTheTextsTheWindowDrawsInTheOrderAsked(int helpers)
    {
        using var own = new TextRasterizer();
        using var side = TextHelpers.Start(helpers);

        var drawn = side.RasterizeAll(Keys);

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
