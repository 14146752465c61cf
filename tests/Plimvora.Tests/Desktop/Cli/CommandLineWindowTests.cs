/*
 * Checks that --fullscreen and --gamepad are taken and set their options, and that --gamepad is
 * refused without a screenshot.
 */
using Plimvora.Desktop.Cli;

namespace Plimvora.Tests.Desktop.Cli;

public class CommandLineWindowTests
{
    /// <summary>
    /// An empty error marks a line that must be accepted; any other text is how the refusal must
    /// begin.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "")]
    [InlineData("--fullscreen --size 720x1280", "")]
    [InlineData("--gamepad --screenshot shot.png", "")]
    [InlineData("--gamepad", "--gamepad only pretends a gamepad for --screenshot FILE")]
    public void TheWindowFlagsAreTakenWhereTheyMeanSomething(string line, string error)
    {
        bool taken = CommandLine.TryParse(line.Split(' '), out var options, out string problem);
        Assert.Equal(error.Length == 0, taken);
        if (!taken)
        {
            Assert.StartsWith(error, problem);
            return;
        }
        Assert.Equal(line.Contains("--fullscreen"), options.Fullscreen);
        Assert.Equal(line.Contains("--gamepad"), options.Gamepad);
    }
}
