/*
 * Runs a headless game for a given region and language and checks what the player is asked at
 * start-up, what is stored, and which events are sent. Most tests go through FirstLaunch, which
 * creates the host, lets the caller prepare it, starts it and runs five seconds; the others build
 * the host themselves to choose a language or set preferences. After that a test clicks nodes by
 * name or calls the game's managers, runs more time and reads the preferences, log lines,
 * analytics and attribution. The order matters throughout: preferences must be written before
 * Start to count as an earlier launch, and time must be run before a delayed effect can be seen.
 */
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Services;

public class ConsentTests
{
    /// <summary>A first launch in the region, run until its start-up has settled (a consent window or the first level).</summary>
    private static GameHost FirstLaunch(string region, Action<GameHost>? before = null)
    {
        var host = GameHost.CreateHeadless(new HeadlessOptions { Region = region });
        // The hook runs between creation and Start, so preferences it writes are already there
        // when start-up reads them.
        before?.Invoke(host);
        host.Start();
        host.RunSeconds(5);
        return host;
    }

    /// <summary>
    /// Both groups of rows read the same five-second point. A null window means no agreement for
    /// that region, so by then the first level must be under way; a named window means start-up
    /// must still be held there.
    /// </summary>
    [Theory]
    [InlineData("KR", WindowNames.gdpr_ko)]
    [InlineData("DE", WindowNames.gdpr_eu)]
    [InlineData("FR", WindowNames.gdpr_eu)]
    [InlineData("GB", WindowNames.gdpr_eu)]
    [InlineData("SK", WindowNames.gdpr_eu)]
    [InlineData("US", null)]
    [InlineData("CH", null)]
    [InlineData("kr", null)]   // the region list is compared exactly
    [InlineData("de", null)]
    [InlineData("", null)]
    [InlineData("ZZZ", null)]
    public void TheRegionDecidesWhichAgreementIsAskedAndNothingStartsBeforeIt(string region, string? window)
    {
        using var host = FirstLaunch(region);
        if (window is null)
        {
            // Five seconds in, the level may be at its ready window or already in play. Either one
            // turns this into game_ready against game_ready; any other window is compared as it
            // is, so a failure names the window that was found.
            Assert.Equal(WindowNames.game_ready, host.Ui.currentWindowReport is WindowNames.game_ready or WindowNames.in_game ? WindowNames.game_ready : host.Ui.currentWindowReport);
            // The fallback is true, so this passes only if start-up really stored false.
            Assert.False(host.Prefs.GetBool(Keys.FIRST_START, true));
            Assert.Contains(host.Attribution(), e => e.Name == "user_app_open");
            Assert.Contains(host.LogLines, l => l.Text == "[GameManager.DeviceLocaleCheck] Region : " + region);
            return;
        }
        Assert.Equal(window, host.Ui.currentWindow);
        // Ten more seconds without input show that the window has no timeout that lets the game go
        // on unanswered.
        host.RunSeconds(10);
        Assert.Equal(window, host.Ui.currentWindow);
        Assert.Empty(host.Analytics);
        // Here the fallback equals the expected value, so a key that was never written passes as
        // well as a stored true.
        Assert.True(host.Prefs.GetBool(Keys.FIRST_START, true));
        Assert.False(host.Game.sdkManager.appsFlyerManager.isInitialized);
        Assert.False(host.Game.sdkManager.ironSourceManager.started);
        Assert.False(host.Game.googlePlayManager.service.IsSignedIn);
        Assert.True(host.Game.uiManager.mainCanvas.activeSelf);
        // The back key does nothing on an agreement window.
        host.PressKey(Plimvora.Platform.Input.Key.Escape);
        Assert.Equal(window, host.Ui.currentWindow);
    }

    [Fact]
    public void TheKoreanAgreementNeedsBothChecksAndThenStartsTheServicesAndTheFirstLevel()
    {
        using var host = FirstLaunch("KR");
        // Only the first box is ticked. The click on the agree button still lands, as Click
        // returns true, but it must change nothing: same window, no stored agreement, no event.
        Assert.True(host.Click("GdprKoToggle_0Box"));
        Assert.True(host.Click("GdprKoAgreeButton"));
        host.RunSeconds(1);
        Assert.Equal(WindowNames.gdpr_ko, host.Ui.currentWindow);
        Assert.False(host.Prefs.GetBool(Keys.AGREEMENT_KO, false));
        Assert.Empty(host.Analytics);

        Assert.True(host.Click("GdprKoToggle_1Box"));
        Assert.True(host.Click("GdprKoAgreeButton"));
        // Checked with no frames run since the click, so the click itself has to store the
        // agreement and send the first event.
        Assert.True(host.Prefs.GetBool(Keys.AGREEMENT_KO, false));
        Assert.False(host.Prefs.GetBool(Keys.IsEnableShowConsentView, true));
        // The first event of all is the opening of the main screen, sent once the agreement is in.
        var first = host.Analytics[0];
        Assert.Equal("i_scene", first.Name);
        Assert.Equal(WindowNames.main, first.Parameters["option1"]);
        // The window's closing and the first level come later than the click, so they are looked
        // for only after four more seconds.
        host.RunSeconds(4);
        Assert.False(host.Scene.canvasRoot.FindDeep("GdprKoWindow")!.activeSelf);
        Assert.False(host.Prefs.GetBool(Keys.FIRST_START, true));
        Assert.Contains(host.Attribution(), e => e.Name == "user_app_open");
        Assert.Contains(host.Attribution(), e => e.Name == "i_scene_play");
    }

