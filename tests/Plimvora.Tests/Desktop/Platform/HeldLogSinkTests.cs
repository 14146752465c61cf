using Plimvora.Core;
using Plimvora.Desktop.Platform;

namespace Plimvora.Tests.Desktop.Platform;

/// <summary>What the sound says while it opens beside the saved state reaches the log only once the game runs.</summary>
public sealed class HeldLogSinkTests
{
    [Theory]
    [InlineData(true, new[] { "[Sound] first", "[Sound] second", "[Sound] after" })]
    [InlineData(false, new string[0])]
    public void HeldLinesComeOutInOrderWhenReleasedAndNeverWhenDropped(bool release, string[] expected)
    {
        var shown = new MemoryLogSink();
        var held = new HeldLogSink(new Logger(shown));
        held.Write(LogLevel.Warning, "[Sound] first");
        held.Write(LogLevel.Log, "[Sound] second");
        Assert.Empty(shown.Lines);

        if (release) held.Release();
        else held.Drop();
        held.Write(LogLevel.Log, "[Sound] after");

        Assert.Equal(expected, shown.Lines.Select(l => l.Text));
        if (release) Assert.Equal(LogLevel.Warning, shown.Lines[0].Level);
    }
}
