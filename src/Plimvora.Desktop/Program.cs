using Plimvora.Desktop.Art;

namespace Plimvora.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        int sheet = Array.IndexOf(args, "--atlas-sheet");
        if (sheet >= 0 && sheet + 1 < args.Length)
        {
            string file = args[sheet + 1];
            using var atlas = new ProceduralAtlas();
            AtlasSheet.Write(atlas, file);
            Console.WriteLine($"Atlas sheet: {file} ({atlas.Regions.Count} sprites)");
            Console.WriteLine($"Atlas {atlas.Width}x{atlas.Height} built in {atlas.BuildMilliseconds:F0} ms");
            return 0;
        }
        Console.WriteLine("window not built yet");
        return 0;
    }
}
