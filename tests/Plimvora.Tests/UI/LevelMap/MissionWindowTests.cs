/*
 * Checks the window that opens before a level: what it shows, when it refuses to open and how its
 * play button leads into the game. MissionWindowOpen is called directly for chosen levels, while
 * the play test goes through the shortcut button. Because the window opens over time, the tests
 * wait for currentWindow or let 0.7 seconds pass.
 */
using Plimvora.Platform.Ports;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.UI.LevelMap;

public class MissionWindowTests
{
    [Theory]
    [InlineData(9, 0, "UI_Pop_Title_Bg_Blue", -1)]
    [InlineData(10, 2, "UI_Pop_Title_Bg_Yellow", 0)]
    [InlineData(38, 1, "UI_Pop_Title_Bg_Orange", 1)]
    [InlineData(50, 3, "UI_Pop_Title_Bg_Red", 2)]
    public void TheStartWindowShowsTheLevelItsStarsAndItsDifficulty(int level, int stars, string ribbon, int icon)
    {
        // The stars are saved before the host starts, so they are read like progress from an
        // earlier session.
        using var host = MapHost.Start(clearLevel: 100, beforeStart: h => h.Prefs.SetInt(Keys.ClearStarCount(level), stars));
        host.Ui.MissionWindowOpen(level);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.mission, 1));
        Assert.Equal("Level " + level, host.Ui.missionWindowTitleLabel!.text);
        Assert.Equal(level, host.Game.level);
        Assert.Equal(stars, host.Ui.missionStarObject.Count(s => s.activeSelf));
        Assert.Equal(ribbon, host.Ui.missionWindowReborn!.sprite!.name);
        // At most one of the three icons is on. The -1 for level 9 matches no index, so all three
        // must be off.
        for (int i = 0; i < 3; i++) Assert.Equal(i == icon, host.Ui.missionWindowDifficultyIcon[i].activeSelf);
        Assert.Equal(AudioClips.ScrollSound, host.AudioPlayed.Last());
    }

    [Theory]
    [InlineData(5, 7)]     // locked: two past the next level
    [InlineData(2000, 2001)] // beyond the last level
    public void ALockedOrMissingLevelOnlySoundsTheError(int clearLevel, int level)
    {
        using var host = MapHost.Start(clearLevel);
        host.Ui.MissionWindowOpen(level);
        Assert.Equal(AudioClips.ErrorSound, host.AudioPlayed.Last());
        Assert.Equal(HapticPulse.Light, host.Haptics.Last());
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
        Assert.False(host.Ui.missionWindowGaui!.activeSelf);
    }

    [Fact]
    public void PlayStartsTheLevelThroughTheFade()
    {
        using var host = MapHost.Start(clearLevel: 3);
        host.Click("ShortcutButton");
        host.RunSeconds(0.7);
        Assert.True(host.Click("MissionPlayButton"));
        Assert.True(host.Ui.blackNode.activeSelf);
        // The steps come in order: the black node covers the screen, the window becomes
        // game_ready, and only then is the main canvas switched off.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.game_ready, 1));
        Assert.Equal(4, host.Game.level);
        Assert.True(host.RunUntil(() => !host.Ui.mainCanvas.activeSelf, 1));
        Assert.False(host.Ui.missionWindowGaui!.activeSelf);
    }
}
