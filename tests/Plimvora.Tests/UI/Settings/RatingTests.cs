/*
 * Checks when the game asks for a rating or for feedback, and how an answer ends the asking. The
 * RATE_US preference holds the answer: rating and sending feedback both set it, and the fade after
 * a level reads it together with the play count. AfterNextOrRetry prepares this state and runs the
 * fade, and the tests then look at the window it led to. A later level start can clear the flag
 * again.
 */
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI.Settings;

public class RatingTests
{
    /// <summary>The clear window's Next or Retry at the given play count: the fade decides what follows.</summary>
    private static GameHost AfterNextOrRetry(int playCount, bool rated)
    {
        var host = HostFixture.StartToMain();
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, 5);
        host.Prefs.SetBool(Keys.RATE_US, rated);
        // Play count, level and preferences have to be in place before BlackOnOff, because the
        // fade chooses the next window from them.
        host.Game.playCount = playCount;
        host.Game.level = 4;
        host.Game.goToNextLevel = true;
        host.Ui.BlackOnOff();
        // Long enough for the fade to end and the chosen window to become current.
        host.RunSeconds(1.5);
        return host;
    }

    /// <summary>
    /// Only the four listed counts ask: 50 goes on to game_ready although it is a multiple of ten,
    /// and a player who has rated goes there at 10 and 30 too.
    /// </summary>
    [Theory]
    [InlineData(10, false, WindowNames.rate)]
    [InlineData(20, false, WindowNames.rate)]
    [InlineData(30, false, WindowNames.opinion)]
    [InlineData(40, false, WindowNames.opinion)]
    [InlineData(11, false, WindowNames.game_ready)]
    [InlineData(50, false, WindowNames.game_ready)]
    [InlineData(10, true, WindowNames.game_ready)]
    [InlineData(30, true, WindowNames.game_ready)]
    public void TheFadeAsksForARatingAt10And20AndForFeedbackAt30And40UnlessRated(int playCount, bool rated, string window)
    {
        using var host = AfterNextOrRetry(playCount, rated);
        Assert.Equal(window, host.Ui.currentWindow);
        bool asked = window is WindowNames.rate or WindowNames.opinion;
        // The request lies over the mission window, so that window must be open beneath it with
        // the title of the level just set.
        Assert.Equal(asked, host.Ui.missionWindowGaui!.activeSelf);
        if (asked) Assert.Equal("Level 4", host.Ui.missionWindowTitleLabel!.text);
    }

    [Fact]
    public void RatingOpensTheStoreShowsTheThanksAndStopsEveryLaterRequest()
    {
        using var host = AfterNextOrRetry(10, rated: false);
        Assert.True(host.Click("RateNowButton"));
        Assert.True(host.Prefs.GetBool(Keys.RATE_US, false));
        Assert.Equal([host.Ports.Settings.Get("storeAddress")], host.Device!.OpenedLinks);
        Assert.True(host.Ui.thanksWindow!.activeSelf);
        // The thanks panel is active right after the click, but currentWindow may follow some
        // frames later, hence the wait.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.rate_thanks, 1));
        host.PressKey(Plimvora.Platform.Input.Key.Escape);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.mission, 1));
        Assert.False(host.Ui.rateWindow!.activeSelf);
    }

    [Fact]
    public void WritingFeedbackOpensTheSupportMailAndCountsAsAnAnswer()
    {
        using var host = AfterNextOrRetry(30, rated: false);
        Assert.True(host.Click("OpinionSendButton"));
        Assert.StartsWith("mailto:", Assert.Single(host.Device!.OpenedLinks));
        // Sending feedback sets the same flag as rating, so neither request comes back at the next
        // count.
        Assert.True(host.Prefs.GetBool(Keys.RATE_US, false));
        Assert.True(host.Ui.opinionThanksPanel!.activeSelf);
    }

    /// <summary>
    /// The saved count is one short of the level about to start. With 199 saved this is the 200th
    /// play and the flag is cleared; with 198 or 200 saved, the 199th or 201st, it stays set.
    /// </summary>
    [Theory]
    [InlineData(198, true)]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void TheRatingIsAskedForAgainFromThe200thLevelPlayed(int savedPlays, bool ratedAfter)
    {
        using var host = HostFixture.StartToMain();
        host.Prefs.SetInt(Keys.PLAY_COUNT, savedPlays);
        host.Prefs.SetBool(Keys.RATE_US, true);
        host.Game.OpenLevelStartWindow(1, rateRequest: false);
        // Level 1 may open on a tutorial, so either window shows that play has begun.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game || host.Ui.currentWindow == WindowNames.tutorial, 5));
        Assert.Equal(ratedAfter, host.Prefs.GetBool(Keys.RATE_US, false));
    }
}
