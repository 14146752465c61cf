/*
 * Checks the main screen's play button, its level label and the hint shown in its place, with no
 * levels, with set progress and after the screen is opened again. Tests change the level count or
 * the saved clear on a running host, then refresh the button directly or by reopening the window.
 */
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class WindowsMainScreenTests
{
    [Fact]
    public void WithoutLevelsThePlayButtonIsIdleAndTheHintSaysWhy()
    {
        // The resources folder holds settings.json alone, so the host starts normally but counts
        // no levels.
        string resources = Directory.CreateTempSubdirectory("plimvora-nolevels-").FullName;
        File.Copy(Path.Combine(Plimvora.Platform.Files.PackagedResources.LocateDefaultRoot(), "settings.json"), Path.Combine(resources, "settings.json"));
        using var host = HostFixture.StartToMain(new Plimvora.Hosting.HeadlessOptions { ResourcesDir = resources });
        Assert.Equal(0, host.Game.levelCount);
        Assert.False(host.Ui.playButton!.interactable);
        Assert.False(host.Click("PlayButton"));
        Assert.True(host.Ui.playHint!.activeSelf);
        Assert.False(host.Ui.playLevelLabel!.node.activeSelf);
    }

    [Theory]
    [InlineData(1, 0, "Level 1")]
    [InlineData(30, 0, "Level 1")]
    [InlineData(30, 12, "Level 13")]
    [InlineData(30, 30, "Level 30")]   // everything cleared: the last level again
    [InlineData(30, 45, "Level 30")]   // a saved clear beyond the shipped levels
    public void WithLevelsThePlayButtonOpensTheNextLevelToPlay(int levelCount, int clearLevel, string label)
    {
        // The expected level is the saved clear plus one, capped at the level count: 12 of 30
        // gives 13, while 30 and 45 both give 30.
        using var host = HostFixture.StartToMain();
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, clearLevel);
        host.Game.levelCount = levelCount;
        host.Ui.RefreshPlayButton();

        Assert.True(host.Ui.playButton!.interactable);
        Assert.Equal(label, host.Ui.playLevelLabel!.text);
        Assert.True(host.Ui.playLevelLabel.node.activeSelf);
        Assert.False(host.Ui.playHint!.activeSelf);
        Assert.True(host.Click("PlayButton"));
        Assert.Equal(int.Parse(label["Level ".Length..]), host.Game.level);
    }

    [Fact]
    public void ThePlayButtonFollowsTheProgressWhenTheMainScreenOpensAgain()
    {
        using var host = HostFixture.StartToMain();
        host.Game.levelCount = 10;
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, 4);
        // No direct refresh here: opening the window has to update the button by itself.
        host.Ui.OpenWindow(WindowNames.main);
        host.RunSeconds(0.7);
        Assert.True(host.Ui.playButton!.interactable);
        Assert.Equal("Level 5", host.Ui.playLevelLabel!.text);
    }
}
