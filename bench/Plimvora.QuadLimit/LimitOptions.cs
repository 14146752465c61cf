/*
 * Turns the command line into the settings for one drawing run. Parse takes the mode from the
 * first argument, then lets the flags after it override the defaults, a repeated flag keeping its
 * last value. Bad input throws ArgumentException, which the program answers with the usage text
 * and exit code 2.
 */
using System.Globalization;

namespace Plimvora.QuadLimit;

/// <summary>What to draw, how many frames and at what pace.</summary>
internal sealed class LimitOptions
{
    public string? QuadsFile { get; private set; }
    public int Width { get; private set; } = 1080;
    public int Height { get; private set; } = 1920;
    public int Frames { get; private set; } = 600;
    public bool FrameTimes { get; private set; }
    /// <summary>
    /// -1 leaves the run uncapped: LimitWindow turns it into a target of 0 and skips the vsync
    /// hint.
    /// </summary>
    public int Fps { get; private set; } = -1;

    public static LimitOptions Parse(string[] args)
    {
        var options = new LimitOptions();
        if (args.Length == 0) throw new ArgumentException("Give a mode: quads FILE or empty.");
        int i = 1;
        switch (args[0])
        {
            case "quads" when args.Length > 1:
                options.QuadsFile = args[1];
                i = 2;
                break;
            case "empty":
                options.Fps = 60;
                break;
            default:
                throw new ArgumentException($"Unknown mode \"{args[0]}\" (or a missing FILE).");
        }
        for (; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop's own i++ then steps past it. When no value
            // follows, i stays put and the message names the flag.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--frames": options.Frames = Positive(Value(), "--frames"); break;
                case "--fps": options.Fps = Positive(Value(), "--fps"); break;
                case "--frame-times": options.FrameTimes = true; break;
                case "--size":
                    string[] parts = Value().Split('x');
                    if (parts.Length != 2) throw new ArgumentException("--size wants WxH, e.g. 540x960.");
                    options.Width = Positive(parts[0], "--size");
                    options.Height = Positive(parts[1], "--size");
                    break;
                default: throw new ArgumentException($"Unknown flag {args[i]}.");
            }
        }
        return options;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5" and "1,000" are refused, as are 0 and numbers
    /// too large for an int.
    /// </summary>
    private static int Positive(string text, string flag) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n : throw new ArgumentException($"{flag} takes a whole number above 0, not \"{text}\".");
}
