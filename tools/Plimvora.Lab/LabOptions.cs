/*
 * Turns the arguments after a command name into typed settings, in one pass from left to right.
 * Parse is the way in: flags fill the properties, anything else is added to Levels, and a
 * malformed value throws ArgumentException, which LabCommands prints with the usage. Flags are not
 * checked against the command, so one parser serves them all.
 */
using System.Globalization;

namespace Plimvora.Lab;

/// <summary>The flags and level names after a lab command.</summary>
public sealed class LabOptions
{
    /// <summary>
    /// Null means the flag was not given, so that a command can apply its own default, as the gate
    /// does with Gate.Runs.
    /// </summary>
    public int? Runs { get; private set; }
    public string Out { get; private set; } = "lab-report";
    public string? Resources { get; private set; }
    public BotStyle Style { get; private set; } = BotStyle.Careful;
    public int Seed { get; private set; } = 1;
    public bool Write { get; private set; }
    public LabShard? Shard { get; private set; }
    /// <summary>How many runs are played at once; every core when not given.</summary>
    public int? Jobs { get; private set; }
    /// <summary>Where play writes its run's replay.</summary>
    public string? Replay { get; private set; }
    /// <summary>
    /// Repeated --keep-stars flags add up, and a name given twice counts once.
    /// </summary>
    public HashSet<string> KeepStars { get; } = [];
    /// <summary>The casual clear rate tune aims at on the lowest and on the highest level listed, when given.</summary>
    public (double first, double last)? CasualRate { get; private set; }
    /// <summary>
    /// Kept in the order given, duplicates included. For merge these are folders or runs files, for
    /// replay a file.
    /// </summary>
    public List<string> Levels { get; } = [];

    public static LabOptions Parse(string[] args)
    {
        var options = new LabOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Taking a value moves i onto it, and the loop's own step then passes it. The next
            // argument is taken as it stands, so "--out --write" sets Out to "--write". When
            // nothing follows, i has not moved and the message still names the flag.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--runs": options.Runs = Positive(Value(), "--runs"); break;
                case "--out": options.Out = Value(); break;
                case "--resources": options.Resources = Value(); break;
                case "--seed": options.Seed = Positive(Value(), "--seed"); break;
                case "--write": options.Write = true; break;
                case "--shard": options.Shard = LabShard.Parse(Value()); break;
                case "--jobs": options.Jobs = Positive(Value(), "--jobs"); break;
                case "--replay": options.Replay = Value(); break;
                case "--casual": options.CasualRate = Rates(Value()); break;
                case "--keep-stars": options.KeepStars.UnionWith(Value().Split(',', StringSplitOptions.RemoveEmptyEntries)); break;
                case "--style":
                    options.Style = Value() switch
                    {
                        "careful" => BotStyle.Careful,
                        "casual" => BotStyle.Casual,
                        var s => throw new ArgumentException($"--style is careful or casual, not \"{s}\""),
                    };
                    break;
                // Must stay below the known flags, as it matches whatever starts with two dashes.
                // An argument with a single dash falls through to Levels.
                case var flag when flag.StartsWith("--", StringComparison.Ordinal): throw new ArgumentException($"unknown flag {flag}");
                default: options.Levels.Add(args[i]); break;
            }
        }
        return options;
    }

    /// <summary>"0.8" for one rate, "0.86,0.7" for a rate falling from the lowest level to the highest.</summary>
    private static (double, double) Rates(string text)
    {
        var parts = text.Split(',');
        // Signs, exponents and spaces are refused, so "0.86, 0.7" fails on its second part. NaN
        // marks a part that is unreadable or out of range.
        var rates = parts.Select(p => double.TryParse(p, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double r) && r is > 0 and <= 1 ? r : double.NaN).ToArray();
        if (parts.Length > 2 || rates.Any(double.IsNaN))
            throw new ArgumentException($"--casual takes a clear rate above 0 and at most 1, or two joined by a comma, not \"{text}\"");
        // A single rate is both first and last: "0.8" gives (0.8, 0.8). Split returns at least one
        // part, so both indexes exist.
        return (rates[0], rates[^1]);
    }

    /// <summary>
    /// Digits alone are accepted; a sign, a space or a number too large for an int ends in the same
    /// message as 0.
    /// </summary>
    private static int Positive(string text, string flag) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n : throw new ArgumentException($"{flag} takes a whole number above 0, not \"{text}\"");
}
