/*
 * Pins the timing of the black cover that hides a change of screen, and what happens at its peak.
 * BlackOnOff starts the fade, which reaches full black on the 21st frame; there the waiting panels
 * swap and a requested next level is either started or refused. The tests step the host by exact
 * frame counts, so a change to the fade's length or to the frame step moves their expectations.
 * The last tests cover the alpha correction and a loss of focus on the main screen.
 */
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class FadeTests
{
    [Fact]
    public void PanelsSwapAtTheBlackPeakAndTheCoverFadesOut()
    {
        using var host = HostFixture.StartToMain();
        host.Prefs.SetBool(Keys.FIRST_START, false);
        var ui = host.Ui;
        // These calls only register the panels for the coming fade: the main canvas is still
        // active after 20 frames and goes at the peak.
        ui.OpenWindow(ui.quitPanel);
        ui.CloseWindow(ui.mainCanvas);
        ui.BlackOnOff(0);
        // One frame short of the peak, so that together with the next single frame it fixes the
        // exact frame of the swap.
        host.RunFrames(20);
        Assert.False(ui.blackComplete);
        Assert.True(ui.mainCanvas.activeSelf);
        host.RunFrames(1);
        Assert.True(ui.blackComplete);
        Assert.Equal(1f, ui.blackImage.color.a);
        Assert.True(ui.quitPanel.activeSelf);
        Assert.False(ui.mainCanvas.activeSelf);
        host.RunFrames(21);
        Assert.False(ui.blackNode.activeSelf);
    }

    [Fact]
    public void OnTheVeryFirstStartTheCoverVanishesAtThePeak()
    {
        using var host = HostFixture.StartToMain();
        // This flag alone separates the case from the one above: the cover is switched off on
        // frame 21 and does not take another 21 frames to fade.
        host.Prefs.SetBool(Keys.FIRST_START, true);
        host.Ui.BlackOnOff(0);
        host.RunFrames(21);
        Assert.True(host.Ui.blackComplete);
        Assert.False(host.Ui.blackNode.activeSelf);
    }

    [Fact]
    public void ALockedNextLevelPlaysTheErrorSoundInsteadOfStarting()
    {
        using var host = HostFixture.StartToMain();
        host.Prefs.SetBool(Keys.FIRST_START, false);
        host.Game.goToNextLevel = true;
        // No cleared level is saved here, so level 5 is still locked.
        host.Game.level = 5;
        host.Ui.BlackOnOff(0);
        // A whole fade takes 21 + 21 = 42 frames, so 45 runs past its end.
        host.RunFrames(45);
        Assert.Contains("errorSound", host.AudioPlayed);
        Assert.Contains(Plimvora.Platform.Ports.HapticPulse.Light, host.Haptics);
        Assert.False(host.Game.goToNextLevel);
    }

    /// <summary>Next or Retry on the clear window: the fade's own last step starts the level, whose start fades afresh.</summary>
    [Fact]
    public void AnOpenNextLevelStartsAtThePeakUnderItsOwnFade()
    {
        using var host = HostFixture.StartToMain();
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, 1);
        host.Game.goToNextLevel = true;
        host.Game.level = 2;
        host.Ui.BlackOnOff(0);
        // Kept to compare by reference: a different object after the peak shows that the level's
        // start has replaced this fade with its own.
        var first = host.Ui.ieBlackOnOff;
        host.RunFrames(21);

        Assert.False(host.Game.goToNextLevel);
        Assert.Contains(host.LogLines, l => l.Text == "[GameManager.GameStart] Level : 2");
        Assert.NotSame(first, host.Ui.ieBlackOnOff);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 5), "the level never became playable");
        Assert.False(host.Ui.blackNode.activeSelf);
    }

    /// <summary>Between the clear window and the next level the cover never lifts: the main screen stays unseen.</summary>
    [Fact]
    public void TheNextLevelStartsUnderACoverThatStaysBlack()
    {
        using var host = HostFixture.StartToMain();
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, 1);
        host.Game.goToNextLevel = true;
        host.Game.level = 2;
        host.Ui.BlackOnOff(0);
        host.RunFrames(21);
        Assert.Contains(host.LogLines, l => l.Text == "[GameManager.GameStart] Level : 2");

        // From the first peak until the level's own fade has swapped its panels, the cover is fully black.
        for (int frame = 0; frame < 30 && !host.Ui.blackComplete; frame++)
        {
            Assert.True(host.Ui.blackNode.activeSelf, $"the cover was gone at frame {frame}");
            Assert.Equal(1f, host.Ui.blackImage.color.a);
            host.RunFrames(1);
        }
        // The loop also ends after 30 frames without a peak, so this tells a finished fade from
        // one that got stuck.
        Assert.True(host.Ui.blackComplete, "the level's fade never reached its peak");
    }

    /// <summary>
    /// Both ends stay fixed in either colour space; only values between them move, as 0.5 does to
    /// about 0.786 in linear colour.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.5f, true, 0.7859f)]
    [InlineData(1f, true, 1f)]
    [InlineData(0f, true, 0f)]
    public void TheFadeAlphaIsCorrectedOnlyInLinearColour(float alpha, bool linear, float expected) =>
        Assert.Equal(expected, AlphaCorrection.GetLinearAlpha(alpha, linear), 3);

    [Fact]
    public void LosingFocusOnTheMainScreenDoesNotOpenPause()
    {
        using var host = HostFixture.StartToMain();
        // The focus change is only queued here and is handled during the next frame.
        host.Scene.input.QueueFocus(false);
        host.RunFrames(1);
        Assert.Equal(1f, host.Scene.time.timeScale);
        Assert.Equal("main", host.Ui.currentWindow);
    }
}
