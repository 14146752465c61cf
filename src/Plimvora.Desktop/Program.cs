using System.Diagnostics;
using Plimvora.Desktop.Art;
using Plimvora.Desktop.Audio;

namespace Plimvora.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        int dump = Array.IndexOf(args, "--dump-clips");
        if (dump >= 0)
        {
            if (dump + 1 >= args.Length)
            {
                Console.Error.WriteLine("--dump-clips needs a folder to write the clips into.");
                return 2;
            }
            return DumpClips(args[dump + 1]);
        }
        int sheet = Array.IndexOf(args, "--atlas-sheet");
        if (sheet >= 0)
        {
            if (sheet + 1 >= args.Length)
            {
                Console.Error.WriteLine("--atlas-sheet needs a PNG file to write.");
                return 2;
            }
            return WriteAtlasSheet(args[sheet + 1]);
        }
        Console.WriteLine("Plimvora: the game window is not wired up yet; try --dump-clips DIR to hear the sound bank.");
        return 0;
    }

    // Draws every sprite of the game onto one labelled sheet, so the art can be checked by eye.
    private static int WriteAtlasSheet(string file)
    {
        using var atlas = new ProceduralAtlas();
        AtlasSheet.Write(atlas, file);
        Console.WriteLine($"Atlas sheet: {file} ({atlas.Regions.Count} sprites)");
        Console.WriteLine($"Atlas {atlas.Width}x{atlas.Height} built in {atlas.BuildMilliseconds:F0} ms");
        return 0;
    }

    // Writes the synthesized sound bank as .wav files, so the clips can be listened to and checked outside the game.
    private static int DumpClips(string directory)
    {
        var watch = Stopwatch.StartNew();
        var clips = new ClipSynthesizer().SynthesizeAll();
        watch.Stop();
        var paths = WavWriter.WriteAll(clips, directory);
        Console.WriteLine($"Synthesized {clips.Count} clips in {watch.Elapsed.TotalMilliseconds:F0} ms; wrote {paths.Count} files to {directory}.");
        return 0;
    }
}
