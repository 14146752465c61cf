using Plimvora.Desktop;
using Plimvora.Game;
using Plimvora.Tests.Game;
using Plimvora.UI;

namespace Plimvora.Tests.Desktop;

/// <summary>--show leaves a level as if it had been played to that point, the launcher's shot count with it.</summary>
public sealed class LevelEndingTests
{
    [Theory]
    [InlineData("offer", GameManager.plusBubbleShots)]
    [InlineData("out_of_shot", 0)]
    public void TheLauncherCountsTheShotsTheShowLeaves(string show, int shots)
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]));
        TutorialFixture.Play(host, 1);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game && host.Shooter.shootAble, 10));
        new LevelEnding(show).Update(host);

        Assert.Equal(shots, host.Shooter.leftBubbleCount);
        Assert.Equal(shots.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Game.hud.leftBubbleCountLabel.text);
    }
}
