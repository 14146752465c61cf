using Plimvora.Platform.Files;
using Plimvora.Platform.Scene;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Plimvora.Desktop.Text;

/// <summary>
/// The fonts the game writes with: the Noto subsets shipped in content/Fonts (one per script, four regional
/// faces for Chinese, Japanese and Korean), and the system's fonts for any character none of them has. A
/// text's font name picks the first face of its chain (the main sans, the heavy display cut, or the Thai face);
/// its language decides which regional face draws a Chinese character. One shaper per typeface, made on first use.
/// </summary>
public sealed class FontSet : IDisposable
{
    private static readonly string[] SystemFamilies = ["Noto Sans", "DejaVu Sans"];

    private readonly SKFontManager manager = SKFontManager.Default;
    private readonly Dictionary<string, SKTypeface> shipped = new(StringComparer.Ordinal);
    private readonly SKTypeface[] system = new SKTypeface[2];
    private readonly Dictionary<(string Font, string Language, bool Bold), FontChain> chains = [];
    private readonly Dictionary<string, SKTypeface> fallbackByFamily = new(StringComparer.Ordinal);
    private readonly Dictionary<SKTypeface, SKShaper> shapers = [];

    public FontSet() : this(ContentFolders.Locate("Fonts")) { }

    public FontSet(string folder)
    {
        Folder = folder;
        if (Directory.Exists(folder))
        {
            foreach (string path in Directory.EnumerateFiles(folder))
            {
                if (!path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) continue;
                if (SKTypeface.FromFile(path) is { } face) shipped[Path.GetFileName(path)] = face;
            }
        }
        system[0] = MatchSystem(SKFontStyle.Normal);
        system[1] = MatchSystem(SKFontStyle.Bold);
    }

    public string Folder { get; }
    /// <summary>How many of the shipped font files were found and loaded.</summary>
    public int ShippedCount => shipped.Count;

    /// <summary>The faces for a text in this font and language, in the order they are tried.</summary>
    public FontChain Chain(string font, string language, bool bold)
    {
        var key = (font ?? FontNames.Main, language ?? "", bold);
        if (!chains.TryGetValue(key, out var chain))
        {
            chain = new FontChain(this, Faces(key.Item1, key.Item2, bold), bold);
            chains[key] = chain;
        }
        return chain;
    }

    private List<SKTypeface> Faces(string font, string language, bool bold)
    {
        var faces = new List<SKTypeface>();
        void Add(string file)
        {
            if (shipped.TryGetValue(file, out var face) && !faces.Contains(face)) faces.Add(face);
        }
        if (font == FontNames.Thai) Add("NotoLoopedThai-Bold.subset.ttf");
        if (font == FontNames.Display) Add("NotoSans-Black.subset.ttf");
        Add("NotoSans-Bold.subset.ttf");
        // Without the shipped main font (a broken install) the system's sans writes the Latin letters.
        if (!faces.Exists(face => face.ContainsGlyph('A'))) faces.Add(system[bold ? 1 : 0]);
        Add("NotoSansArabic-Bold.subset.ttf");
        Add("NotoSansDevanagari-Bold.subset.ttf");
        Add("NotoLoopedThai-Bold.subset.ttf");
        foreach (string region in CjkOrder(language)) Add("NotoSansCJK" + region + "-Bold.subset.otf");
        return faces;
    }

    // A Chinese character takes the shape its language writes it in: the language's own face comes first.
    private static string[] CjkOrder(string language) => language switch
    {
        "ja" => ["jp", "tc", "sc", "kr"],
        "ko" => ["kr", "tc", "jp", "sc"],
        "zh-Hant" => ["tc", "sc", "jp", "kr"],
        "zh-Hans" => ["sc", "tc", "jp", "kr"],
        _ => ["sc", "tc", "jp", "kr"],
    };

    /// <summary>The system's best face for a character no shipped face has; null when nothing has it.</summary>
    internal SKTypeface? SystemFallback(string family, int rune, bool bold)
    {
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var found = manager.MatchCharacter(family, style, null, rune);
        if (found is null) return null;
        string key = found.FamilyName + (bold ? "/b" : "/r");
        if (fallbackByFamily.TryGetValue(key, out var same))
        {
            found.Dispose();
            return same;
        }
        fallbackByFamily[key] = found;
        return found;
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

    private SKTypeface MatchSystem(SKFontStyle style)
    {
        foreach (string family in SystemFamilies)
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
        foreach (var typeface in shipped.Values) typeface.Dispose();
        foreach (var typeface in system) typeface.Dispose();
    }
}
