using Plimvora.Save;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.UI;

/// <summary>The level start window's Watch button: a cleared level with a best clear kept plays it back.</summary>
public class MissionWatchTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void WatchShowsForAClearedLevelWithABestClear(bool cleared, bool bestKept, bool shown)
    {
        using var host = HostFixture.StartToMain();
        // A level is cleared once it is at most the last level cleared, whatever stars it won.
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, cleared ? 3 : 2);
        string? watched = null;
        host.Ui.bestClearReplay = level => bestKept && level == 3 ? "/replays/best/level-3.plimreplay" : null;
        host.Ui.watchReplay = file => watched = file;

        host.Ui.MissionWindowOpen(3);
        host.RunSeconds(1);

        Assert.Equal(shown, host.Click("MissionWatchButton"));
        Assert.Equal(shown ? "/replays/best/level-3.plimreplay" : null, watched);
    }

    [Fact]
    public void WatchStaysHiddenWhereNoReplayCanBeShown()
    {
        using var host = HostFixture.StartToMain();
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, 4);
        host.Ui.MissionWindowOpen(3);
        host.RunSeconds(1);
        Assert.False(host.Click("MissionWatchButton"));
    }
}
