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

    private const float SmallestReadableScale = 0.45f;
    // Japanese lines never start with these: the long-vowel mark, the small kana and the closing marks.
    private const string NoLineStartInJapanese = "ーぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ。、」』）・";

    private readonly Measurer measurer;

    public TextsInEveryLanguageTests(Measurer measurer) => this.measurer = measurer;

    public static TheoryData<int> Languages()
    {
        var data = new TheoryData<int>();
        for (int num = 0; num < LanguageManager.LanguageCount; num++) data.Add(num);
        return data;
    }

    /// <summary>Every language on the default window (540 × 960) and on a full-HD phone.</summary>
    public static TheoryData<int, int> LanguagesOnScreens()
    {
        var data = new TheoryData<int, int>();
        for (int num = 0; num < LanguageManager.LanguageCount; num++)
            foreach (int width in new[] { 540, 1080 }) data.Add(num, width);
        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesOnScreens))]
    public void EveryWindowShowsTheTablesTextsInsideTheirBoxes(int num, int screenWidth)
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Language = "en", ScreenWidth = screenWidth, ScreenHeight = screenWidth * 16 / 9 });
        var lang = host.Language;
        lang.LanguageSet(num);
        host.RunFrames(1);
        var tableTexts = new HashSet<string>(lang.gameString, StringComparer.Ordinal);
        // The language window names every language in its own script: row 0 of each column.
        for (int other = 0; other < LanguageManager.LanguageCount; other++) tableTexts.Add(lang.NativeName(other));
        var registered = new HashSet<TextData>(lang.gameText.OfType<TextData>(), ReferenceEqualityComparer.Instance);
        var problems = new List<string>();
        var layout = new LabelLayout(host.Scene.canvas, measurer.Rasterizer, measurer.Fitter);

        foreach (var node in host.Scene.canvasRoot.DepthFirst())
        {
            if (node.Text is not { } text || node.Rect is null || NotTheGames(node)) continue;
            string where = $"{LanguageManager.oLanguages[num]} {Path(node)}";
            if (registered.Contains(text) && string.IsNullOrWhiteSpace(text.text)) problems.Add($"{where}: empty");
            if (text.text.Length == 0) continue;
            if (!FromTable(text.text, FixedLanguage(node) is { } fixedIn ? ColumnTexts(lang, fixedIn) : tableTexts))
                problems.Add($"{where}: \"{text.text}\" is not a text of the table");

            var label = layout.Place(node);
            string shown = label.Lines.Replace("\n", " / ", StringComparison.Ordinal);
            // A line's box has room above and below its letters, so accents and tails may use a little of it.
            if (!LabelLayout.Inside(label.Ink, label.Box, 2f, label.Box.height * (TextFitter.HeightAllowance - 1) / 2))
                problems.Add($"{where}: \"{shown}\" is drawn {label.Ink.width:F0}×{label.Ink.height:F0} in a box of {label.Box.width:F0}×{label.Box.height:F0} (its letters {Span(label.Ink)}, the box {Span(label.Box)})");
            else if (label.Scale < SmallestReadableScale)
                problems.Add($"{where}: \"{text.text}\" only fits at {label.Scale:P0} of its size");
            // A text written on a button, a pill or a card keeps clear of that picture's edges.
            if (label.Backing is { } backing && !LabelLayout.Inside(label.Ink, backing, 0f, 0f))
                problems.Add($"{where}: \"{shown}\" runs to the edge of {node.parent!.name} (its letters {Span(label.Ink)}, the button's inside {Span(backing)})");
            if (LanguageManager.languageTags[num] == "ja") problems.AddRange(JapaneseBreaks(where, label.Lines));
        }
        problems.AddRange(layout.RunTogether().Select(pair => $"{LanguageManager.oLanguages[num]} \"{pair.A.Text!.text}\" and \"{pair.B.Text!.text}\" run together ({Path(pair.A)} and {Path(pair.B)})"));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Japanese breaks a line between two words, never inside a katakana word, and starts no line with a mark
    // that belongs to the sound before it.
    private static IEnumerable<string> JapaneseBreaks(string where, string lines)
    {
        var split = lines.Split('\n');
        for (int i = 1; i < split.Length; i++)
        {
            string before = split[i - 1], after = split[i];
            if (after.Length > 0 && NoLineStartInJapanese.Contains(after[0], StringComparison.Ordinal))
                yield return $"{where}: a line starts with \"{after[0]}\" in \"{lines.Replace("\n", " / ", StringComparison.Ordinal)}\"";
            if (before.Length > 0 && after.Length > 0 && IsKatakana(before[^1]) && IsKatakana(after[0]))
                yield return $"{where}: the word is broken in \"{lines.Replace("\n", " / ", StringComparison.Ordinal)}\"";
        }
    }

    private static string Span(CanvasRect r) => $"{r.x:F0}..{r.x + r.width:F0} × {r.y:F0}..{r.y + r.height:F0}";

    private static bool IsKatakana(char c) => c is >= '\u30A1' and <= '\u30FA' or '\u30FC';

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

    private static string Path(Node node) => node.parent is { Rect: not null } parent ? Path(parent) + "/" + node.name : node.name;
}
