using SkiaSharp;

namespace Plimvora.Desktop.Cli;

/// <summary>
/// Tells a real picture from a blank one, so a build can check that the game drew its screen: enough pixels
/// must differ clearly from the commonest colour, and the picture must hold more than a handful of colours.
/// </summary>
internal static class ScreenshotCheck
{
    public const double MinimumDifferentShare = 0.03;
    public const int MinimumColours = 16;
    // A channel must move by more than this (out of 255) for a pixel to count as different.
    private const int NoticeableDifference = 24;

    /// <summary>0 when the picture passes, 1 with the reason on stderr when it does not.</summary>
    public static int Run(string file)
    {
        if (!File.Exists(file)) return Fail($"{file} does not exist.");
        using var bitmap = Decode(file);
        if (bitmap is null) return Fail($"{file} is not a picture that can be read.");

        var pixels = bitmap.Pixels;
        uint common = CommonestColour(pixels);
        long different = 0;
        var colours = new HashSet<uint>();
        foreach (var pixel in pixels)
        {
            uint packed = Pack(pixel);
            if (colours.Count < 100_000) colours.Add(packed);
            if (Distance(packed, common) > NoticeableDifference) different++;
        }
        double share = pixels.Length == 0 ? 0 : (double)different / pixels.Length;
        string summary = $"{bitmap.Width}x{bitmap.Height}, {share:P1} of pixels differ from the commonest colour #{common >> 8:X6}, {colours.Count} distinct colours";
        if (share < MinimumDifferentShare) return Fail($"{file} looks blank: {summary} (needs at least {MinimumDifferentShare:P0}).");
        if (colours.Count < MinimumColours) return Fail($"{file} looks blank: {summary} (needs at least {MinimumColours}).");
        Console.WriteLine($"{file}: a real picture ({summary}).");
        return 0;
    }

    private static SKBitmap? Decode(string file)
    {
        try
        {
            return SKBitmap.Decode(file);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static uint CommonestColour(SKColor[] pixels)
    {
        var counts = new Dictionary<uint, int>();
        foreach (var pixel in pixels)
        {
            uint packed = Pack(pixel);
            counts[packed] = counts.GetValueOrDefault(packed) + 1;
        }
        uint best = 0;
        int bestCount = -1;
        foreach (var (colour, count) in counts)
            if (count > bestCount) (best, bestCount) = (colour, count);
        return best;
    }

    private static uint Pack(SKColor c) => (uint)c.Red << 24 | (uint)c.Green << 16 | (uint)c.Blue << 8 | c.Alpha;

    private static int Distance(uint a, uint b)
    {
        int most = 0;
        for (int shift = 0; shift < 32; shift += 8)
            most = Math.Max(most, Math.Abs((int)(a >> shift & 0xFF) - (int)(b >> shift & 0xFF)));
        return most;
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
