using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Plimvora.Core;

/// <summary>
/// The rich-text colour tags some log lines carry ("&lt;color=yellow&gt;…&lt;/color&gt;", "&lt;color=#EC46EB&gt;…"):
/// turned into terminal colours for a terminal, or removed for a file, so neither shows the raw tags.
/// </summary>
public static partial class ColorTags
{
    [GeneratedRegex("<color=(#[0-9A-Fa-f]{6}|#[0-9A-Fa-f]{8}|[A-Za-z]+)>|</color>", RegexOptions.CultureInvariant)]
    private static partial Regex Tag();

    private const string Reset = "\u001b[0m";

    private static readonly Dictionary<string, string> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "30", ["red"] = "31", ["green"] = "32", ["yellow"] = "33", ["blue"] = "34",
        ["magenta"] = "35", ["cyan"] = "36", ["white"] = "37", ["grey"] = "90", ["gray"] = "90", ["orange"] = "38;5;208",
    };

    public static bool HasTags(string line) => line.Contains("color>", StringComparison.Ordinal) || line.Contains("<color=", StringComparison.Ordinal);

    /// <summary>The line with every colour tag taken out.</summary>
    public static string Strip(string line) => HasTags(line) ? Tag().Replace(line, "") : line;

    /// <summary>The line with each tag as the terminal escape for its colour; a closing tag restores the default.</summary>
    public static string ToTerminal(string line)
    {
        if (!HasTags(line)) return line;
        bool open = false;
        string result = Tag().Replace(line, m =>
        {
            if (m.Value == "</color>")
            {
                open = false;
                return Reset;
            }
            open = true;
            return "\u001b[" + Code(m.Groups[1].Value) + "m";
        });
        return open ? result + Reset : result;
    }

    private static string Code(string colour)
    {
        if (colour[0] != '#') return Named.TryGetValue(colour, out var code) ? code : "39";
        int rgb = int.Parse(colour.AsSpan(1, 6), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new StringBuilder("38;2;").Append(CultureInfo.InvariantCulture, $"{(rgb >> 16) & 0xFF};{(rgb >> 8) & 0xFF};{rgb & 0xFF}").ToString();
    }
}
