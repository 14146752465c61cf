using System.Globalization;
using Plimvora.Platform;
using Plimvora.Platform.Files;

namespace Plimvora.Level;

/// <summary>Reads the game's comma-separated tables (level data, summaries, strings) into rows of typed values.</summary>
public sealed class CSVReader
{
    /// <summary>A comma followed by an even number of double quotes up to the end of the line: commas inside quotes stay.</summary>
    public const string SPLIT_RE = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";
    /// <summary>Line breaks of every platform the designers work on, the two-character ones first: where a row ends outside quotes.</summary>
    public const string LINE_SPLIT_RE = "\r\n|\n\r|\n|\r";
    /// <summary>The quote that encloses a cell (see <see cref="CsvRecords"/>).</summary>
    public static readonly char[] TRIM_CHARS = [CsvRecords.Quote];

    /// <summary>
    /// The largest table the reader takes, in characters. The biggest level file is a few kilobytes and the whole
    /// string table well under a megabyte; anything far beyond is not one of the game's tables.
    /// </summary>
    public const int MaxTableChars = 8 * 1024 * 1024;
    /// <summary>
    /// The longest row the reader takes, in characters: a full board of cell codes is under six thousand. A longer
    /// row keeps its place in the table with no cells, so the rows after it keep their numbers.
    /// </summary>
    public const int MaxRowChars = 256 * 1024;

    /// <summary>Mission level folders by daily mission type 1..4; type 0 has none.</summary>
    public static readonly IReadOnlyList<string> dailyMissionFolders = ["", "Normal/", "Hard/", "VeryHard/", "SuperHard/"];

    private readonly SceneContext scene;

    public CSVReader(SceneContext scene) => this.scene = scene;

    /// <summary>Editor mode: level files come from the raw data folder the editor writes.</summary>
    public bool isLevelEditor;
    public string levelFolder = "LevelData";
    /// <summary>What the last read loaded, for diagnostics.</summary>
    public string fullPath = "";
    /// <summary>Whether the last read found its file at all (an empty table may also be an empty file).</summary>
    public bool fileFound;
    public bool isFinished = true;
    /// <summary>The first row of the last read as the file wrote it, before numbers were parsed: for messages.</summary>
    public Dictionary<string, string> firstRowAsWritten = new(StringComparer.Ordinal);
    public Game.GameManager? gameManager;

    public List<Dictionary<string, object>> Read(string file, bool hideLog = false)
    {
        isFinished = false;
        firstRowAsWritten.Clear();
        string? text = Locate(file, out string diagnostic);
        if (!hideLog) scene.log.Log(diagnostic);
        fileFound = text is not null;
        var table = new List<Dictionary<string, object>>();
        if (TooLarge(text, fullPath)) return table;
        text ??= "";
        int headerEnd = CsvRecords.FirstLineEnd(text, out int rowsStart);
        if (headerEnd < 0)
        {
            scene.log.Error("lines : Empty !!");
            return table;
        }
        if (LongHeader(headerEnd, fullPath)) return table;
        ReadRows(text, headerEnd, rowsStart, table, fullPath);
        isFinished = true;
        return table;
    }

    public List<Dictionary<string, object>> ReadDailyMission(string file, bool hideLog = false)
    {
        string resource = DailyMissionFolder() + file;
        fullPath = resource;
        firstRowAsWritten.Clear();
        string? text = scene.Ports.Resources.LoadText(resource);
        fileFound = text is not null;
        var table = new List<Dictionary<string, object>>();
        if (TooLarge(text, resource)) return table;
        text ??= "";
        int headerEnd = CsvRecords.FirstLineEnd(text, out int rowsStart);
        if (headerEnd < 0 || LongHeader(headerEnd, resource)) return table;
        if (!hideLog) scene.log.Log(string.Format(CultureInfo.InvariantCulture, "Resources/{0}.csv", resource));
        ReadRows(text, headerEnd, rowsStart, table, resource);
        return table;
    }

    private string DailyMissionFolder()
    {
        int type = gameManager?.uiManager?.dailyMissionType ?? 0;
        return type >= 0 && type < dailyMissionFolders.Count ? dailyMissionFolders[type] : "";
    }

