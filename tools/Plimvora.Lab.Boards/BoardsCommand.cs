/*
 * Parses the options, then takes one of three paths over BoardFiles: show one level, compare a
 * fresh build with the files on disk, or print the boards and write them. Checking and writing
 * share the same freshly built list of paths and texts, so they cannot disagree about what a file
 * should hold. Run returns 0 on success, 1 when files differ or the work fails, and 2 for a bad
 * option.
 */
using System.Globalization;
using Plimvora.Lab.Boards.Files;
using Plimvora.Lab.Boards.Levels;

namespace Plimvora.Lab.Boards;

/// <summary>The lab's boards command: draws every shipped board and writes, checks or shows the level files.</summary>
public static class BoardsCommand
{
    /// <summary>
    /// The 151 here is plain text, while the summary line takes its number from DeepLevels.First;
    /// keep the two in step.
    /// </summary>
    public const string Usage = """
          boards [--check] [--show LEVEL] [--resources DIR]
              draws the boards of the numbered levels and the daily missions and writes their files, the level
              summary and the level count, printing each board as text and the two most alike boards from
              level 151 on; a board that is unchanged keeps the shots and stars its file holds (tune --write
              puts them there), a new or changed one gets provisional numbers; --check writes nothing and
              fails when a file differs from a fresh build; --show prints one level and writes nothing
        """;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        bool check = false;
        string? show = null, resources = null;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--check": check = true; break;
                // An option that takes a value uses up the next argument whatever it is, so
                // "--show --check" looks for a level called "--check". As the last argument it has
                // no value and falls through to the error below.
                case "--show" when i + 1 < args.Count: show = args[++i]; break;
                case "--resources" when i + 1 < args.Count: resources = args[++i]; break;
                default:
                    errors.WriteLine($"boards: unknown or incomplete option \"{args[i]}\"\n\n{Usage}");
                    return 2;
            }
        }
        var files = new BoardFiles(resources ?? Platform.Files.PackagedResources.LocateDefaultRoot());
        try
        {
            // Comes before the full build, so one level is built and nothing written, even when
            // --check is given too.
            if (show is not null)
            {
                output.WriteLine(Show(files, show).Describe(withOpening: !show.Contains('/')));
                return 0;
            }
            var levels = files.BuildAll();
            var written = files.Files(levels);
            if (check) return Check(files, written, output);
            foreach (var level in levels) output.WriteLine(level.Describe(withOpening: level.Title.StartsWith("Level ", StringComparison.Ordinal)));
            files.Write(written);
            output.WriteLine($"wrote {written.Count} files to {files.ResourcesDir}");
            output.WriteLine(MostAlike(levels));
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // An unknown level name from Show ends here as well, as a one-line message.
            errors.WriteLine($"boards: {e.Message}");
            return 1;
        }
    }

    private static int Check(BoardFiles files, IReadOnlyList<(string path, string text)> written, TextWriter output)
    {
        var differing = files.Differing(written);
        foreach (var path in differing) output.WriteLine($"differs: {Path.GetRelativePath(files.ResourcesDir, path)}");
        output.WriteLine(differing.Count == 0
            ? $"all {written.Count} files match their boards"
            : $"{differing.Count} of {written.Count} files differ from a fresh build (run boards to write them)");
        return differing.Count == 0 ? 0 : 1;
    }

    /// <summary>The two most alike boards where one is a level drawn for its own number, from level 151 on.</summary>
    private static string MostAlike(IReadOnlyList<BuiltLevel> levels)
    {
        // Pairs by position: the built list must begin with the numbered levels in the order of
        // ShippedLevels.All. Zip stops at the shorter list, which leaves out the mission levels
        // after them.
        var numbered = ShippedLevels.All.Zip(levels, (level, built) => (level.Level, built.Board)).ToList();
        var (first, second, share) = BoardLikeness.MostAlike(numbered, DeepLevels.First);
        return string.Create(CultureInfo.InvariantCulture,
            $"most alike boards from level {DeepLevels.First} on: levels {first} and {second}, {share:0%} of their bubbles the same");
    }

    /// <summary>A numbered level (12) or a daily mission level (Hard/3).</summary>
    private static BuiltLevel Show(BoardFiles files, string name)
    {
        var parts = name.Split('/');
        // NumberStyles.None takes digits alone, so "+12" or " 12" is refused.
        if (parts.Length == 1 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int level))
            return files.BuildNumbered(ShippedLevels.Get(level));
        // "Hard/3" needs a folder of exactly that name and a number from 1 to MissionLevels.Count;
        // "Hard/0" reaches the throw.
        if (parts.Length == 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            && MissionLevels.All.FirstOrDefault(f => f.Folder == parts[0]) is { } folder && number is >= 1 and <= MissionLevels.Count)
            return files.BuildMission(folder, number);
        throw new ArgumentException($"no level \"{name}\": give a level number or a daily mission level as Folder/number (Hard/3)");
    }
}
