/*
 * Checks how the Escape key and OpenWindow move between windows. A change shows its panel at once,
 * but currentWindow is empty until about 0.6 seconds of real time have passed, and the back key
 * acts on that name. The tests therefore run the host past the delay before checking the new name,
 * or stop inside it to show that a key press is ignored. Some set currentWindow directly to reach
 * a state without opening its window.
 */
using Plimvora.Tests.Services;
using Plimvora.Platform.Input;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class BackKeyTests
{
    [Fact]
    public void BackOnTheMainScreenOpensQuitAndBackInQuitReturnsToMain()
    {
        using var host = HostFixture.StartToMain();
        host.PressKey(Key.Escape);
        Assert.True(host.Ui.quitPanel.activeSelf);
        host.RunSeconds(0.6);
        Assert.Equal(WindowNames.quit, host.Ui.currentWindow);

        host.PressKey(Key.Escape);
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
        Assert.False(host.Ui.quitPanel.activeSelf);
    }

    [Fact]
    public void BackWithinTheWindowChangeDelayDoesNothing()
    {
        using var host = HostFixture.StartToMain();
        host.PressKey(Key.Escape);
        host.RunSeconds(0.3);
        Assert.Equal("", host.Ui.currentWindow);
        host.PressKey(Key.Escape);
        // The total is now 0.7 seconds, past the delay. Had the second press counted, the quit
        // window would be closing instead of open.
        host.RunSeconds(0.4);
        Assert.Equal(WindowNames.quit, host.Ui.currentWindow);
        Assert.True(host.Ui.quitPanel.activeSelf);
    }

    [Fact]
    public void TheNewWindowNameTakesEffectAfterSixTenthsOfRealTimeEvenWhilePaused()
    {
        using var host = HostFixture.StartToMain();
        host.Ui.TimePause(true);
        host.Ui.OpenWindow(WindowNames.setting);
        // At 60 frames a second, 35 frames are 0.583 seconds and 37 are 0.617, so the two checks
        // sit on either side of the 0.6 second delay.
        host.RunFrames(35);
        Assert.Equal("", host.Ui.currentWindow);
        host.RunFrames(2);
        Assert.Equal(WindowNames.setting, host.Ui.currentWindow);
        Assert.Equal(WindowNames.main, host.Ui.prevWindow);
    }

    [Fact]
    public void OpeningFromPauseForgetsThePreviousWindow()
    {
        using var host = HostFixture.StartToMain();
        host.Ui.currentWindow = WindowNames.pause;
        host.Ui.OpenWindow(WindowNames.setting);
        Assert.Null(host.Ui.prevWindow);
        // Opening null leads to no window: once the delay is over the name is still empty.
        host.Ui.OpenWindow((string?)null);
        host.RunSeconds(0.7);
        Assert.Equal("", host.Ui.currentWindow);
    }

    [Fact]
    public void EveryWindowChangeIsReportedWithItsNewName()
    {
        using var host = HostFixture.StartToMain();
        host.Ui.OpenWindow(WindowNames.setting);
        // The report is read without running any frames, so it has to be sent when the change
        // starts, not when the name takes effect.
        var last = host.Attribution()[^1];
        Assert.Equal("i_scene", last.Name);
        Assert.Equal(WindowNames.setting, last.Parameters["option1"]);
    }

    [Fact]
    public void BackInAWindowTheGameDoesNotKnowOnlyLogsAWarning()
    {
        using var host = HostFixture.StartToMain();
        host.Ui.currentWindow = "treasure_room";
        host.PressKey(Key.Escape);
        Assert.Contains(host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Warning && l.Text.EndsWith("currentWindow : treasure_room"));
        Assert.Equal("treasure_room", host.Ui.currentWindow);
    }

    [Theory]
    [InlineData(WindowNames.game_ready)]
    [InlineData(WindowNames.gdpr_eu)]
    [InlineData(WindowNames.ConsentDescPopup)]
    public void WindowsWhoseBackKeyDoesNothingYetStayPut(string window)
    {
        using var host = HostFixture.StartToMain();
        host.Ui.currentWindow = window;
        host.PressKey(Key.Escape);
        Assert.Equal(window, host.Ui.currentWindow);
        // Unknown windows log this text, so its absence shows that these names are recognised and
        // deliberately left without an action.
        Assert.DoesNotContain(host.LogLines, l => l.Text.Contains("currentWindow : "));
    }
}
