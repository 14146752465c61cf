using System.Globalization;
using System.Text;
using Plimvora.UI;

namespace Plimvora.Lab;

/// <summary>
/// Every run of a lab command as a CSV file, one run a line, with all a report is made from: how it ended, its
/// shots, score, stars and game time, its largest drop, what the game logged, and the shots of a run that did not
/// end. Texts are quoted, with a doubled quote for a quote and \n for a line break, so each run keeps to one line.
/// </summary>
public static class RunsFile
{
    public const string Columns =
        "level,style,seed,end,cleared,shots,shots_left,score,stars,game_seconds,largest_drop,largest_drop_shot,errors,warnings,fault,complaints,moves";

    private static readonly int ColumnCount = Columns.Split(',').Length;

    public static IEnumerable<string> Lines(RunsHeader header, IEnumerable<LabRun> runs)
    {
        yield return header.ToString();
        yield return Columns;
        foreach (var r in runs) yield return Line(r);
    }

    public static string Line(LabRun r)
    {
        var run = r.Run;
        string end = run.Refused ? "refused" : run.Stuck ? "stuck" : run.Cleared ? "clear" : "fail";
        int errors = run.Complaints.Count(RunText.IsError);
        // The shots are kept for a run that did not end, to be read back in the report.
        string moves = run.Fault is null ? "" : string.Join(";", run.Moves.Select(Move));
        return Invariant($"{r.Level.Name},{StyleName(r.Style)},{r.Seed},{end},{(run.Cleared ? 1 : 0)},{run.Shots},{run.ShotsLeft},{run.Score},{run.Stars},{run.Seconds:0.0},{run.LargestDrop},{run.LargestDropShot},{errors},{run.Complaints.Count - errors},{Text(run.Fault ?? "")},{Text(string.Join("\n", run.Complaints))},{Text(moves)}");
    }

    public static string StyleName(BotStyle style) => style.ToString().ToLowerInvariant();

    /// <summary>Writes the runs to a file: the header line, the column names, one line per run.</summary>
    public static void Write(string path, RunsHeader header, IEnumerable<LabRun> runs) =>
        File.WriteAllText(path, string.Join("\n", Lines(header, runs)) + "\n");

    /// <summary>
    /// Reads a runs file back, each run's level found among the content's level files; a line that is not a run
    /// of them is refused naming the file and the line.
    /// </summary>
    public static (RunsHeader Header, List<LabRun> Runs) Read(string path, LabContent content)
    {
        if (!File.Exists(path)) throw new InvalidDataException($"{path} does not exist");
        string[] lines = File.ReadAllLines(path);
        if (lines.Length < 2) throw new InvalidDataException($"{path} is not a lab runs file: it has no column line");
        var header = RunsHeader.Parse(lines[0], path);
        if (lines[1] != Columns) throw new InvalidDataException($"{path}: its second line is not the lab's columns \"{Columns}\"");
        var levels = content.Levels.ToDictionary(l => l.Name);
        var runs = new List<LabRun>(lines.Length - 2);
        for (int i = 2; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            try
            {
                runs.Add(Parse(lines[i], levels));
            }
            catch (Exception e) when (e is FormatException or OverflowException or KeyNotFoundException)
            {
                throw new InvalidDataException($"{path} line {i + 1}: {e.Message}");
            }
        }
        return (header, runs);
    }

    private static LabRun Parse(string line, Dictionary<string, LabLevel> levels)
    {
        var f = Fields(line);
        if (f.Count != ColumnCount) throw new FormatException($"{f.Count} fields, not {ColumnCount}");
        if (!levels.TryGetValue(f[0], out var level)) throw new KeyNotFoundException($"level {f[0]} has no level file here");
        var style = f[1] switch
        {
            "careful" => BotStyle.Careful,
            "casual" => BotStyle.Casual,
            var s => throw new FormatException($"style \"{s}\" is neither careful nor casual"),
        };
        int Number(int i) => int.Parse(f[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        string end = f[3];
        string window = end switch
        {
            "clear" => WindowNames.clear,
            "fail" => WindowNames.fail,
            "stuck" or "refused" => "",
            _ => throw new FormatException($"end \"{end}\" is not clear, fail, stuck or refused"),
        };
        string? fault = f[14].Length == 0 ? null : f[14];
        if ((end is "stuck" or "refused") != (fault is not null)) throw new FormatException($"an end \"{end}\" {(fault is null ? "without" : "with")} a fault");
        var run = new LevelRun(level.Number, window, Number(7), Number(8), Number(5), Number(6), fault)
        {
            Refused = end == "refused",
            Seconds = double.Parse(f[9], NumberStyles.Float, CultureInfo.InvariantCulture),
            LargestDrop = Number(10),
            LargestDropShot = Number(11),
            Complaints = f[15].Length == 0 ? [] : f[15].Split('\n'),
            Moves = f[16].Length == 0 ? [] : [.. f[16].Split(';').Select(ParseMove)],
        };
        return new LabRun(level, style, Number(2), run);
    }

    private static string Move(BotMove m) =>
        Invariant($"{m.Shot} {m.Degrees:R} {m.Slot} {m.Colour} {m.Cell} {m.Popped} {m.Fallen} {m.ScoreAfter}");

    private static BotMove ParseMove(string text)
    {
        string[] p = text.Split(' ');
        if (p.Length != 8) throw new FormatException($"shot \"{text}\" is not eight numbers");
        int N(int i) => int.Parse(p[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return new BotMove(N(0), float.Parse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture), N(2), N(3), N(4), N(5), N(6), N(7));
    }

    /// <summary>A text as one quoted field.</summary>
    private static string Text(string text) =>
        "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal)
            .Replace("\r", "\\r", StringComparison.Ordinal).Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    /// <summary>The fields of one line: commas split outside quotes; a quoted field is unescaped.</summary>
    public static List<string> Fields(string line)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        int i = 0;
        while (true)
        {
            field.Clear();
            if (i < line.Length && line[i] == '"')
            {
                i++;
                while (true)
                {
                    if (i >= line.Length) throw new FormatException("a quoted field is not closed");
                    char c = line[i++];
                    if (c == '"')
                    {
                        if (i < line.Length && line[i] == '"') { field.Append('"'); i++; }
                        else break;
                    }
                    else if (c == '\\' && i < line.Length)
                    {
                        char e = line[i++];
                        field.Append(e switch { 'n' => '\n', 'r' => '\r', _ => e });
                    }
                    else field.Append(c);
                }
                if (i < line.Length && line[i] != ',') throw new FormatException("text follows a quoted field");
            }
            else
            {
                while (i < line.Length && line[i] != ',') field.Append(line[i++]);
            }
            fields.Add(field.ToString());
            if (i >= line.Length) return fields;
            i++; // the comma
        }
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
