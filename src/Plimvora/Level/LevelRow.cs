using System.Globalization;

namespace Plimvora.Level;

/// <summary>
/// Values of a table row as the game reads them: by their text form, whatever type the reader stored, so a
/// number read back from text parses the same on every device.
/// </summary>
public static class LevelRow
{
    /// <summary>The value's text form; empty when the row lacks the column.</summary>
    public static string Text(IReadOnlyDictionary<string, object> row, string column) =>
        row.TryGetValue(column, out var value) ? Convert.ToString(value, CultureInfo.CurrentCulture) ?? "" : "";

    public static bool TryWhole(IReadOnlyDictionary<string, object> row, string column, out int value) =>
        int.TryParse(Text(row, column), NumberStyles.Integer, CultureInfo.CurrentCulture, out value);

    /// <summary>A whole number the check has already accepted; 0 when it is not one.</summary>
    public static int Whole(IReadOnlyDictionary<string, object> row, string column) =>
        TryWhole(row, column, out int value) ? value : 0;
}
