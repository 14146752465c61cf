/*
 * Compares the rows of a string table with the expected language columns and only reports, leaving
 * the rows unchanged. Warn first gathers the keys found in any row to settle which columns are
 * absent altogether, then walks the rows cell by cell, so it needs the whole table at once. A cell
 * that holds text goes on to PlaceholderWarning, which asks TextPlaceholders how many values that
 * text receives and whether its braces can take them.
 */
using System.Globalization;
using Plimvora.Core;

namespace Plimvora.UI;

/// <summary>
/// Looks over the string table once when it is read and names every gap a translator left: a language column
/// the table lacks, a row that ends before a column, an empty cell, a text whose placeholders cannot take the
/// values the game gives it. Each such text shows its English text.
/// </summary>
public static class StringTableCheck
{
    /// <summary>Logs one warning per gap; returns how many there were.</summary>
    public static int Warn(Logger log, string table, IReadOnlyList<Dictionary<string, object>> rows, IReadOnlyList<string> columns, int english)
    {
        int gaps = 0;
        var present = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in rows) present.UnionWith(row.Keys);
        foreach (string column in columns)
        {
            // With no rows nothing is present, so without the count test an empty table would
            // report every column.
            if (present.Contains(column) || rows.Count == 0) continue;
            log.Warning($"{table}: column \"{column}\" is missing; every row shows its English text in that language.");
            gaps++;
        }
        int width = rows.Count == 0 ? 0 : rows.Max(row => row.Count);
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            // One warning stands for the whole row instead of one per column. If all rows are
            // empty, width is 0 and the missing-column warnings above already cover them.
            if (row.Count == 0 && width > 0)
            {
                log.Warning($"{table} row {r} (text {r - 1}) has no cells: the file's row could not be read, and the text shows its number.");
                gaps++;
                continue;
            }
            for (int c = 0; c < columns.Count; c++)
            {
                string column = columns[c];
                // Already reported once above; going on would repeat the gap for every row.
                if (!present.Contains(column)) continue;
                string where = $"{table} row {r} (text {r - 1}), column \"{column}\"";
                if (!row.TryGetValue(column, out var value))
                {
                    // The widest row sets the measure: if it has 12 cells, a row of 9 is called
                    // short, while a row of 12 without this key gets the plainer wording.
                    log.Warning(row.Count < width
                        ? $"{where}: the row is short and has no cell here; the English text is shown."
                        : $"{where}: no cell; the English text is shown.");
                    gaps++;
                }
                else if (Convert.ToString(value, CultureInfo.InvariantCulture) is not { } text || string.IsNullOrWhiteSpace(text))
                {
                    log.Warning(c == english
                        ? $"{where}: the English text is empty too; another language's text is shown."
                        : $"{where}: the cell is empty; the English text is shown.");
                    gaps++;
                }
                else if (PlaceholderWarning(row, r - 1, text, c == english, columns[english]) is { } warning)
                {
                    log.Warning($"{where}: {warning}");
                    gaps++;
                }
            }
        }
        return gaps;
    }

    private static string? PlaceholderWarning(Dictionary<string, object> row, int k, string text, bool isEnglish, string englishColumn)
    {
        int values = TextPlaceholders.ValuesOf(k);
        // Only too few values count as a problem: given one value, "{1}" fails because it needs
        // two, while a text that uses no placeholder passes.
        if (values == 0 || TextPlaceholders.Problem(text, values) is not { } problem) return null;
        string said = LogText.Quote(text) + " " + problem;
        if (isEnglish) return said + "; it is shown as written, without its values.";
        // A missing or blank English cell counts as not fitting, so the message never promises an
        // English text that cannot be shown.
        bool englishFits = row.TryGetValue(englishColumn, out var english)
            && Convert.ToString(english, CultureInfo.InvariantCulture) is { } englishText
            && !string.IsNullOrWhiteSpace(englishText) && TextPlaceholders.Fits(k, englishText);
        return englishFits
            ? said + "; the English text is shown."
            : said + ", and the English text cannot take them either; it is shown as written, without its values.";
    }
}
