using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Platform;

public class TextFitTests
{
    // Every character 10 wide, every line 20 high: a stand-in for shaped glyphs.
    private static (float Width, float Height) Measure(string text)
    {
        var lines = text.Split('\n');
        return (lines.Max(l => l.Length) * 10f, lines.Length * 20f);
    }

    [Theory]
    // A text that fits stays as it is.
    [InlineData("Play", 100, 40, "Play", 1f)]
    // Too wide, room for two lines: it breaks between words at full size.
    [InlineData("Level failed", 80, 40, "Level\nfailed", 1f)]
    // Too wide and only one line high: it shrinks instead.
    [InlineData("Level failed", 60, 20, "Level failed", 0.5f)]
    // One long word cannot break: it shrinks.
    [InlineData("Nutzungsbedingungen", 95, 60, "Nutzungsbedingungen", 0.5f)]
    // An address has no spaces but breaks at its joints, at full size.
    [InlineData("https://plimvora.example/terms", 170, 60, "https://plimvora.\nexample/terms", 1f)]
    public void ATextBreaksIntoLinesBeforeItShrinks(string text, float width, float height, string shown, float scale)
    {
        var fit = TextFit.Fit(text, 20, width, height, wrap: true, Measure);
        Assert.Equal(shown, fit.Text);
        Assert.Equal(scale, fit.Scale, 2);
    }

    [Fact]
    public void AShrunkTextIsNeverDrawnSmallerThanTheSmallestScale()
    {
        var fit = TextFit.Fit("Supercalifragilistic", 20, 10, 20, wrap: true, Measure);
        Assert.Equal(TextFit.SmallestScale, fit.Scale);
    }

    [Fact]
    public void ATextThatMayNotWrapShrinksToItsBox()
    {
        var fit = TextFit.Fit("Level failed", 20, 60, 40, wrap: false, Measure);
        Assert.Equal("Level failed", fit.Text);
        Assert.Equal(0.5f, fit.Scale, 2);
    }

    [Theory]
    // Spaces break; the space goes with the word before it.
    [InlineData("Tap to continue", new[] { "Tap ", "to ", "continue" })]
    // Chinese and Japanese break between any two characters, closing punctuation stays with its character.
    [InlineData("新泡泡!", new[] { "新", "泡", "泡!" })]
    [InlineData("色の記号", new[] { "色", "の", "記", "号" })]
    // A katakana word never breaks inside: it goes to the next line whole, its closing mark with it.
    [InlineData("レベルクリア。", new[] { "レベルクリア。" })]
    [InlineData("プライバシーポリシー", new[] { "プライバシーポリシー" })]
    [InlineData("無料コイン", new[] { "無", "料", "コイン" })]
    // The middle dot between two katakana words is where they may part.
    [InlineData("プライバシー・ポリシー", new[] { "プライバシー・", "ポリシー" })]
    // No line starts with a small kana or the long-vowel mark: they stay with the sound before them.
    [InlineData("ちょっと待って", new[] { "ちょっ", "と", "待っ", "て" })]
    [InlineData("すごーい", new[] { "す", "ごー", "い" })]
    // French keeps its no-break space before "!" with the word.
    [InlineData("Pause\u00a0!", new[] { "Pause\u00a0!" })]
    // Thai without spaces is one piece: it shrinks rather than break inside a word.
    [InlineData("ยอดเยี่ยม", new[] { "ยอดเยี่ยม" })]
    // An address breaks after its slashes, dots, "@", "&" and "=", before "?" and an escape, never inside "//".
    [InlineData("https://plimvora.example/terms", new[] { "https://", "plimvora.", "example/", "terms" })]
    [InlineData("mailto:a@b.c?subject=Hi%20there&body=x", new[] { "mailto:a@", "b.", "c", "?subject=", "Hi", "%20there&", "body=", "x" })]
    // A sentence that only mentions an address keeps breaking between its words.
    [InlineData("See https://a.b/c now", new[] { "See ", "https://a.b/c ", "now" })]
    public void LinesBreakWhereTheScriptAllows(string text, string[] pieces) =>
        Assert.Equal(pieces, TextFit.Pieces(text));
}
