using Plimvora.Desktop.Text;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Desktop.Text;

public sealed class TextRunsTests : IDisposable
{
    private readonly FontSet fonts = new();

    // A Latin button name inside an Arabic sentence: the spaces and punctuation around it read with the sentence,
    // so the name's run holds the name alone.
    [Theory]
    [InlineData("اضغط A للإطلاق", "A")]
    [InlineData("اضغط A!", "A")]
    [InlineData("بزر LB أو RB، صوّب", "LB", "RB")]
    [InlineData("تم فتح 12 إنجازًا", "12")]
    public void ALeftToRightStretchInARightToLeftLineKeepsOnlyItsOwnLetters(string line, params string[] stretches)
    {
        var runs = new List<TextRun>();
        TextRuns.Split(line, fonts.Chain(FontNames.Main, "ar", true), runs);

        var leftToRight = runs.Where(r => !r.RightToLeft).Select(r => line.Substring(r.Start, r.Length)).ToList();
        Assert.Equal(stretches.Reverse(), leftToRight);
        Assert.Equal(line.Length, runs.Sum(r => r.Length));
    }

    public void Dispose() => fonts.Dispose();
}
