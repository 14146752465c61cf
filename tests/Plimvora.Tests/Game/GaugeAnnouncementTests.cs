using Plimvora.Hosting;
using Plimvora.Lab;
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

    /// <summary>Level 1 locks every booster: a whole played level never promises a free one.</summary>
    [Fact]
    public void APlayedLevelOneNeverShowsTheBombReadyPopUpNorFreeOverALockedBooster()
    {
        using var host = LabHost.StartToMain();
        var hud = host.Game.hud;
        int framesWithPromise = 0, framesGaugeFull = 0;
        host.Scene.AddUpdate(() =>
        {
            if (host.Game.itemGaugeValue.Any(v => v >= 1f)) framesGaugeFull++;
            bool free = hud.boomPopUp.activeInHierarchy
                        || hud.itemButtonMask.Any(m => m is { activeInHierarchy: true })
                        || host.Game.itemTutorialCounter.Any(m => m is { activeInHierarchy: true });
            if (free) framesWithPromise++;
        });

        var run = new LevelBot(host, BotStyle.Careful, seed: 1).Play(1);

        Assert.True(run.Cleared, "the bot did not clear level 1");
        Assert.True(framesGaugeFull > 0, "the bomb gauge never filled, so the level showed nothing to test");
        Assert.Equal(0, framesWithPromise);
    }
}
