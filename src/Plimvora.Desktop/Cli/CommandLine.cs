/*
 * Turns the argument list into a DesktopOptions, or into one message saying what is wrong with it.
 * TryParse walks the arguments once: the Flags table says whether a flag takes a value, and Apply
 * checks that value and stores it. Rules that join several flags are tested after the walk, so the
 * order in which flags are typed does not matter to them. Parsing ends at the first problem found.
 * The same table supplies the usage text, while the accepted values live in Apply and its small
 * parsers. Nothing is kept between calls.
 */
using System.Globalization;

namespace Plimvora.Desktop.Cli;

/// <summary>
/// Reads the program's flags. Anything it does not understand stops the program with a message and the usage
/// text rather than being ignored, so a mistyped flag in a build script fails loudly.
/// </summary>
internal static class CommandLine
{
    /// <summary>Exit code for a command line that could not be understood.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// The Argument text does two jobs: it is the placeholder shown in the usage text, and being
    /// non-empty is what makes the parser take the next argument as a value. A new flag needs a row
    /// here and a case in Apply. With no case it is reported as unknown; with no row, a flag that
    /// needs a value would reach its case with null.
    /// </summary>
    private static readonly (string Flag, string Argument, string Meaning)[] Flags =
    [
        ("--editor", "", $"open the level editor scene instead of the game (window {DesktopOptions.EditorWidth}x{DesktopOptions.EditorHeight} unless --size)"),
        ("--test-play", "", "with --editor: test-play the shown level once the editor is up"),
        ("--data-dir", "DIR", "folder of the saved state, log and analytics (default ~/.local/share/plimvora on Linux; see the README)"),
        ("--raw-data", "DIR", "the editor's writable level folder (default content/RawData of the checkout)"),
        ("--size", "WxH", $"window size in pixels (default {DesktopOptions.DefaultWidth}x{DesktopOptions.DefaultHeight})"),
        ("--lang", "CODE", "language the device reports, e.g. en, ko (default: the system locale)"),
        ("--region", "CODE", "two-letter region the device reports, e.g. US, KR (default: the system locale)"),
        ("--fullscreen", "", "open the window filling the screen, as F11 does"),
        ("--gamepad", "", "with --screenshot: play as if a gamepad were plugged in and used, to see its hints"),
        ("--notch", "N", "pretend the display has a notch N pixels high at the top"),
        ("--screenshot", "FILE", "render a fixed number of frames at 1/60 s each, save the last as FILE, a .png, and exit"),
        ("--frames", "N", $"frames to render before the screenshot (default {DesktopOptions.DefaultScreenshotFrames})"),
        ("--fresh", "", "erase the saved state first, as on a first launch"),
        ("--level", "N", "start this level directly, in place of the main screen (with --editor: the level it shows)"),
        ("--daily", "KIND/N", "start daily mission level N of a difficulty (Normal, Hard, VeryHard, SuperHard), e.g. Hard/3, in place of the main screen"),
        ("--show", "WINDOW", "with --level or --daily: end the level at once to look at its \"clear\" or \"fail\" window; with --level, leave ten shots (\"offer\") or none (\"out_of_shot\") to look at the shot offers, or \"drop\" most of its bubbles"),
        ("--click", "A,B", "press these named buttons one after another, each once it is on screen, e.g. DailyBonusButton"),
        ("--service", "SCREEN", "open a services screen once the services start: achievements, leaderboard, interstitial or rewarded"),
        ("--replay", "FILE", "play back a replay file (keys 1, 2, 4: speed; Space: pause; Right: next shot; Escape: leave)"),
        ("--replay-speed", "N", "with --replay: start at 1, 2 or 4 times the speed"),
        ("--showcase", "", "fill the board with every kind of bubble, score numbers and bursts, to view the art and time drawing"),
        ("--frame-times", "", "wait for each frame to be drawn before it is shown and print the median and 90th-percentile frame"),
        ("--atlas-sheet", "FILE", "write every sprite of the atlas on one labelled sheet FILE, a .png, and exit"),
        ("--dump-quads", "FILE", "with --screenshot: write the last frame's quads and atlas to FILE for bench/Plimvora.QuadLimit"),
        ("--dump-clips", "DIR", "write every synthesized sound as a .wav file into DIR and exit"),
        ("--app-icons", "DIR", "write the game's icon at 48, 128 and 256 pixels as plimvora-N.png into DIR and exit"),
        ("--check-image", "FILE", "exit 0 when FILE is a PNG with a real picture in it, 1 when it is blank or missing"),
        ("--help", "", "show this text and exit"),
    ];

