namespace Plimvora.Lab;

/// <summary>The lab's command line: validate, gate, play and tune.</summary>
public static class LabCommands
{
    public const string Usage = $"""
        Plimvora level lab: plays the level files with the game's own rules, headless, on every core.

          validate [--runs N] [--out DIR] [--resources DIR] [LEVEL...]
              checks every level file and plays each N times per style (default 20); writes report.md, runs.csv
              and chart.png to DIR (default lab-report); fails when a file is refused, a run is stuck or logs an
              error, or a level fails the gate
          gate [--runs N] [--resources DIR] [LEVEL...]
              the check CI runs: every level cleared by the careful bot in at least 4 of 5 seeded runs within its
              shots, with no error logged
          play LEVEL [--style careful|casual] [--seed N] [--resources DIR]
              plays one level and prints every shot
          tune [--runs N] [--write] [--keep-stars LEVEL,...] [--casual RATE[,RATE]] [--resources DIR] [LEVEL...]
              proposes shots and star thresholds from runs with shots to spare; --write puts them in the files;
              --casual gives the fewest shots with which the casual bot clears at that rate (falling from the
              first rate on the lowest level listed to the second on the highest) and the careful bot nearly always

        {Plimvora.Lab.Boards.BoardsCommand.Usage}

        A LEVEL is a number, or a daily mission level as Folder/number (Hard/3).
        """;

    public static int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            Console.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }
        if (args[0] == "boards") return Boards.BoardsCommand.Run(args[1..], Console.Out, Console.Error);
        try
        {
            var options = LabOptions.Parse(args.Skip(1).ToArray());
            return args[0] switch
            {
                "validate" => ValidateCommand.Run(options),
                "gate" => GateCommand.Run(options),
                "play" => PlayCommand.Run(options),
                "tune" => TuneCommand.Run(options),
                _ => throw new ArgumentException($"unknown command \"{args[0]}\""),
            };
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"plimvora-lab: {e.Message}\n\n{Usage}");
            return 2;
        }
    }
}
