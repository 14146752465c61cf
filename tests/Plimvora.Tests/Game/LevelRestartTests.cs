/*
 * Checks that starting a level carries over nothing from the play before it. PlayLaserLevel brings
 * a host into level 1, and each test then dirties its state directly, calls TutorialFixture.Play
 * again on that same host and reads the shooter, the score and the HUD. Using one host for both
 * plays is the point, since a new host would start clean anyway.
 */
using Plimvora.Hosting;
using Plimvora.Level;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

/// <summary>A level started again, or the next one, begins clean: nothing of the last play's boosters, stars or hand.</summary>
public class LevelRestartTests
{
    /// <summary>
    /// The caller owns the returned host and disposes of it.
    /// </summary>
    private static GameHost PlayLaserLevel()
    {
        var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"], "OXXOX"));
        foreach (var key in new[] { Keys.TUTORIAL_BOMB, Keys.TUTORIAL_RAINBOW, Keys.TUTORIAL_LIGHTNING, Keys.TUTORIAL_LASER })
            host.Prefs.SetBool(key, true);
        TutorialFixture.Play(host, 1);
        Assert.Equal(WindowNames.in_game, host.Ui.currentWindow);
        return host;
    }

    [Fact]
    public void ARestartWithTheLaserReadiedAndAStarFlyingStartsWithoutEither()
    {
        using var host = PlayLaserLevel();
        var game = host.Game;
        var shooter = host.Shooter;
        shooter.SpecialBubbleReady(3);
        Assert.True(shooter.LaserEffectNode.activeSelf);
        Assert.False(shooter.shooterRotater.activeSelf);
        Assert.True(shooter.specialBubbleTutorial[3]!.activeSelf);
        // One above the first threshold, because a score equal to it earns no star. CheckStarIntro
        // then starts the star while the laser is still readied.
        game.displayScore = game.starScore[0] + 1;
        game.CheckStarIntro();

        TutorialFixture.Play(host, 1);
        // Three seconds outlast a star's wait and flight, so a star left over from the first play
        // would have lit the top bar by now.
        host.RunSeconds(3);

        Assert.Equal(-1, shooter.specialBubbleNumber);
        Assert.False(shooter.LaserEffectNode.activeSelf);
        Assert.True(shooter.shooterRotater.activeSelf);
        Assert.False(shooter.specialBubbleTutorial[3]!.activeSelf);
        Assert.Equal(0, game.score);
        Assert.All(game.hud.topStars, star => Assert.Equal(GlobalDefine.atlasUI_StarSmallOff, star.sprite?.name));
        Assert.All(game.hud.starEffects, effect => Assert.False(effect.activeSelf));
    }

    [Fact]
    public void AfterTheClearBothBubblesInHandAreEmpty()
    {
        using var host = PlayLaserLevel();
        // Two shots are left, so the empty hand below comes from the clear and not from having run
        // out before it.
        host.Shooter.leftBubbleCount = 2;
        host.Game.LevelClear();
        Assert.True(host.RunUntil(() => host.Game.hud.clearWindow.activeSelf, 5));
        Assert.All(host.Shooter.bubbleSprite, picture => Assert.Null(picture.sprite));

        // The next start draws them again.
        TutorialFixture.Play(host, 1);
        Assert.All(host.Shooter.bubbleSprite, picture => Assert.NotNull(picture.sprite));
    }
}
