using System.Diagnostics;
using Plimvora.Desktop.Art;
using Plimvora.Desktop.Audio;
using Plimvora.Desktop.Cli;
using Plimvora.Desktop.Rendering;

namespace Plimvora.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine();
            Console.Error.Write(CommandLine.Usage);
            return CommandLine.UsageExitCode;
        }
        if (options.Help)
        {
            Console.Write(CommandLine.Usage);
            return 0;
        }
        if (options.CheckImageFile is { } image) return ScreenshotCheck.Run(image);
        if (options.AtlasSheetFile is { } sheet) return WriteAtlasSheet(sheet);
        if (options.DumpClipsDir is { } clips) return DumpClips(clips);
        if (options.AppIconsDir is { } icons) return WriteAppIcons(icons);
        try
        {
            return DesktopGame.Run(options);
        }
        finally
        {
            // A freshly painted atlas still being kept on disk is let finish, so the next start reads it back.
            AtlasPainting.FinishKeeping();
        }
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

    // The icon in the sizes a desktop's menus ask for, for the Linux release's icon theme folders.
    private static int WriteAppIcons(string directory)
    {
        foreach (string file in AppIcon.WriteDesktopIcons(directory)) Console.WriteLine("Icon: " + file);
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
