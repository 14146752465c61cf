using Plimvora.Level;
using Plimvora.Tests.Game;

namespace Plimvora.Tests.UI;

public class StartPopupTests
{
    [Fact]
    public void TheStartPopUpShowsTheColoursTheLevelHolds()
    {
        // Red and sky fill the board; one two-colour cell adds purple and a second colour, green.
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-142"]));
        host.Game.level = 1;
        host.Game.GameStart();
        var popup = host.Game.hud.startPopup;
        Assert.True(host.RunUntil(() => popup.activeSelf, 5));

        var shown = host.Game.hud.startPopupBubbles.Where(b => b.activeSelf).Select(b => b.Image!.sprite!.name).ToList();
        Assert.Equal(new[] { 0, 1, 2, 4 }.Select(c => GlobalDefine.atlasBubble_Default[c]), shown);
    }
}
