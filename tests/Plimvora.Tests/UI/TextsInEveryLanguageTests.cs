using System.Globalization;
using System.Text;
using Plimvora.Desktop.Text;
using Plimvora.Hosting;
using Plimvora.Platform.Scene;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

/// <summary>
/// Every window the game builds, in each of its languages: no label left empty, no text that is not the
/// table's, and every text inside its box as the desktop lays it out with its shipped fonts.
/// </summary>
public class TextsInEveryLanguageTests : IClassFixture<TextsInEveryLanguageTests.Measurer>
{
    /// <summary>The desktop's shaping, shared by the cases: its fonts load once.</summary>
    public sealed class Measurer : IDisposable
    {
        public TextRasterizer Rasterizer { get; } = new();
        public TextFitter Fitter { get; }
        public Measurer() => Fitter = new TextFitter(Rasterizer);
        public void Dispose() => Rasterizer.Dispose();
    }

    // The canvas is laid out for this reference size; a label's box is its rectangle in it.
    private static readonly CanvasRect Screen = new(0, 0, 1080, 1920);
    private const float SmallestReadableScale = 0.45f;

    private readonly Measurer measurer;

    public TextsInEveryLanguageTests(Measurer measurer) => this.measurer = measurer;

    public static TheoryData<int> Languages()
    {
        var data = new TheoryData<int>();
        for (int num = 0; num < LanguageManager.languageCount; num++) data.Add(num);
        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryWindowShowsTheTablesTextsInsideTheirBoxes(int num)
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Language = "en" });
        var lang = host.Language;
        lang.LanguageSet(num);
        var tableTexts = new HashSet<string>(lang.gameString, StringComparer.Ordinal);
        // The language window names every language in its own script: row 0 of each column.
        for (int other = 0; other < LanguageManager.languageCount; other++) tableTexts.Add(lang.NativeName(other));
        var registered = new HashSet<TextData>(lang.gameText.OfType<TextData>(), ReferenceEqualityComparer.Instance);
        var problems = new List<string>();

        foreach (var node in host.Scene.canvasRoot.DepthFirst())
        {
            if (node.Text is not { } text || node.Rect is null || NotTheGames(node)) continue;
            string where = $"{LanguageManager.oLanguages[num]} {Path(node)}";
            if (registered.Contains(text) && string.IsNullOrWhiteSpace(text.text)) problems.Add($"{where}: empty");
            if (text.text.Length == 0) continue;
            if (!FromTable(text.text, FixedLanguage(node) is { } fixedIn ? ColumnTexts(lang, fixedIn) : tableTexts))
                problems.Add($"{where}: \"{text.text}\" is not a text of the table");

            var box = BoxOf(node);
            // Laid out as the desktop draws it, in canvas units taken as pixels.
            var placed = measurer.Fitter.Place(text, text.fontSize, box.width, box.height);
            float scale = placed.PixelSize * placed.Scale / text.fontSize;
            if (placed.Width > box.width + 0.5f || placed.Height > box.height * TextFitter.HeightAllowance + 0.5f)
                problems.Add($"{where}: \"{text.text}\" is {placed.Width:F0}×{placed.Height:F0} in a box of {box.width:F0}×{box.height:F0}");
            else if (scale < SmallestReadableScale)
                problems.Add($"{where}: \"{text.text}\" only fits at {scale:P0} of its size");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheShippedFontsHaveEveryCharacterOfTheLanguage(int num)
    {
        using var host = HostFixture.StartToMain();
        var lang = host.Language;
        var fonts = measurer.Rasterizer.Fonts;
        Assert.True(fonts.ShippedCount >= 9, $"only {fonts.ShippedCount} fonts found in {fonts.Folder}");
        var chain = fonts.Chain(FontNames.Main, LanguageManager.languageTags[num], bold: true);
        var thai = fonts.Chain(FontNames.Thai, LanguageManager.languageTags[num], bold: true);
        string column = LanguageManager.oLanguages[num];
        var lacking = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var row in lang.data)
        {
            string text = Convert.ToString(row[column], CultureInfo.InvariantCulture)!;
            foreach (var rune in text.EnumerateRunes())
            {
                if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)) continue;
                foreach (var faces in new[] { chain.Faces, thai.Faces })
                    if (!faces.Any(face => face.ContainsGlyph(rune.Value))) lacking.Add($"U+{rune.Value:X4} {rune}");
            }
        }
        Assert.True(lacking.Count == 0, $"{column}: the shipped fonts lack " + string.Join(", ", lacking));
    }

    /// <summary>A table text, or table texts with numbers and signs around them ("Level 3", "Score : 120").</summary>
    private static bool FromTable(string shown, HashSet<string> tableTexts)
    {
        if (tableTexts.Contains(shown) || shown == Plimvora.Game.GameManager.GameTitle) return true;
        string rest = shown;
        // A text with "{0}" shows its words around a number: each of its pieces is the table's.
        var pieces = tableTexts.SelectMany(t => System.Text.RegularExpressions.Regex.Split(t, @"\{\d+\}"))
            .Where(p => p.Trim().Length > 0).OrderByDescending(p => p.Length);
        foreach (string piece in pieces)
            rest = rest.Replace(piece.Trim(), " ", StringComparison.Ordinal);
        // What is left may only be numbers, signs and the shortcut's "Lv.".
        rest = rest.Replace("Lv.", "", StringComparison.Ordinal);
        return !rest.EnumerateRunes().Any(Rune.IsLetter);
    }

    // The developer panel shows only to a developer; the advertisement cards stand in for an ad network's own
    // pictures, which the game does not write.
    private static bool NotTheGames(Node node)
    {
        for (var n = node; n is not null; n = n.parent)
            if (n.name is "DebugPanel" or "AdLayer") return true;
        return false;
    }

    // The tracking explanation has a Korean and an English version, each always in its own language.
    private static int? FixedLanguage(Node node)
    {
        for (var n = node; n is not null; n = n.parent)
        {
            if (n.name == "ConsentDescKorean") return 0;
            if (n.name == "ConsentDescEnglish") return DeviceLanguages.English;
        }
        return null;
    }

    private static HashSet<string> ColumnTexts(LanguageManager lang, int num) =>
        new(lang.data.Select(row => Convert.ToString(row[LanguageManager.oLanguages[num]], CultureInfo.InvariantCulture)!), StringComparer.Ordinal);

    private static CanvasRect BoxOf(Node node) =>
        node.parent is { Rect: not null } parent ? node.Rect!.Resolve(BoxOf(parent)) : node.Rect!.Resolve(Screen);

    private static string Path(Node node) => node.parent is { Rect: not null } parent ? Path(parent) + "/" + node.name : node.name;
}
