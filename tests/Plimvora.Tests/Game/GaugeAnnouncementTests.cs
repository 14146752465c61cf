using Plimvora.Hosting;
using Plimvora.Save;

namespace Plimvora.Tests.Game;

/// <summary>A full gauge promises its own booster free, and only when the level lets that booster be used.</summary>
public class GaugeAnnouncementTests
{
    private static GameHost PlayWithTutorialsSeen(string item)
    {
        var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"], item));
        foreach (var key in new[] { Keys.TUTORIAL_BOMB, Keys.TUTORIAL_RAINBOW, Keys.TUTORIAL_LIGHTNING, Keys.TUTORIAL_LASER })
            host.Prefs.SetBool(key, true);
        TutorialFixture.Play(host, 1);
        return host;
    }

    [Theory]
    [InlineData("XXXXX", 0, null)]            // every booster locked, as on level 1
    [InlineData("XXXXX", 1, null)]
    [InlineData("OXXXX", 0, "Bomb ready!")]
    [InlineData("OXXXX", 1, null)]            // the laser is locked: its gauge promises nothing
    [InlineData("XXXOX", 1, "Laser ready!")]  // the laser gauge names the laser, not the bomb
    [InlineData("XXXOX", 0, null)]
    public void AFullGaugeAnnouncesItsOwnBoosterOnlyWhenTheLevelAllowsIt(string item, int gauge, string? title)
    {
        using var host = PlayWithTutorialsSeen(item);
        var game = host.Game;
        game.previousBoomGauge = 0;
        game.ItemGaugeUp(gauge, 1);
        Assert.True(host.RunUntil(() => game.itemGaugeValue[gauge] >= 1f, 3));
        host.RunFrames(2);

        Assert.Equal(title is not null, game.hud.boomPopUp.activeSelf);
        if (title is not null) Assert.Equal(title, game.hud.boomPopUpTitle!.text);
        // "FREE" under the booster only when it may be used.
        Assert.Equal(title is not null, game.hud.itemButtonMask[gauge].activeInHierarchy);
    }

    [Fact]
    public void TheBombTutorialSaysFreeOnceOverTheButton()
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"], "OXXXX"));
        TutorialFixture.Play(host, 1);
        var game = host.Game;
        Assert.True(host.RunUntil(() => game.itemGaugeValue[0] >= 1f, 3));
        host.RunFrames(2);
        Assert.Equal(0, game.itemTutorialNum);
        Assert.True(game.itemTutorialCounter[0]!.activeSelf);
        Assert.False(game.hud.itemReadyText[0]!.activeSelf);
    }
}
