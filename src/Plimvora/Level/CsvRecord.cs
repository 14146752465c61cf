namespace Plimvora.Level;

/// <summary>
/// One row of a table as the file wrote it: its cells with quotes and escapes resolved, the line it begins on
/// (counted from 1), how many characters it takes, and what was wrong with it.
/// </summary>
/// <param name="StartsEmpty">The first cell has no character at all (a blank line, or a line starting with a comma).</param>
/// <param name="Oversized">The row is longer than the reader takes; its cells are not kept.</param>
/// <param name="UnclosedQuoteLine">The line of a quote that opens a cell and is never closed, 0 when there is none.</param>
public sealed record CsvRecord(IReadOnlyList<string> Cells, int Line, int Length, bool StartsEmpty, bool Oversized, int UnclosedQuoteLine);
