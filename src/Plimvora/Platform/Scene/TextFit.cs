using System.Globalization;
using System.Text;

namespace Plimvora.Platform.Scene;

/// <summary>
/// How a text is laid into its box: as it is when it fits; otherwise broken into lines (between words, or
/// between the characters of Chinese and Japanese) and, only where even that is not enough, made smaller.
/// Whichever of the two keeps the letters larger wins. Measuring is the caller's: the desktop shapes real glyphs.
/// </summary>
public static class TextFit
{
    /// <summary>The smallest share of its size a text is drawn at before it is allowed past its box.</summary>
    public const float SmallestScale = 0.3f;
    private const float Step = 0.04f;

    /// <summary>The text as drawn (with its line breaks) and the share of its size it is drawn at.</summary>
    public readonly record struct Result(string Text, float Scale);

    /// <summary>
    /// Fits text at fontSize into a box of boxWidth × boxHeight (same units). measure gives a text's width and
    /// height at fontSize; scaling the size scales both. A box side of 0 or less does not limit.
    /// </summary>
    public static Result Fit(string text, float fontSize, float boxWidth, float boxHeight, bool wrap, Func<string, (float Width, float Height)> measure)
    {
        var (w, h) = measure(text);
        bool wide = boxWidth > 0 && w > boxWidth, tall = boxHeight > 0 && h > boxHeight;
        if (!wide && !tall) return new Result(text, 1f);
        float single = MathF.Min(boxWidth > 0 && w > 0 ? boxWidth / w : 1f, boxHeight > 0 && h > 0 ? boxHeight / h : 1f);
        if (!wrap || !wide || boxWidth <= 0) return new Result(text, MathF.Max(single, SmallestScale));

        var pieces = Pieces(text);
        if (pieces.Count < 2) return new Result(text, MathF.Max(single, SmallestScale));
        for (float scale = 1f; scale > single && scale >= SmallestScale; scale -= Step)
        {
            string broken = Break(pieces, boxWidth / scale, measure);
            var (bw, bh) = measure(broken);
            if (bw * scale <= boxWidth && (boxHeight <= 0 || bh * scale <= boxHeight)) return new Result(broken, scale);
        }
        return new Result(text, MathF.Max(single, SmallestScale));
    }

    /// <summary>Greedy lines: as many pieces on a line as its width allows.</summary>
    private static string Break(List<string> pieces, float width, Func<string, (float Width, float Height)> measure)
    {
        var result = new StringBuilder();
        var line = new StringBuilder();
        foreach (string piece in pieces)
        {
            if (piece == "\n")
            {
                result.Append(line.ToString().TrimEnd()).Append('\n');
                line.Clear();
                continue;
            }
            string tried = line.ToString() + piece;
            if (line.Length > 0 && measure(tried.TrimEnd()).Width > width)
            {
                result.Append(line.ToString().TrimEnd()).Append('\n');
                line.Clear();
                line.Append(piece.TrimStart());
            }
            else line.Append(piece);
        }
        result.Append(line.ToString().TrimEnd());
        return result.ToString();
    }

    /// <summary>
    /// Cuts a text where a line may break: after each space, and around every Chinese or Japanese character
    /// (punctuation that closes stays with the character before it, punctuation that opens with the one after).
    /// A web or mail address breaks at its own joints instead (see <see cref="AddressPieces"/>).
    /// </summary>
    public static List<string> Pieces(string text)
    {
        if (IsAddress(text)) return AddressPieces(text);
        var pieces = new List<string>();
        var piece = new StringBuilder();
        void Flush()
        {
            if (piece.Length == 0) return;
            pieces.Add(piece.ToString());
            piece.Clear();
        }
        var runes = text.EnumerateRunes().ToList();
        for (int i = 0; i < runes.Count; i++)
        {
            var rune = runes[i];
            if (rune.Value == '\n')
            {
                Flush();
                pieces.Add("\n");
                continue;
            }
            bool ideograph = IsIdeographic(rune.Value) && !ClosesLine(rune.Value);
            // A word written in katakana is one piece: it moves to the next line whole or shrinks.
            bool sameWord = i > 0 && IsKatakana(rune.Value) && IsKatakana(runes[i - 1].Value);
            if (ideograph && !sameWord && piece.Length > 0 && !OpensOnly(piece)) Flush();
            piece.Append(rune.ToString());
            bool next = i + 1 < runes.Count;
            bool nextCloses = next && ClosesLine(runes[i + 1].Value);
            bool nextSameWord = next && IsKatakana(rune.Value) && IsKatakana(runes[i + 1].Value);
            if (rune.Value == ' ' && !nextCloses) Flush();
            else if (ideograph && !nextCloses && !nextSameWord && !(next && runes[i + 1].Value == ' ')) Flush();
        }
        Flush();
        return pieces;
    }

    /// <summary>A web or mail address: a link's scheme first and no space in it.</summary>
    public static bool IsAddress(string text) =>
        (text.Contains("://", StringComparison.Ordinal) || text.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
        && !text.Any(char.IsWhiteSpace);

    /// <summary>
    /// An address breaks as addresses are printed: after a slash, a dot, an "@", an "&amp;" or an "=", and before a
    /// "?" or an escaped character ("%20"), so no escape is ever cut in two.
    /// </summary>
    public static List<string> AddressPieces(string text)
    {
        var pieces = new List<string>();
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool before = (c is '?' or '%') && i > start;
            if (before)
            {
                pieces.Add(text[start..i]);
                start = i;
            }
            bool after = c is '/' or '.' or '@' or '&' or '=' && i + 1 < text.Length && text[i + 1] != '/';
            if (after)
            {
                pieces.Add(text[start..(i + 1)]);
                start = i + 1;
            }
        }
        if (start < text.Length) pieces.Add(text[start..]);
        return pieces;
    }

    private static bool OpensOnly(StringBuilder piece)
    {
        foreach (var rune in piece.ToString().EnumerateRunes())
            if (!"(「『（【〈《“‘".Contains(rune.ToString(), StringComparison.Ordinal)) return false;
        return true;
    }

    /// <summary>
    /// Characters a line may not start with: closing punctuation, the space before French punctuation, and in
    /// Japanese the long-vowel mark, the iteration marks and the small kana, which belong to the sound before them.
    /// </summary>
    private static bool ClosesLine(int c) =>
        "。、，,.!！?？:：;；)）」』】〉》”’…·・ー~〜ゝゞヽヾ々ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ"
            .Contains(char.ConvertFromUtf32(c), StringComparison.Ordinal)
        || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation;

    /// <summary>Katakana letters and the long-vowel mark; the middle dot between two katakana words is not one of them.</summary>
    public static bool IsKatakana(int c) => c is >= 0x30A1 and <= 0x30FA or 0x30FC or >= 0x31F0 and <= 0x31FF;

    /// <summary>Han, kana and the fullwidth forms: a line may break between any two of them.</summary>
    public static bool IsIdeographic(int c) =>
        c is >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF
            or >= 0xFF01 and <= 0xFF60 or >= 0x3000 and <= 0x303F or >= 0x31F0 and <= 0x31FF;
}
