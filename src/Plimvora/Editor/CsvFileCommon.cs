namespace Plimvora.Editor;

/// <summary>The characters that make a CSV value need quotes, the quote forms built from them, and the escaped backslash.</summary>
public abstract class CsvFileCommon
{
    /// <summary>Comma, double quote, carriage return, line feed.</summary>
    public char[] SpecialChars { get; protected set; } = [',', '"', '\r', '\n'];
    public char Delimiter => SpecialChars[0];
    public char Quote => SpecialChars[1];

    private char cachedQuote;
    protected string OneQuote = "";
    protected string TwoQuotes = "";
    protected string QuotedFormat = "";
    protected const string OneBackslash = "\\";
    protected const string TwoBackslashes = "\\\\";

    /// <summary>Builds the quote forms again when the quote character has changed since they were built.</summary>
    protected void RefreshQuotes()
    {
        if (cachedQuote == Quote && OneQuote.Length > 0) return;
        cachedQuote = Quote;
        OneQuote = Quote.ToString();
        TwoQuotes = new string(Quote, 2);
        QuotedFormat = Quote + "{0}" + Quote;
    }
}
