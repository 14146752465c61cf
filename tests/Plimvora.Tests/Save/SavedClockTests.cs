/*
 * Checks that SavedClock turns saved text back into the moment it stands for. One test reads the
 * built-in default, one lets a running game save its clock and reads that back, and one feeds it
 * text it must refuse. Moments are compared in universal time, so the results do not hang on the
 * machine's time zone.
 */
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Save;

public class SavedClockTests
{
    [Fact]
    public void TheDefaultStandsForItsMomentWithTheLocalKindBit()
    {
        Assert.True(SavedClock.TryRead(SavedClock.DefaultText, out var local));
        Assert.Equal(DateTimeKind.Local, local.Kind);
        Assert.Equal(new DateTime(2016, 11, 24, 15, 51, 15, DateTimeKind.Utc), TruncateToSeconds(local.ToUniversalTime()));
        // A 64-bit number with its top bit set is negative, which is why the text the game writes
        // must also start with a minus sign.
        long data = long.Parse(SavedClock.DefaultText, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(data < 0, "the top bit marks a local time");
    }

    [Fact]
    public void ATimeWrittenByTheGameReadsBackAsTheSameMoment()
    {
        // The extra 1234567 ticks are a fraction of a second, so the equality below fails if
        // saving rounds to whole seconds.
        var now = new DateTime(2026, 12, 24, 21, 7, 33, DateTimeKind.Local).AddTicks(1234567);
        using var host = HostFixture.StartToMain(new HeadlessOptions { Now = now });
        host.RunSeconds(1.1);
        string saved = host.Prefs.GetString(Keys.sysString, "");
        Assert.Matches("^-[0-9]+$", saved);
        Assert.True(SavedClock.TryRead(saved, out var back));
        Assert.Equal(now.ToUniversalTime(), back.ToUniversalTime());
        Assert.Equal(now, back);
    }

    /// <summary>
    /// The last row is all digits but larger than a 64-bit integer can hold, so overflow must
    /// return false and not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    public void TextThatIsNotASavedTimeIsRefused(string text) => Assert.False(SavedClock.TryRead(text, out _));

    private static DateTime TruncateToSeconds(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);
}
