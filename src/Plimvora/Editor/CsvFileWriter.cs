using System.Text;

namespace Plimvora.Editor;

/// <summary>
/// Writes rows of a CSV file in UTF-8 without a byte-order mark, so that the game's reader reads every value back
/// as it was: a backslash is written doubled (the reader turns backslash-n into a line break), and a value with a
/// comma, a quote or a line break goes in double quotes with its quotes doubled. An empty first value is written
/// as two quotes, since the reader skips a row whose first cell is blank.
/// <para>
/// The rows go to a temporary file beside the target; only <see cref="Commit"/> moves it over the target, so a
/// write that fails part way leaves the old file as it was, never half a file. Disposing without a commit
/// throws the temporary file away.
/// </para>
/// </summary>
public sealed class CsvFileWriter : CsvFileCommon, IDisposable
{
    private readonly string path;
    private readonly string temporary;
    private StreamWriter? Writer;
    private bool committed;

    public CsvFileWriter(string path)
    {
        this.path = path;
        temporary = path + ".tmp";
        Writer = new StreamWriter(temporary, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    public void WriteRow(IReadOnlyList<string> columns)
    {
        ArgumentNullException.ThrowIfNull(columns);
        RefreshQuotes();
        var writer = Writer ?? throw new ObjectDisposedException(nameof(CsvFileWriter));
        for (int i = 0; i < columns.Count; i++)
        {
            if (i > 0) writer.Write(Delimiter);
            string value = columns[i] ?? "";
            writer.Write(i == 0 && value.Length == 0 ? TwoQuotes : Escape(value));
        }
        writer.WriteLine();
    }

    /// <summary>The value as it goes into the file: its backslashes doubled, and quoted with its quotes doubled where it needs quotes.</summary>
    public string Escape(string value)
    {
        RefreshQuotes();
        value = value.Replace(OneBackslash, TwoBackslashes, StringComparison.Ordinal);
        if (value.IndexOfAny(SpecialChars) < 0) return value;
        return string.Format(QuotedFormat, value.Replace(OneQuote, TwoQuotes, StringComparison.Ordinal));
    }

    /// <summary>Closes the file and puts it in place of the old one.</summary>
    public void Commit()
    {
        var writer = Writer ?? throw new ObjectDisposedException(nameof(CsvFileWriter));
        writer.Flush();
        writer.Dispose();
        Writer = null;
        File.Move(temporary, path, overwrite: true);
        committed = true;
    }

    public void Dispose()
    {
        var writer = Writer;
        Writer = null;
        try
        {
            writer?.Dispose();
        }
        // Closing flushes what is left; on a full disk that fails too. The file is thrown away all the same,
        // and the write's own failure, already on its way to the caller, is the one that is reported.
        catch (IOException) when (!committed) { }
        finally
        {
            if (!committed)
            {
                try { File.Delete(temporary); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        }
    }
}
