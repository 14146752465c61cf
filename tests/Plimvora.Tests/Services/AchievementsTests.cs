/*
 * Follows achievements from a report to what the player sees: the saved flag in the preferences,
 * the identifier handed to the local games service, the banner, and the windows that list them.
 * Saving does not depend on being signed in, while reporting does, and signing in sends the saved
 * unlocks again. Apart from the check of the identifier tables, the tests start a host of their
 * own and advance its time explicitly, because windows and banners change as that time runs.
 */
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Services.Achievements;
using Plimvora.Tests.Hosting;
using Plimvora.UI.Windows;

namespace Plimvora.Tests.Services;

public class AchievementsTests
{
    /// <summary>
    /// The cast gives access to the list of reports; it throws if the host runs with another
    /// service.
    /// </summary>
    private static LocalGamesService Service(GameHost host) => (LocalGamesService)host.Game.googlePlayManager.service;

    [Fact]
    public void EveryAchievementHasItsIdentifierItsNameAndATitle()
    {
        Assert.Equal(93, GPGSIds.achievementID.Count);
        Assert.Equal(93, GPGSIds.achievementID.Distinct().Count());
        Assert.All(GPGSIds.achievementID, id => Assert.Equal(18, id.Length));
        // The identifiers are 18 long and share their first 16 characters, so the last two alone
        // tell them apart.
        Assert.Single(GPGSIds.achievementID.Select(id => id[..16]).Distinct());
        // Names are tied to numbers by position, so these samples across the list catch an entry
        // inserted or moved.
        Assert.Equal("achievement_level_2_cleared", GPGSIds.achievementName[0]);
        Assert.Equal("achievement_level_1000_cleared", GPGSIds.achievementName[14]);
        Assert.Equal("achievement_combo_pops_x_20", GPGSIds.achievementName[60]);
        Assert.Equal("achievement_combo_drop_x10", GPGSIds.achievementName[63]);
        Assert.Equal("achievement_total_10k_stars_won", GPGSIds.achievementName[92]);
        Assert.Equal(93, AchievementCatalogue.All.Count);
    }

    [Fact]
    public void AnUnlockIsSavedAtOnceAndReportedOnlyWhileSignedInAndSignInReplaysEverySavedUnlock()
    {
        using var host = HostFixture.StartToMain();
        host.RunSeconds(4);
        var service = Service(host);
        Assert.True(service.isActivated);
        Assert.False(service.IsSignedIn);
        // Written straight to the preferences, past Report, so that the service can learn of 92
        // from the saved flags alone.
        host.Prefs.SetBool(Keys.Achievement(92), true);

        host.Game.achievementManager.Report(7);
        Assert.True(host.Prefs.GetBool(Keys.Achievement(7), false));
        Assert.Empty(service.reports);

        host.Game.googlePlayManager.GooglePlayReActive();
        // The replay goes by number, not by the order of saving: 92 was saved first and still
        // comes after 7.
        Assert.Equal([GPGSIds.achievementID[7], GPGSIds.achievementID[92]], service.reports);
        host.Game.achievementManager.Report(19);
        Assert.Equal(GPGSIds.achievement_high_score_50k, service.reports[^1]);

        host.Game.googlePlayManager.OnGooglePlayLogoutButtonClick();
        host.Game.achievementManager.Report(21);
        // The three are 7 and 92 from the sign-in and 19 reported while signed in; 21 came after
        // signing out and is saved without being sent.
        Assert.Equal(3, service.reports.Count);
        Assert.True(host.Prefs.GetBool(Keys.Achievement(21), false));
    }

    [Fact]
    public void WithUseAchievementOffNothingIsSavedOrReported()
    {
        using var host = HostFixture.StartToMain();
        host.RunSeconds(4);
        // The switch exists on both managers, and the test turns off both before signing in or
        // reporting.
        host.Game.googlePlayManager.useAchievement = false;
        host.Game.achievementManager.gameCenterManager.useAchievement = false;
        host.Game.googlePlayManager.GooglePlayReActive();
        host.Game.achievementManager.Report(3);
        Assert.False(host.Prefs.GetBool(Keys.Achievement(3), false));
        Assert.Empty(Service(host).reports);
        Assert.False(Service(host).IsSignedIn);
    }

