/*
 * Asks a headless host for a level before its first frame is run, then runs it until a window
 * opens. A level in the set goes straight into play; one outside it leaves a warning and the main
 * screen.
 */
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Hosting;

public class StartLevelTests
{
    [Fact]
    public void ALevelAskedForAtStartUpIsPlayedInPlaceOfTheMainScreen()
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions());
        host.RequestLevel(5);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 15), "level 5 never started");
        Assert.Equal(5, host.Game.level);
        // The fallback is true, so this passes only if starting the level stored false.
        Assert.False(host.Prefs.GetBool(Keys.FIRST_START, true));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(301)]
    public void ALevelOutsideTheSetIsRefusedWithAClearLineAndTheMainScreenOpens(int level)
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions());
        host.Prefs.SetBool(Keys.FIRST_START, false);
        host.RequestLevel(level);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 10));
        // Runs on past the first sight of the main screen, so a level opening late would be
        // noticed.
        host.RunSeconds(1);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains($"Level {level} does not exist: the game has levels 1 to {host.Game.levelCount}."));
    }
}
