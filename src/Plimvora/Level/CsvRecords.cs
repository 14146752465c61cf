using System.Text;

namespace Plimvora.Level;

/// <summary>
/// Cuts the rows of a table's text into cells. A cell that begins with a double quote runs to the quote that
/// closes it: commas and line breaks inside stay in the cell, and two quotes in a row are one quote. Any other
/// cell runs to the next comma or line end, as written. In every cell backslash-n is a line break, two
/// backslashes are one backslash and any other backslash is dropped. Rows end at CR LF, LF CR, LF or CR.
/// </summary>
public static class CsvRecords
{
    public const char Quote = '"';
    public const char Delimiter = ',';
    public const char Backslash = '\\';

    private static readonly char[] PlainEnds = [Delimiter, '\r', '\n'];
    private static readonly char[] LineEnds = ['\r', '\n'];

    /// <summary>The rows from <paramref name="start"/> on; <paramref name="line"/> is the line they begin on.</summary>
    /// <param name="maxChars">A row longer than this keeps none of its cells.</param>
    public static IEnumerable<CsvRecord> From(string text, int start, int line, int maxChars)
    {
        int i = start;
        while (i < text.Length) yield return Next(text, ref i, ref line, maxChars);
    }

    /// <summary>Where the first line ends (its length), and where the line after it begins; -1 when there is no line break.</summary>
    public static int FirstLineEnd(string text, out int next)
    {
        int end = text.IndexOfAny(LineEnds);
        next = end;
        if (end >= 0)
        {
            int line = 0;
            SkipLineEnd(text, ref next, ref line);
        }
        return end;
    }

    private static CsvRecord Next(string text, ref int i, ref int line, int maxChars)
    {
        int begin = i, firstLine = line, unclosed = 0;
        bool startsEmpty = false, oversized = false;
        var cells = new List<string>();
        var cell = new StringBuilder();
        while (true)
        {
            cell.Clear();
            int cellStart = i;
            if (i < text.Length && text[i] == Quote)
            {
                int openLine = line;
                if (!ReadQuoted(text, ref i, ref line, cell)) unclosed = openLine;
                // Anything after the closing quote, up to the next comma, is kept as written.
                ReadPlain(text, ref i, cell);
            }
            else
            {
                ReadPlain(text, ref i, cell);
                if (cells.Count == 0 && !oversized && i == cellStart) startsEmpty = true;
            }
            if (!oversized && i - begin > maxChars)
            {
                oversized = true;
                cells.Clear();
            }
            if (!oversized) cells.Add(Resolve(cell));
            if (i < text.Length && text[i] == Delimiter)
            {
                i++;
                continue;
            }
            SkipLineEnd(text, ref i, ref line);
            return new CsvRecord(cells, firstLine, i - begin, startsEmpty, oversized, unclosed);
        }
    }

    /// <summary>
    /// Reads a quoted cell from its opening quote to its closing one. A quote that is never closed takes the
    /// rest of its line only, so one stray quote cannot swallow every later row; false in that case.
    /// </summary>
    private static bool ReadQuoted(string text, ref int i, ref int line, StringBuilder cell)
    {
        i++;
        while (true)
        {
            int close = text.IndexOf(Quote, i);
            if (close < 0)
            {
                int end = text.IndexOfAny(LineEnds, i);
                if (end < 0) end = text.Length;
                cell.Append(text, i, end - i);
                i = end;
                return false;
            }
            line += CountLineEnds(text, i, close);
            cell.Append(text, i, close - i);
            if (close + 1 < text.Length && text[close + 1] == Quote)
            {
                cell.Append(Quote);
                i = close + 2;
                continue;
            }
            i = close + 1;
            return true;
        }
    }

    private static void ReadPlain(string text, ref int i, StringBuilder cell)
    {
        int end = text.IndexOfAny(PlainEnds, i);
        if (end < 0) end = text.Length;
        cell.Append(text, i, end - i);
        i = end;
    }

    private static void SkipLineEnd(string text, ref int i, ref int line)
    {
        if (i >= text.Length) return;
        char c = text[i++];
        line++;
        if (i < text.Length && ((c == '\r' && text[i] == '\n') || (c == '\n' && text[i] == '\r'))) i++;
    }

    private static int CountLineEnds(string text, int from, int to)
    {
        int count = 0;
        for (int i = from; i < to; i++)
        {
            char c = text[i];
            if (c is not ('\r' or '\n')) continue;
            count++;
            if (i + 1 < to && ((c == '\r' && text[i + 1] == '\n') || (c == '\n' && text[i + 1] == '\r'))) i++;
        }
        return count;
    }

    /// <summary>The cell's backslashes: backslash-n a line break, two backslashes one, any other dropped.</summary>
    public static string Resolve(StringBuilder cell)
    {
        string written = cell.ToString();
        if (written.IndexOf(Backslash) < 0) return written;
        var resolved = new StringBuilder(written.Length);
        for (int i = 0; i < written.Length; i++)
        {
            char c = written[i];
            if (c != Backslash)
            {
                resolved.Append(c);
                continue;
            }
            if (i + 1 >= written.Length) break;
            char escaped = written[++i];
            if (escaped == 'n') resolved.Append('\n');
            else if (escaped == Backslash) resolved.Append(Backslash);
            else resolved.Append(escaped);
        }
        return resolved.ToString();
    }
}