    [Fact]
    public void TheAchievementsButtonSignsInAndListsAllNinetyThreeWithTheirProgress()
    {
        using var host = HostFixture.StartToMain();
        host.RunSeconds(4);
        host.Prefs.SetInt(Keys.TOTAL_SCORE, 1234);
        // Reported while signed out, so its identifier can reach the service below just because
        // opening the list signs in and sends saved unlocks.
        host.Game.achievementManager.Report(0);

        host.Game.AchievementOpen();
        host.RunSeconds(0.7);
        Assert.Equal(AchievementsWindowBuilder.AchievementsWindow, host.Ui.currentWindow);
        Assert.True(Service(host).IsSignedIn);
        Assert.Contains(GPGSIds.achievementID[0], Service(host).reports);
        var root = host.Scene.canvasRoot;
        Assert.Equal("1 of 93 unlocked", root.FindDeep("AchievementsCount")!.Text!.text);
        Assert.Equal("Clear level 2", root.FindDeep("AchievementRowTitle_0")!.Text!.text);
        Assert.Equal("Unlocked", root.FindDeep("AchievementRowProgress_0")!.Text!.text);
        Assert.True(root.FindDeep("AchievementRowMark_0")!.activeSelf);
        // A locked row shows progress towards its goal, where an unlocked one shows a word and a
        // mark.
        Assert.Equal("0 / 5", root.FindDeep("AchievementRowProgress_1")!.Text!.text);

        var titles = new List<string>();
        for (int page = 0; page < AchievementsWindowBuilder.PageCount; page++)
        {
            // The row nodes are reused from page to page, and rows that are not active are skipped
            // so that stale or empty ones do not count as titles.
            for (int i = 0; i < AchievementsWindowBuilder.RowsPerPage; i++)
                if (root.FindDeep("AchievementRow_" + i)!.activeSelf) titles.Add(root.FindDeep("AchievementRowTitle_" + i)!.Text!.text);
            // Pages and rows count from zero, so this is the second row of the third page; it
            // shows the total score of 1234 set above against its goal.
            if (page == 2) Assert.Equal("1234 / 2000", root.FindDeep("AchievementRowProgress_1")!.Text!.text);
            host.Click("AchievementsNextButton");
        }
        Assert.Equal(93, titles.Count);
        // Together with the count this shows that paging neither repeats nor drops an entry.
        Assert.Equal(93, titles.Distinct().Count());

        // The same button signs out when the player is signed in, as opening the list has already
        // done.
        host.Click("AchievementsSignInButton");
        Assert.False(Service(host).IsSignedIn);
        Assert.Equal("Signed out", root.FindDeep("AchievementsSignedIn")!.Text!.text);
        host.PressKey(Plimvora.Platform.Input.Key.Escape);
        host.RunSeconds(0.7);
        Assert.Equal("main", host.Ui.currentWindow);
    }

    [Fact]
    public void TheLeaderboardScreenOpensAndSaysNoScoreIsSubmitted()
    {
        using var host = HostFixture.StartToMain();
        host.RunSeconds(4);
        host.Game.googlePlayManager.OnGooglePlayGamesLeaderBoardUI();
        host.RunSeconds(0.7);
        Assert.Equal(AchievementsWindowBuilder.LeaderboardWindow, host.Ui.currentWindow);
        Assert.Contains("No score is submitted", host.Scene.canvasRoot.FindDeep("LeaderboardText")!.Text!.text);
        host.Game.googlePlayManager.BestStarReport(3);
        // The star report just made must leave no trace in the service, in keeping with the text
        // on the screen.
        Assert.Empty(Service(host).reports);
    }

    [Fact]
    public void AFirstUnlockShowsTheBannerAndARepeatDoesNot()
    {
        using var host = HostFixture.StartToMain();
        host.Game.achievementManager.Report(32);
        var banner = host.Ui.achievementBanner!;
        Assert.True(banner.node.activeSelf);
        Assert.Equal("Drop 5 bubbles at once", banner.text);
        // The extra tenth of a second carries the clock past the banner's full time.
        host.RunSeconds(NoticeBanner.AchievementSeconds + 0.1);
        Assert.False(banner.node.activeSelf);
        // Number 32 is already saved by now, and that is what keeps the second report from raising
        // a banner.
        host.Game.achievementManager.Report(32);
        Assert.False(banner.node.activeSelf);
    }

