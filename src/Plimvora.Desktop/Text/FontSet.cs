using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Plimvora.Desktop.Text;

/// <summary>
/// The system fonts the game writes with: a rounded-looking bold sans (Noto Sans, else DejaVu Sans, else the
/// system's default), and for each character the main font lacks, the system's best font that has it.
/// One shaper per typeface, made on first use.
/// </summary>
public sealed class FontSet : IDisposable
{
    private static readonly string[] PreferredFamilies = ["Noto Sans", "DejaVu Sans"];

    private readonly SKFontManager manager = SKFontManager.Default;
    private readonly SKTypeface[] mains = new SKTypeface[2];
    private readonly Dictionary<(int Rune, bool Bold), SKTypeface> fallbackByRune = [];
    private readonly Dictionary<string, SKTypeface> fallbackByFamily = new(StringComparer.Ordinal);
    private readonly Dictionary<SKTypeface, SKShaper> shapers = [];

    public FontSet()
    {
        mains[0] = Match(SKFontStyle.Normal);
        mains[1] = Match(SKFontStyle.Bold);
    }

    public SKTypeface Main(bool bold) => mains[bold ? 1 : 0];

    /// <summary>The typeface to draw this character in: the main one when it has the glyph.</summary>
    public SKTypeface For(Rune rune, bool bold)
    {
        var main = Main(bold);
        if (rune.Value < 0x20 || Rune.IsWhiteSpace(rune) || main.ContainsGlyph(rune.Value)) return main;
        if (fallbackByRune.TryGetValue((rune.Value, bold), out var known)) return known;
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var found = manager.MatchCharacter(main.FamilyName, style, null, rune.Value);
        SKTypeface chosen;
        if (found is null) chosen = main; // nothing has it: the main font shows its missing-glyph box
        else if (fallbackByFamily.TryGetValue(found.FamilyName + (bold ? "/b" : "/r"), out var same))
        {
            found.Dispose();
            chosen = same;
        }
        else
        {
            fallbackByFamily[found.FamilyName + (bold ? "/b" : "/r")] = found;
            chosen = found;
        }
        fallbackByRune[(rune.Value, bold)] = chosen;
        return chosen;
    }

    public SKShaper ShaperFor(SKTypeface typeface)
    {
        if (!shapers.TryGetValue(typeface, out var shaper))
        {
            shaper = new SKShaper(typeface);
            shapers[typeface] = shaper;
        }
        return shaper;
    }

    private SKTypeface Match(SKFontStyle style)
    {
        foreach (string family in PreferredFamilies)
        {
            var typeface = manager.MatchFamily(family, style);
            if (typeface is not null && typeface.FamilyName == family) return typeface;
            typeface?.Dispose();
        }
        return SKTypeface.FromFamilyName(null, style) ?? SKTypeface.Default;
    }

    public void Dispose()
    {
        foreach (var shaper in shapers.Values) shaper.Dispose();
        foreach (var typeface in fallbackByFamily.Values) typeface.Dispose();
        foreach (var typeface in mains) typeface.Dispose();
    }
}