    [Fact]
    public void AChecksUntickedByASecondTapBlocksTheAgreementAgain()
    {
        using var host = FirstLaunch("KR");
        host.Click("GdprKoToggle_0Box");
        host.Click("GdprKoToggle_1Box");
        // The second box goes on and then off again, which leaves one of the two ticked when the
        // agree button is clicked.
        host.Click("GdprKoToggle_1Box");
        host.Click("GdprKoAgreeButton");
        Assert.False(host.Prefs.GetBool(Keys.AGREEMENT_KO, false));
        Assert.Empty(host.Analytics);
    }

    /// <summary>
    /// The two KR rows for the terms link differ only in language and expect the same setting, so
    /// it is the region that picks the document.
    /// </summary>
    [Theory]
    [InlineData("KR", "en", "GdprKoTermsLink", "termsAddressKo")]
    [InlineData("KR", "en", "GdprKoPrivacyLink", "privacyAddressKo")]
    [InlineData("KR", "ko", "GdprKoTermsLink", "termsAddressKo")]
    [InlineData("FR", "fr", "GdprEuTermsLink", "termsAddress")]
    [InlineData("FR", "fr", "GdprEuPrivacyLink", "privacyAddress")]
    public void AnAgreementsLinksOpenTheirRegionsDocumentsOrShowTheAddressWhenNothingCanOpenThem(string region, string language, string button, string setting)
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions { Region = region, Language = language });
        host.Start();
        host.RunSeconds(5);
        // The expected address is read from the host's own settings, so the test holds whatever
        // address is configured there.
        string address = host.Ports.Settings.Get(setting);
        Assert.True(host.Click(button));
        // Single also proves that one click opened one link and no more.
        Assert.Equal(address, Assert.Single(host.Device!.OpenedLinks));
        Assert.False(host.Ui.linkNotice!.activeSelf);

        // From here the device cannot open links, so the same click has to fall back to the notice
        // that shows the address as text.
        host.Device.HasLinkOpener = false;
        Assert.True(host.Click(button));
        Assert.True(host.Ui.linkNotice.activeInHierarchy);
        Assert.Equal(address, host.Ui.linkNoticeAddress!.text);
        // The notice must be the last of its parent's children, so no sibling comes after it.
        Assert.Same(host.Ui.linkNotice.parent!.Children[^1], host.Ui.linkNotice);
        Assert.Contains(host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Warning && l.Text.Contains(address, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("DE")]
    [InlineData("GB")]
    public void AEuropeanPlayerAgreesAndTheFirstLevelStartsOneFramePlusATenthAfterTheMainScreen(string region)
    {
        using var host = FirstLaunch(region);
        Assert.Empty(host.Analytics);
        Assert.True(host.Click("GdprEuAgreeButton"));
        Assert.True(host.Prefs.GetBool(Keys.AGREEMENT_EU, false));
        Assert.Equal(WindowNames.main, host.Ui.currentWindowReport);
        // Frames are counted one at a time until the level's log line appears. The limit of 60
        // keeps a level that never starts from looping forever, and a count of 60 then fails the
        // range check below.
        int frames = 0;
        while (!host.LogLines.Any(l => l.Text == "[GameManager.GameStart] Level : 1") && frames < 60)
        {
            host.RunFrames(1);
            frames++;
        }
        // One frame, then 0.1 s of six frames; the click's own frame started the routine.
        Assert.InRange(frames, 6, 8);
        // That text belongs to the warning for going on without an answer, so it must be missing
        // once the player has agreed.
        Assert.DoesNotContain(host.LogLines, l => l.Text.Contains("bIsAgree", StringComparison.Ordinal));
    }

    [Fact]
    public void LaterLaunchesAfterTheAgreementShowNoWindowAndStartNoLevelByThemselves()
    {
        // FirstLaunch serves here for a later launch: the hook stores the agreement and clears the
        // first-start flag before Start, so the game stops at the main screen.
        using var host = FirstLaunch("FR", h =>
        {
            h.Prefs.SetBool(Keys.AGREEMENT_EU, true);
            h.Prefs.SetBool(Keys.FIRST_START, false);
        });
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
        Assert.DoesNotContain(host.Attribution(), e => e.Name == "i_scene_play");
        Assert.Contains(host.Attribution(), e => e.Name == "user_app_open");
    }

    [Fact]
    public void GoingOnWithoutAnAnswerInAEuropeanRegionWarnsAndWaitsLongerBeforeTheFirstLevel()
    {
        using var host = FirstLaunch("DE");
        // Calling GoToNext directly passes by the agree button, so the game moves on while the
        // agreement is still not stored.
        host.Game.attManager.GoToNext();
        Assert.False(host.Prefs.GetBool(Keys.AGREEMENT_EU, false));
        // With an agreement the level starts after about 0.12 s. Without one it must still be
        // missing at 0.4 s and be there at 0.75 s (0.4 + 0.35), which puts the longer wait between
        // those two.
        host.RunSeconds(0.4);
        Assert.Contains(host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Warning && l.Text.EndsWith("bIsAgree : False", StringComparison.Ordinal));
        Assert.DoesNotContain(host.LogLines, l => l.Text == "[GameManager.GameStart] Level : 1");
        host.RunSeconds(0.35);
        Assert.Contains(host.LogLines, l => l.Text == "[GameManager.GameStart] Level : 1");
    }

    [Fact]
    public void WithTheLevelEditorFlagNoAgreementIsAskedAndNoFirstLevelStarts()
    {
        using var host = FirstLaunch("KR");
        Assert.Equal(WindowNames.gdpr_ko, host.Ui.currentWindow);
        // The host has already stopped at the Korean window, so the flag is set now and the region
        // check is run a second time to take the other path.
        host.Game.isLevelEditorTest = true;
        host.Game.DeviceLocaleCheck();
        host.RunSeconds(4);
        Assert.Equal(WindowNames.main, host.Ui.currentWindowReport);
        // The first-start flag stays true and the agreement stays unstored: this path reaches the
        // main screen without using up the first launch or counting as consent.
        Assert.True(host.Prefs.GetBool(Keys.FIRST_START, true));
        Assert.False(host.Prefs.GetBool(Keys.AGREEMENT_KO, false));
        Assert.Contains(host.Attribution(), e => e.Name == "user_app_open");
    }

    [Theory]
    [InlineData("KR", "ConsentDescKorean")]
    [InlineData("US", "ConsentDescEnglish")]
    public void TheTrackingDescriptionShowsInThePlayersLanguageUntilItIsAnswered(string region, string variant)
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions { Region = region });
        // With the agreement stored, the KR row is not held at the agreement window. The US row is
        // asked for none anyway, so the value has no part there.
        host.Prefs.SetBool(Keys.AGREEMENT_KO, true);
        host.Start();
        host.RunSeconds(5);
        // Answered at once on this platform, so the description has been settled.
        Assert.False(host.Prefs.GetBool(Keys.IsEnableShowConsentView, true));

        // Start-up has already turned this switch off, and ShowDescPopup opens nothing while it is
        // off, so it is turned on again to bring the window up.
        host.Prefs.SetBool(Keys.IsEnableShowConsentView, true);
        host.Game.attManager.ShowDescPopup();
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.ConsentDescPopup, host.Ui.currentWindow);
        // The two rows differ only in region, so the variant shown follows from it.
        Assert.True(host.Scene.canvasRoot.FindDeep(variant)!.activeSelf);
        Assert.True(host.Click("ConsentDescOkButton"));
        Assert.False(host.Prefs.GetBool(Keys.IsEnableShowConsentView, true));
        // The answer is stored at the click, but the window is given half a second to close before
        // its node is checked.
        host.RunSeconds(0.5);
        Assert.False(host.Scene.canvasRoot.FindDeep("ConsentDescPopup")!.activeSelf);

        // Answered: asking again opens nothing.
        host.Game.attManager.ShowDescPopup();
        host.RunSeconds(0.7);
        Assert.NotEqual(WindowNames.ConsentDescPopup, host.Ui.currentWindow);
    }

    /// <summary>
    /// The last row pairs the Korean window with English words: the region chooses the window and
    /// the language chooses its text.
    /// </summary>
    [Theory]
    [InlineData("DE", "de", "GdprEuRibbonTitle", "Deine Privatsphäre")]
    [InlineData("FR", "fr", "GdprEuAgreeButton_Label", "Accepter")]
    [InlineData("KR", "ko", "GdprKoAgreeButton_Label", "동의하고 시작")]
    [InlineData("KR", "en", "GdprKoToggle_0Text", "(Required) I agree to the terms of service")]
    public void TheAgreementWindowsSpeakThePlayersLanguageFromTheStringTable(string region, string language, string node, string text)
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions { Region = region, Language = language });
        host.Start();
        host.RunSeconds(5);
        Assert.Equal(text, host.Scene.canvasRoot.FindDeep(node)!.Text!.text);
    }

    [Fact]
    public void TheDescriptionsVariantsKeepTheirOwnLanguageWhateverTheGameShows()
    {
        // German matches neither variant, so a title that followed the game's language would fail
        // one of the checks below.
        using var host = GameHost.CreateHeadless(new HeadlessOptions { Region = "US", Language = "de" });
        host.Start();
        host.RunSeconds(5);
        Assert.Equal("앱 추적 안내", host.Scene.canvasRoot.FindDeep("ConsentDescKoreanRibbonTitle")!.Text!.text);
        Assert.Equal("About tracking", host.Scene.canvasRoot.FindDeep("ConsentDescEnglishRibbonTitle")!.Text!.text);
    }
}
