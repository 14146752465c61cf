using System.Globalization;
using System.Text;

namespace Plimvora.Core;

/// <summary>
/// Puts text from a file into a log line safely: in double quotes, every control character and quote escaped,
/// so no byte of a hostile file reaches the terminal raw, and shortened, so a megabyte of junk stays one line.
/// </summary>
public static class LogText
{
    /// <summary>Characters of the quoted text kept before it is cut with "…".</summary>
    public const int DefaultLength = 60;

    public static string Quote(string? text, int maxLength = DefaultLength)
    {
        text ??= "";
        var sb = new StringBuilder(Math.Min(text.Length, maxLength) + 16);
        sb.Append('"');
        int kept = 0;
        foreach (char c in text)
        {
            if (kept == maxLength)
            {
                return sb.Append("…\"").Append(CultureInfo.InvariantCulture, $" ({text.Length} characters)").ToString();
            }
            kept++;
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069'))
                        sb.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
                    else
                        sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }
}