    /// <summary>
    /// Level tables come from the level folder: packaged in the game, the editor's raw data folder in editor
    /// mode. Every other table is a packaged resource under its own name.
    /// </summary>
    private string? Locate(string file, out string diagnostic)
    {
        if (file.Contains("Level", StringComparison.Ordinal) && isLevelEditor)
        {
            var folder = new RawDataFolder(scene.Ports.RawDataDir);
            string name = levelFolder + "/" + file;
            fullPath = folder.PathOf(name) ?? name;
            diagnostic = string.Format(CultureInfo.InvariantCulture, "StreamingAssets/{0}/{1}.csv", levelFolder, file);
            return folder.ReadText(name);
        }
        string resource = file.Contains("Level", StringComparison.Ordinal) ? levelFolder + "/" + file : file;
        fullPath = resource;
        diagnostic = string.Format(CultureInfo.InvariantCulture, "Resources/{0}.csv", resource);
        return scene.Ports.Resources.LoadText(resource);
    }

    // A table far beyond any the game ships is refused whole, by name, before any of it is split.
    private bool TooLarge(string? text, string name)
    {
        if (text is null || text.Length <= MaxTableChars) return false;
        scene.log.Error($"Table \"{name}\" has {text.Length} characters, more than the {MaxTableChars} any table of the game needs: not read.");
        return true;
    }

    private bool LongHeader(int length, string name)
    {
        if (length <= MaxRowChars) return false;
        scene.log.Error($"Table \"{name}\" line 1 has {length} characters, more than the {MaxRowChars} any line of the game needs: not read.");
        return true;
    }

    /// <summary>
    /// Line 0 names the columns, as written; every later row with a first cell becomes a row of the table. A row
    /// too long to be one of the game's keeps its place with no cells, so the rows after it keep their numbers.
    /// </summary>
    private void ReadRows(string text, int headerEnd, int rowsStart, List<Dictionary<string, object>> table, string name)
    {
        string[] header = SplitFields(text[..headerEnd]);
        foreach (var record in CsvRecords.From(text, rowsStart, 2, MaxRowChars))
        {
            if (record.UnclosedQuoteLine > 0)
                scene.log.Warning($"Table \"{name}\" line {record.UnclosedQuoteLine}: a quote opens a cell and is never closed; the cell is read to the end of its line.");
            if (record.StartsEmpty) continue;
            var row = new Dictionary<string, object>(StringComparer.Ordinal);
            if (record.Oversized)
            {
                scene.log.Warning($"Table \"{name}\" line {record.Line} (row {table.Count}) has {record.Length} characters, more than the {MaxRowChars} any row of the game needs: the row is left empty.");
                table.Add(row);
                continue;
            }
            bool first = table.Count == 0;
            for (int j = 0; j < header.Length && j < record.Cells.Count; j++)
            {
                string cell = record.Cells[j];
                row[header[j]] = ToValue(cell);
                if (first) firstRowAsWritten[header[j]] = cell;
            }
            table.Add(row);
        }
    }

    /// <summary>
    /// Splits a line where <see cref="SPLIT_RE"/> does: at every comma followed by an even number of double quotes
    /// up to the end of the line. Counting the quotes once makes this one pass over the line, where the pattern
    /// looks ahead to the end from every comma.
    /// </summary>
    public static string[] SplitFields(string line)
    {
        int quotesAfter = 0;
        foreach (char c in line)
            if (c == '"') quotesAfter++;
        var fields = new List<string>();
        int start = 0;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '"') quotesAfter--;
            else if (c == ',' && quotesAfter % 2 == 0)
            {
                fields.Add(line[start..i]);
                start = i + 1;
            }
        }
        fields.Add(line[start..]);
        return fields.ToArray();
    }

    /// <summary>One cell as a file writes it, read as a whole number, a real number in the device's format, or text.</summary>
    public static object ParseField(string field) => ToValue(Unquote(field));

    /// <summary>One cell as a file writes it, with its quotes and backslashes resolved, before any number is read from it.</summary>
    public static string Unquote(string field)
    {
        var record = CsvRecords.From(field, 0, 1, int.MaxValue).FirstOrDefault();
        return record is null || record.Cells.Count == 0 ? "" : record.Cells[0];
    }

    private static object ToValue(string value)
    {
        var culture = CultureInfo.CurrentCulture;
        if (int.TryParse(value, NumberStyles.Integer, culture, out int whole)) return whole;
        if (float.TryParse(value, NumberStyles.Float, culture, out float real)) return real;
        return value;
    }
}
