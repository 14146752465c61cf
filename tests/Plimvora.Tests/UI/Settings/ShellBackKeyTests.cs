/*
 * Walks through the windows opened from the map and checks where Escape leads, then checks the
 * language choice. The theory reaches each window by its own route, presses the key, and waits
 * first for the window name and then for the panel to hide. The rating and feedback windows stand
 * on the mission window, so that one is opened first and is where Escape returns. The language
 * test reads label texts before and after a choice to see which ones change.
 */
using Plimvora.Platform.Input;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI.Settings;

/// <summary>The back key in each window of the map's shell leads where its button does.</summary>
public class ShellBackKeyTests
{
    /// <summary>
    /// Each case gives the window to reach, the window expected after Escape and the panel that
    /// must be hidden by then. The thanks cases share a panel with the window they follow, and
    /// Escape skips that window and goes straight to the mission.
    /// </summary>
    [Theory]
    [InlineData(WindowNames.mission, WindowNames.main, "MissionWindow")]
    [InlineData(WindowNames.setting, WindowNames.main, "SettingWindow")]
    [InlineData(WindowNames.language, WindowNames.setting, "LanguageWindow")]
    [InlineData(WindowNames.rate, WindowNames.mission, "RateWindow")]
    [InlineData(WindowNames.rate_thanks, WindowNames.mission, "RateWindow")]
    [InlineData(WindowNames.opinion, WindowNames.mission, "OpinionWindow")]
    [InlineData(WindowNames.opinion_thanks, WindowNames.mission, "OpinionWindow")]
    public void TheBackKeyClosesTheWindowAndReturnsToTheOneBelow(string window, string after, string panel)
    {
        using var host = HostFixture.StartToMain();
        // Progress is saved first, so that the level 2 button can be clicked on the map.
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, 3);
        switch (window)
        {
            case WindowNames.mission: host.Click("LevelButton_2"); break;
            case WindowNames.setting: host.Click("SettingsButton"); break;
            case WindowNames.language:
                host.Click("SettingsButton");
                host.RunSeconds(0.7);
                host.Click("LanguageButton");
                break;
            default:
                host.Ui.MissionWindowOpen(2);
                // A thanks window has no direct route: the prefix picks the window it belongs to,
                // and the button click below moves on to the thanks.
                if (window.StartsWith("rate", StringComparison.Ordinal)) host.Ui.RateWindowOpen(); else host.Ui.OpinionWindowOpen();
                host.RunSeconds(0.7);
                if (window == WindowNames.rate_thanks) host.Click("RateNowButton");
                if (window == WindowNames.opinion_thanks) host.Click("OpinionSendButton");
                break;
        }
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == window, 1), "never reached " + window);
        host.PressKey(Key.Escape);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == after, 1), $"back from {window} went to '{host.Ui.currentWindow}'");
        // The window name can change before the closing panel is switched off, so the panel gets a
        // little longer.
        host.RunSeconds(0.3);
        Assert.False(host.Scene.canvasRoot.FindDeep(panel)!.activeSelf);
    }

    [Fact]
    public void TheLanguageWindowNamesEachLanguageInItsOwnScriptAndAppliesTheChoiceAtOnce()
    {
        using var host = HostFixture.StartToMain();
        host.Click("SettingsButton");
        host.RunSeconds(0.7);
        host.Click("LanguageButton");
        host.RunSeconds(0.7);
        var root = host.Scene.canvasRoot;
        string Text(string node) => root.FindDeep(node)!.Text!.text;
        Assert.Equal("한국어", Text("LanguageButton_0_Label"));
        Assert.Equal("Français", Text("LanguageButton_15_Label"));
        Assert.Equal("हिन्दी", Text("LanguageButton_17_Label"));
        // Read before the choice, to be compared with the title afterwards.
        string englishTitle = Text("SettingRibbonTitle");

        Assert.True(host.Click("LanguageButton_15"));
        Assert.Equal(15, host.Prefs.GetInt(Keys.LANGUAGE, -1));
        var masks = host.Ui.languageManager.languageMask;
        Assert.Equal(18, masks.Count);
        // A mask covers each language that is not chosen, so of 18 masks only number 15 is off and
        // 17 stay on.
        Assert.False(masks[15]!.activeSelf);
        Assert.Equal(17, masks.Count(m => m!.activeSelf));
        // Every text on screen follows at once: the settings behind, the language names stay in their own script.
        Assert.Equal("Français", Text("LanguageButtonLabel"));
        Assert.NotEqual(englishTitle, Text("SettingRibbonTitle"));
        // Compares with the table's own text, as a title that merely differs from the English one
        // could still be in the wrong language.
        Assert.Equal(host.Ui.languageManager.Text(GameTexts.Settings), Text("SettingRibbonTitle"));
        Assert.Equal("한국어", Text("LanguageButton_0_Label"));
    }
}