    [Theory]
    // Unlocked in one moment: one banner, its heading counting them when there are several.
    [InlineData(new[] { 32 }, "Achievement unlocked", "Drop 5 bubbles at once")]
    [InlineData(new[] { 32, 33, 36 }, "3 achievements unlocked", "Drop 5 bubbles at once, Drop 10 bubbles at once, Drop 100 bubbles in all")]
    public void AchievementsUnlockedTogetherShareOneBanner(int[] numbers, string heading, string names)
    {
        using var host = HostFixture.StartToMain();
        // No frame runs between these reports, which is what makes them one moment and one banner.
        foreach (int n in numbers) host.Game.achievementManager.Report(n);

        var banner = host.Ui.achievementBanner!;
        Assert.True(banner.node.activeSelf);
        Assert.Equal(heading, banner.headingText);
        Assert.Equal(names, banner.text);
        host.RunSeconds(NoticeBanner.AchievementSeconds + 0.1);
        Assert.False(banner.node.activeSelf);
    }

    [Fact]
    public void AnUnlockWhileABannerIsUpWaitsForItsOwnBannerAfterIt()
    {
        using var host = HostFixture.StartToMain();
        var banner = host.Ui.achievementBanner!;
        host.Game.achievementManager.Report(32);
        // This frame closes the first group. Without it 33 and 36 would join the banner of 32, as
        // in the test of shared banners.
        host.RunFrames(1);
        host.Game.achievementManager.Report(33);
        host.Game.achievementManager.Report(36);

        Assert.Equal("Drop 5 bubbles at once", banner.text);
        // Counts achievements, not banners: 33 and 36 wait as two and then share one.
        Assert.Equal(2, banner.waitingCount);
        // Waits for the text to change rather than for the banner to hide, since the next group
        // may follow directly.
        Assert.True(host.RunUntil(() => banner.text != "Drop 5 bubbles at once", NoticeBanner.AchievementSeconds + 0.5));
        Assert.True(banner.node.activeSelf);
        Assert.Equal("2 achievements unlocked", banner.headingText);
        Assert.Equal("Drop 10 bubbles at once, Drop 100 bubbles in all", banner.text);
    }

    [Fact]
    public void UnlocksDuringALevelWaitUnseenForTheResultWindowAndComeAsOneBanner()
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions());
        host.RequestLevel(1);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == Plimvora.UI.WindowNames.in_game && host.Shooter.shootAble, 15));
        var banner = host.Ui.achievementBanner!;
        // A second passes after each report, so these are separate moments; they still end up in
        // one banner because play holds them all back.
        foreach (int n in new[] { 32, 33, 34, 35 })
        {
            host.Game.achievementManager.Report(n);
            host.RunSeconds(1);
            Assert.False(banner.node.activeSelf, "a banner over the score bar during play");
        }

        host.Game.LevelFail();
        Assert.True(host.RunUntil(() => banner.node.activeSelf, 10), "the banner never came");
        // The banner may come as soon as play has given way to another window, so the test names
        // no particular one.
        Assert.NotEqual(Plimvora.UI.WindowNames.in_game, host.Ui.currentWindow);
        Assert.StartsWith("4 achievements unlocked", banner.headingText);
        // Nothing may be left over for a second banner.
        Assert.Equal(0, banner.waitingCount);
    }

    [Fact]
    public void TheSettingsWindowOpensTheAchievementsAndTheirCloseReturnsToTheSettings()
    {
        using var host = HostFixture.StartToMain();
        host.RunSeconds(4);
        host.Ui.SettingWindowOpen();
        host.RunSeconds(0.7);
        Assert.Equal(Plimvora.UI.WindowNames.setting, host.Ui.currentWindow);
        Assert.True(host.Click("AchievementsButton"));
        host.RunSeconds(0.7);
        Assert.Equal(AchievementsWindowBuilder.AchievementsWindow, host.Ui.currentWindow);
        Assert.True(host.Click("AchievementsCloseButton"));
        host.RunSeconds(0.7);
        // Closing goes back to the window the list was opened from, here the settings and not the
        // main screen. The leaderboard is then opened from the same place.
        Assert.Equal(Plimvora.UI.WindowNames.setting, host.Ui.currentWindow);
        Assert.True(host.Click("LeaderboardButton"));
        host.RunSeconds(0.7);
        Assert.Equal(AchievementsWindowBuilder.LeaderboardWindow, host.Ui.currentWindow);
    }
}
