using Plimvora.Core;

namespace Plimvora.UI;

/// <summary>
/// Looks over the string table once when it is read and names every gap a translator left: a language column
/// the table lacks, a row that ends before a column, an empty cell. Each such text shows its English text.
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
            if (present.Contains(column) || rows.Count == 0) continue;
            log.Warning($"{table}: column \"{column}\" is missing; every row shows its English text in that language.");
            gaps++;
        }
        int width = rows.Count == 0 ? 0 : rows.Max(row => row.Count);
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            for (int c = 0; c < columns.Count; c++)
            {
                string column = columns[c];
                if (!present.Contains(column)) continue;
                string where = $"{table} row {r} (text {r - 1}), column \"{column}\"";
                if (!row.TryGetValue(column, out var value))
                {
                    log.Warning(row.Count < width
                        ? $"{where}: the row is short and has no cell here; the English text is shown."
                        : $"{where}: no cell; the English text is shown.");
                    gaps++;
                }
                else if (string.IsNullOrWhiteSpace(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)))
                {
                    log.Warning(c == english
                        ? $"{where}: the English text is empty too; another language's text is shown."
                        : $"{where}: the cell is empty; the English text is shown.");
                    gaps++;
                }
            }
        }
        return gaps;
    }
}
