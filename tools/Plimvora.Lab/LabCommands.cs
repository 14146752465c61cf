/*
 * Sends the first argument to a command and returns that command's exit code to the caller. The
 * boards command branches off first with its raw arguments; for the others LabOptions.Parse reads
 * what follows the command name, and the result goes to one Run method. Bad arguments and bad data
 * are signalled by exceptions, which Run turns into a message on the error stream and exit code 2.
 */
namespace Plimvora.Lab;

/// <summary>The lab's command line: validate, merge, gate, play, tune and replay.</summary>
public static class LabCommands
{
    /// <summary>
    /// An interpolated constant may hold constant strings alone, so BoardsCommand.Usage must stay a
    /// const for this to build.
    /// </summary>
    public const string Usage = $"""
        Plimvora level lab: plays the level files with the game's own rules, headless, on every core.

          validate [--runs N] [--out DIR] [--jobs J] [--shard K/N] [--resources DIR] [LEVEL...]
              checks every level file and plays each N times per style (default 20) on J cores (default all);
              writes report.md, runs.csv and chart.png to DIR (default lab-report); fails when a file is refused,
              a run is stuck or logs an error, a level fails the gate, the casual style clears a level more often,
              or the casual clear rate does not fall along the map (too easy levels are flagged); with --shard K/N
              plays only the K-th of N disjoint parts of the runs and writes their runs.csv alone
          merge DIR... [--out DIR] [--resources DIR]
              puts the runs.csv of the N shards of one validate together into one report.md, runs.csv and chart.png
          gate [--runs N] [--jobs J] [--resources DIR] [LEVEL...]
              the check CI runs: every level cleared by the careful bot in at least 4 of 5 seeded runs within its
              shots with at least one shot to spare on average, with no error logged
          play LEVEL [--style careful|casual] [--seed N] [--replay FILE] [--resources DIR]
              plays one level and prints every shot; --replay writes the run as a replay file
          replay FILE [--resources DIR]
              plays a replay file headless: exit 0 when it ends as it was recorded, 1 naming the first frame
              that differs (or why the file cannot be played)
          replays [--runs N] [--resources DIR] [LEVEL...]
              records N bot runs (default 5) of each level (default 40 spread over the level set), writes each as
              a replay file, reads it back and plays it headless; fails when one ends otherwise than it was played
          tune [--runs N] [--jobs J] [--write] [--keep-stars LEVEL,...] [--casual RATE[,RATE]] [--resources DIR] [LEVEL...]
              proposes shots and star thresholds from runs with shots to spare; --write puts them in the files;
              --casual gives the fewest shots with which the casual bot clears at that rate (falling from the
              first rate on the lowest level listed to the second on the highest) and the careful bot nearly always
              clears, every gate seed with shots to spare

        {Plimvora.Lab.Boards.BoardsCommand.Usage}

        A LEVEL is a number, or a daily mission level as Folder/number (Hard/3).
        """;

    /// <summary>
    /// The content stays open until the round trips are done and is disposed on return. Runs is
    /// passed on as null when the flag is missing, leaving the default to ReplayRoundTrips.
    /// </summary>
    private static int RoundTrips(LabOptions options)
    {
        using var content = LabContent.Open(options.Resources);
        return ReplayRoundTrips.Run(content, options.Levels, options.Runs, Console.Out);
    }

    public static int Run(string[] args)
    {
        // The length is tested first, so args[0] is not read from an empty array.
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            // A bare call counts as a mistake and gives 2, while asking for help gives 0.
            Console.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }
        // Stands before the try, so boards reads its own flags and its exceptions are not caught
        // below.
        if (args[0] == "boards") return Boards.BoardsCommand.Run(args[1..], Console.Out, Console.Error);
        try
        {
            // Parsing comes before the command name is checked, so an unknown command with a bad
            // flag is reported for the flag.
            var options = LabOptions.Parse(args.Skip(1).ToArray());
            // Plain arguments arrive in Levels whatever they mean: replay takes its single entry
            // as a file path.
            return args[0] switch
            {
                "validate" => ValidateCommand.Run(options),
                "merge" => MergeCommand.Run(options),
                "gate" => GateCommand.Run(options),
                "play" => PlayCommand.Run(options),
                "tune" => TuneCommand.Run(options),
                "replay" => options.Levels.Count == 1 ? ReplayVerification.Run(options.Levels[0], options.Resources, Console.Out)
                    : throw new ArgumentException("replay takes one FILE"),
                "replays" => RoundTrips(options),
                _ => throw new ArgumentException($"unknown command \"{args[0]}\""),
            };
        }
        catch (ArgumentException e)
        {
            // The command line was wrong, so the usage follows the message.
            Console.Error.WriteLine($"plimvora-lab: {e.Message}\n\n{Usage}");
            return 2;
        }
        catch (InvalidDataException e)
        {
            // The arguments were readable but the data was not, so the usage is left out.
            Console.Error.WriteLine($"plimvora-lab: {e.Message}");
            return 2;
        }
    }
}
