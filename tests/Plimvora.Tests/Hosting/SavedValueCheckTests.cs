/*
 * Forges saved values through a headless host and checks what is made of them. The theory uses two
 * hosts in turn on one data folder: the first writes and is disposed, the second starts up and
 * reads. The other two tests call SavedValueCheck.Apply directly and go by its return value, 0
 * with nothing wrong and 1 with one bad value.
 */
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Hosting;

/// <summary>One forged value in a real store: the game still starts, reads the default, and names the key.</summary>
public sealed class SavedValueCheckTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Theory]
    [InlineData(Keys.DAILY_MISSION_TICKS, long.MaxValue)]
    [InlineData(Keys.DAILY_MISSION_TICKS, -5L)]
    [InlineData(Keys.COIN, -100L)]
    [InlineData(Keys.CLEAR_LEVEL, 2_000_000L)]
    [InlineData("CLEAR_STAR_COUNT_3", 7L)]
    [InlineData("SPECIAL_BUBBLE_ITEMCOUNT_2", -1L)]
    [InlineData(Keys.MISSION_LEVEL, -3L)]
    [InlineData(Keys.FREE_COIN_DAY, 40L)]
    public void AnImpossibleSavedValueIsReadAsItsDefaultWithAWarningNamingTheKey(string key, long forged)
    {
        // The block closes this host before the next one opens, so the forged value has to come
        // back from the folder.
        using (var host = GameHost.CreateHeadless(new HeadlessOptions { DataDir = folder.FullName }))
        {
            host.Prefs.SetBool(Keys.FIRST_START, false);
            // When CLEAR_LEVEL is itself the forged key, the write below replaces this 3, so the
            // later check for 3 skips that case.
            host.Prefs.SetInt(Keys.CLEAR_LEVEL, 3);
            if (key == Keys.DAILY_MISSION_TICKS) host.Prefs.SetLong(key, forged);
            else host.Prefs.SetInt(key, (int)Math.Clamp(forged, int.MinValue, int.MaxValue));
        }

        using var again = HostFixture.StartToMain(new HeadlessOptions { DataDir = folder.FullName });
        // Single also fails on a second such warning, so a good value reported beside the forged
        // one is caught.
        var warning = Assert.Single(again.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("outside"));
        Assert.Contains($"\"{key}\"", warning.Text);
        if (key != Keys.CLEAR_LEVEL) Assert.Equal(3, again.Prefs.GetInt(Keys.CLEAR_LEVEL));
        if (key == Keys.COIN) Assert.Equal(3, again.Game.coin);
        if (key == Keys.DAILY_MISSION_TICKS) Assert.Equal(again.Device!.Now.Ticks, again.Prefs.GetLong(key));
        Assert.DoesNotContain(again.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ValuesInsideTheirRangesAreLeftAlone()
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions());
        host.Prefs.SetLong(Keys.DAILY_MISSION_TICKS, new DateTime(2026, 12, 24).Ticks);
        host.Prefs.SetInt(Keys.COIN, int.MaxValue);
        host.Prefs.SetInt("CLEAR_STAR_COUNT_10000", 3);
        host.Prefs.SetString(Keys.FIRST_INSTALL_DATE, "20261224");
        Assert.Equal(0, SavedValueCheck.Apply(host.Prefs, new Logger()));
        Assert.Equal(int.MaxValue, host.Prefs.GetInt(Keys.COIN));
    }

    [Fact]
    public void AForgedInstallDateIsQuotedEscapedAndDropped()
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions());
        host.Prefs.SetString(Keys.FIRST_INSTALL_DATE, "2026\u001b[31m");
        var sink = new MemoryLogSink();
        Assert.Equal(1, SavedValueCheck.Apply(host.Prefs, new Logger(sink)));
        Assert.Contains("(\"2026\\u001B[31m\")", Assert.Single(sink.Lines).Text);
        Assert.False(host.Prefs.HasKey(Keys.FIRST_INSTALL_DATE));
    }

    public void Dispose() => folder.Dispose();
}