    /// <summary>
    /// Built from Flags at each read, so a row added to the table shows up in the help without
    /// further work.
    /// </summary>
    public static string Usage
    {
        get
        {
            var text = new System.Text.StringBuilder();
            text.AppendLine("Usage: Plimvora.Desktop [options]");
            text.AppendLine();
            // Flag and placeholder are padded to 20 characters so the meanings line up: "--size
            // WxH" is 10 long and gets 10 spaces. TrimEnd drops the space left after a flag that
            // has no argument. The short form -h has no row of its own and is written in beside
            // --help here.
            foreach (var (flag, argument, meaning) in Flags)
                text.AppendLine($"  {((flag == "--help" ? "-h, --help" : flag) + " " + argument).TrimEnd(),-20} {meaning}");
            text.AppendLine();
            text.AppendLine("Settings such as the store key can also be set with PLIMVORA_* environment variables.");
            return text.ToString();
        }
    }

    /// <summary>Parses the flags; false with a message naming the first problem.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        // Both out values are set before anything can fail. After a false return, options holds
        // whatever was applied up to the problem, so it describes a half-read command line.
        options = new DesktopOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            string? value = null;
            // An unknown flag takes no value here and goes straight on to Apply, so "--sise
            // 540x960" is reported as the unknown option "--sise" before its value is looked at.
            if (Takes(flag))
            {
                // A following argument that starts with two dashes counts as the next flag, so
                // "--lang --editor" says that --lang needs a value. A single dash is let through,
                // which is how "--level -3" reaches the number parser.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{flag} needs a value ({ArgumentOf(flag)}).";
                    return false;
                }
                // Moves the loop past the value as well, or the next round would read it as a
                // flag.
                value = args[++i];
            }
            if (!Apply(options, flag, value, out error)) return false;
        }
        // Waits until every flag is read, so that "--size 800x600 --editor" and "--editor --size
        // 800x600" both keep 800x600. Without --size, the editor's own window size replaces the
        // default.
        if (options.Editor && !options.SizeGiven)
        {
            options.Width = DesktopOptions.EditorWidth;
            options.Height = DesktopOptions.EditorHeight;
        }
        if (options.TestPlay && !options.Editor)
        {
            error = "--test-play plays a level of the editor: add --editor.";
            return false;
        }
        // Tests for null rather than for a positive number, because --level accepts zero and
        // negative numbers and those count as given too.
        if (options.Level is not null && options.DailyMission is not null)
        {
            error = "--level and --daily each start a level: give one of them.";
            return false;
        }
        if (options.Gamepad && options.ScreenshotFile is null)
        {
            error = "--gamepad only pretends a gamepad for --screenshot FILE; a played game reads the real ones.";
            return false;
        }
        if (options.ReplayFile is not null && (options.Editor || options.Level is not null || options.DailyMission is not null || options.Showcase))
        {
            error = "--replay plays the level it recorded: leave out --editor, --level, --daily and --showcase.";
            return false;
        }
        // Searches the raw arguments, so the flag is noticed even when it asks for the ordinary
        // speed. A match is sure to be the flag itself, since a value starting with two dashes has
        // already been refused.
        if (args.Contains("--replay-speed") && options.ReplayFile is null)
        {
            error = "--replay-speed is the speed of a --replay FILE.";
            return false;
        }
        if (options.DumpQuadsFile is not null && options.ScreenshotFile is null)
        {
            error = "--dump-quads writes the quads of the screenshot's frame: add --screenshot FILE.";
            return false;
        }
        // Also a search of the arguments: a --frames that merely repeats the default count is
        // still refused without --screenshot.
        if (args.Contains("--frames") && options.ScreenshotFile is null)
        {
            error = "--frames only counts frames for --screenshot FILE.";
            return false;
        }
        return true;
    }

    /// <summary>
    /// False for -h, which has no row, and for flags whose placeholder is empty.
    /// </summary>
    private static bool Takes(string flag) => Flags.Any(f => f.Flag == flag && f.Argument.Length > 0);

    /// <summary>
    /// First throws when no row matches, so call this after Takes has found the flag.
    /// </summary>
    private static string ArgumentOf(string flag) => Flags.First(f => f.Flag == flag).Argument;

    /// <summary>
    /// Stores one flag in options, or returns false with a message. The value is non-null for each
    /// flag whose row has a placeholder, which is what the value! uses below rely on. A repeated
    /// flag overwrites its earlier value, except --click, which adds to its list.
    /// </summary>
    private static bool Apply(DesktopOptions options, string flag, string? value, out string error)
    {
        error = "";
        switch (flag)
        {
            // Parsing goes on after this, so a bad flag later on the line still fails even though
            // help was asked for.
            case "--help" or "-h": options.Help = true; return true;
            case "--editor": options.Editor = true; return true;
            case "--test-play": options.TestPlay = true; return true;
            case "--fresh": options.Fresh = true; return true;
            case "--fullscreen": options.Fullscreen = true; return true;
            case "--gamepad": options.Gamepad = true; return true;
            case "--showcase": options.Showcase = true; return true;
            case "--frame-times": options.FrameTimes = true; return true;
            case "--data-dir": options.DataDir = value; return true;
            case "--raw-data":
                // The editor saves its levels there: a folder it cannot write is refused here, named by its flag.
                options.RawDataDir = value;
                return Valid(PathArgument.OutputFolder(flag, value!), out error);
            case "--lang": options.Language = value; return true;
            // As the device would report it: the consent rules compare region codes exactly.
            case "--region": options.Region = value; return true;
            case "--screenshot":
                options.ScreenshotFile = value;
                return Valid(PathArgument.OutputFile(flag, value!, ".png"), out error);
            case "--replay":
                options.ReplayFile = value;
                return Valid(PathArgument.InputFile(flag, value!), out error);
            case "--replay-speed":
                if (value is "1" or "2" or "4")
                {
                    // The test above leaves a single digit, so subtracting '0' gives its number:
                    // '4' - '0' is 4.
                    options.ReplaySpeed = value[0] - '0';
                    return true;
                }
                error = $"--replay-speed is 1, 2 or 4, not \"{value}\".";
                return false;
            // Names keep their typed order, which is the order they are pressed in. Blanks are
            // trimmed and empty entries dropped, so "A, ,B" gives A and B.
            case "--click": options.Clicks.AddRange(value!.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)); return true;
            case "--atlas-sheet":
                options.AtlasSheetFile = value;
                return Valid(PathArgument.OutputFile(flag, value!, ".png"), out error);
            case "--dump-quads":
                options.DumpQuadsFile = value;
                return Valid(PathArgument.OutputFile(flag, value!, null), out error);
            case "--dump-clips":
                options.DumpClipsDir = value;
                return Valid(PathArgument.OutputFolder(flag, value!), out error);
            case "--app-icons":
                options.AppIconsDir = value;
                return Valid(PathArgument.OutputFolder(flag, value!), out error);
            case "--check-image":
                options.CheckImageFile = value;
                return Valid(PathArgument.InputFile(flag, value!), out error);
            case "--show":
                // The match is exact and case counts: "Clear" is refused.
                if (value is "clear" or "fail" or "offer" or "out_of_shot" or "drop")
                {
                    options.Show = value;
                    return true;
                }
                error = $"--show wants \"clear\", \"fail\", \"offer\", \"out_of_shot\" or \"drop\"; \"{value}\" is none of them.";
                return false;
            case "--size":
                if (TryParseSize(value!, out int w, out int h))
                {
                    options.Width = w;
                    options.Height = h;
                    // Records that the size was asked for, which keeps TryParse from putting the
                    // editor's size in its place.
                    options.SizeGiven = true;
                    return true;
                }
                error = $"--size wants WIDTHxHEIGHT in pixels, each 100 to 8192, like 540x960; \"{value}\" is not that.";
                return false;
            case "--notch":
                // Zero is allowed and means no notch height, while --frames below starts at 1
                // because a screenshot needs a frame to save.
                return TryCount(flag, value!, 0, 2000, n => options.Notch = n, out error);
            case "--frames":
                return TryCount(flag, value!, 1, 1_000_000, n => options.ScreenshotFrames = n, out error);
            case "--service":
                if (ServicesPreview.Names.Contains(value))
                {
                    options.ServiceScreen = value;
                    return true;
                }
                error = $"--service wants one of {string.Join(", ", ServicesPreview.Names)}; \"{value}\" is not one.";
                return false;
            case "--level":
                // Any whole number is taken: the game itself says when a level does not exist and opens the main screen.
                if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level))
                {
                    options.Level = level;
                    return true;
                }
                // A whole number too large for an int, such as 3000000000, also ends up here.
                error = $"--level wants a level number; \"{value}\" is not one.";
                return false;
            case "--daily":
                // As with --level, the game itself says when the mission level does not exist.
                if (TryParseDailyMission(value!, out int type, out int number))
                {
                    options.DailyMission = (type, number);
                    return true;
                }
                error = $"--daily wants a difficulty and a mission level number as KIND/N, KIND one of {string.Join(", ", DailyMissionKinds)} (Hard/3); \"{value}\" is not that.";
                return false;
            default:
                // Stray words land here too, such as a value typed after a flag that takes none.
                error = $"Unknown option \"{flag}\".";
                return false;
        }
    }

    /// <summary>
    /// Adapts the path checks, which return null for a good path and a message otherwise, to the
    /// bool and error that Apply returns.
    /// </summary>
    private static bool Valid(string? problem, out string error)
    {
        error = problem ?? "";
        return problem is null;
    }

    /// <summary>
    /// Calls set with the number when it lies from min to max, both included; otherwise options is
    /// left untouched.
    /// </summary>
    private static bool TryCount(string flag, string value, int min, int max, Action<int> set, out string error)
    {
        error = "";
        // NumberStyles.None takes digits alone, so "-1", "+5" and " 5" fail, as does a number too
        // large for an int. All of them get the same message as one out of range.
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max)
        {
            set(n);
            return true;
        }
        error = $"{flag} wants a whole number from {min} to {max}; \"{value}\" is not that.";
        return false;
    }

    /// <summary>The difficulty names of --daily, by daily mission type 1–4: the names of their level folders.</summary>
    private static IEnumerable<string> DailyMissionKinds => Plimvora.Level.CSVReader.dailyMissionFolders.Skip(1).Select(f => f.TrimEnd('/'));

    /// <summary>
    /// Reads KIND/N, such as "Hard/3", with the kind in any letter case and N at least 1. The outs
    /// are meaningful after a true return; "Nope/3" fails with number already set to 3.
    /// </summary>
    private static bool TryParseDailyMission(string value, out int type, out int number)
    {
        type = number = 0;
        string[] parts = value.Split('/');
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out number) || number < 1) return false;
        // FindIndex counts from 0 and types from 1, so the second kind, at index 1, becomes type
        // 2. A kind that is not found gives -1, which turns into 0 and fails the test below.
        type = DailyMissionKinds.ToList().FindIndex(kind => string.Equals(kind, parts[0], StringComparison.OrdinalIgnoreCase)) + 1;
        return type >= 1;
    }

    private static bool TryParseSize(string value, out int width, out int height)
    {
        // Both need a value up front because the && chain below can stop before either number is
        // parsed.
        width = height = 0;
        string[] parts = value.Split('x', 'X');
        // Exactly two parts are wanted, so "540" and "540x960x2" fail. Each side must be plain
        // digits from 100 to 8192, both ends included: "100x8192" passes and "99x960" does not.
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= 100 and <= 8192 && height is >= 100 and <= 8192;
    }
}
