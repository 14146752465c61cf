/*
 * Checks how CommandLine.TryParse handles --replay and --replay-speed, both the combinations it
 * takes and those it refuses. File makes the replay that the arguments point to, and the tests put
 * its path in place of the {file} placeholder or pass it directly.
 */
using Plimvora.Desktop.Cli;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Desktop.Cli;

/// <summary>--replay FILE plays a replay back, alone or with a screenshot and a speed; what cannot go with it is refused.</summary>
public sealed class CommandLineReplayTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Makes an empty replay file and returns its path. Empty is enough, because parsing accepts it
    /// without looking for a recorded level.
    /// </summary>
    private string File()
    {
        string path = folder.PathOf("play.plimreplay");
        // The full name is needed because this method, also called File, hides the class.
        System.IO.File.WriteAllText(path, "");
        return path;
    }

    /// <summary>
    /// Without --replay-speed the speed is 1.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1)]
    [InlineData(new[] { "--replay-speed", "4" }, 4)]
    [InlineData(new[] { "--replay-speed", "2", "--screenshot", "{folder}/x.png", "--frames", "300" }, 2)]
    public void AReplayIsTakenWithItsSpeed(string[] more, int speed)
    {
        string[] args = ["--replay", File(), .. more.Select(a => a.Replace("{folder}", folder.FullName))];
        Assert.True(CommandLine.TryParse(args, out var options, out string error), error);
        Assert.Equal(folder.PathOf("play.plimreplay"), options.ReplayFile);
        Assert.Equal(speed, options.ReplaySpeed);
    }

    /// <summary>
    /// A level or the editor clashes with the replay, 3 is not an offered speed, and a speed
    /// without a replay has nothing to act on.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--replay", "{file}", "--level", "3" }, "--replay plays the level it recorded")]
    [InlineData(new[] { "--replay", "{file}", "--editor" }, "--replay plays the level it recorded")]
    [InlineData(new[] { "--replay", "{file}", "--replay-speed", "3" }, "--replay-speed is 1, 2 or 4, not \"3\"")]
    [InlineData(new[] { "--replay-speed", "2" }, "--replay-speed is the speed of a --replay FILE")]
    public void WhatCannotGoWithAReplayIsRefused(string[] args, string said)
    {
        string file = File();
        var given = args.Select(a => a.Replace("{file}", file).Replace("{folder}", folder.FullName)).ToArray();
        Assert.False(CommandLine.TryParse(given, out _, out string error));
        Assert.Contains(said, error);
    }
}
