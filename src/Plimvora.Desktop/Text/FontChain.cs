using System.Text;
using SkiaSharp;

namespace Plimvora.Desktop.Text;

/// <summary>
/// The faces one kind of text is drawn with, tried in order for each character; a character none of them has
/// comes from the system's fonts, and with nothing anywhere the first face shows its missing-glyph box.
/// </summary>
public sealed class FontChain
{
    private readonly FontSet owner;
    private readonly IReadOnlyList<SKTypeface> faces;
    private readonly bool bold;
    private readonly Dictionary<int, SKTypeface> byRune = [];

    internal FontChain(FontSet owner, IReadOnlyList<SKTypeface> faces, bool bold)
    {
        this.owner = owner;
        this.faces = faces;
        this.bold = bold;
    }

    /// <summary>The first face: its line height is the text's line height.</summary>
    public SKTypeface Main => faces[0];

    public IReadOnlyList<SKTypeface> Faces => faces;

    /// <summary>The face to draw this character in.</summary>
    public SKTypeface For(Rune rune)
    {
        if (rune.Value < 0x20 || Rune.IsWhiteSpace(rune)) return Main;
        if (byRune.TryGetValue(rune.Value, out var known)) return known;
        SKTypeface? chosen = null;
        foreach (var face in faces)
        {
            if (!face.ContainsGlyph(rune.Value)) continue;
            chosen = face;
            break;
        }
        chosen ??= owner.SystemFallback(Main.FamilyName, rune.Value, bold) ?? Main;
        byRune[rune.Value] = chosen;
        return chosen;
    }

    /// <summary>Whether a shipped or chosen face has the character (not the missing-glyph box).</summary>
    public bool Covers(Rune rune) => For(rune).ContainsGlyph(rune.Value);
}
