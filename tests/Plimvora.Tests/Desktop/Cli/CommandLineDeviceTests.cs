using Plimvora.Desktop.Cli;

namespace Plimvora.Tests.Desktop.Cli;

/// <summary>The pretend device's language and region reach the game as written, as a real device would report them.</summary>
public sealed class CommandLineDeviceTests
{
    [Theory]
    [InlineData("KR")]
    [InlineData("kr")]
    [InlineData("De")]
    public void TheRegionIsPassedOnExactly(string region)
    {
        Assert.True(CommandLine.TryParse(["--region", region], out var options, out _));
        Assert.Equal(region, options.Region);
    }
}
