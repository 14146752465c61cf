/*
 * Starts a level with or without a banner, waits until the launcher can shoot, then compares the
 * hint card's canvas bounds with the lowest shown bubble above it and the panel's top below it.
 */
using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Services.Ads;
using Plimvora.Tests.Services;

namespace Plimvora.Tests.UI;

/// <summary>The hint boxes of the first levels sit between the board's lowest bubble and the launcher's panel.</summary>
public class LevelHintPlacementTests
{
    [Theory]
    [InlineData(3, false, 540, 960)]
    [InlineData(3, true, 540, 960)]
    [InlineData(3, true, 1080, 2340)]
    [InlineData(1, true, 540, 960)]
    public void TheHintCardCoversNeitherTheLowestBubbleNorTheLaunchersPanel(int level, bool banner, int width, int height)
    {
        using var host = ServicesFixture.Start(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height }, holdOffOver: banner);
        var ads = (LocalAdsSdk)host.Game.sdkManager.ironSourceManager.adsSdk;
        if (banner) Assert.True(host.RunUntil(() => ads.bannerShown, 10), "the banner never came");
        host.Game.level = level;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == Plimvora.UI.WindowNames.in_game && host.Shooter.shootAble, 15));
        // Confirms the setup: without an inset, a banner case would only repeat the layout without
        // one.
        Assert.Equal(banner, host.Ui.bannerInset > 0);

        var canvas = host.Scene.canvas;
        // Cards are numbered from zero, so level 3 looks up "LevelTutorialCard_2".
        var card = canvas.BoundsOf(host.Scene.canvasRoot.FindDeep("LevelTutorialCard_" + (level - 1))!)!.Value;
        float lowest = host.Cells.cellControlPool.Where(c => c.BubbleOn).Min(c => c.node.position.Y);
        // Cells are placed in world units and the card in canvas units, so the point half a unit
        // below the lowest cell's centre goes through the screen into the canvas before the two
        // are compared.
        float bubbleBottom = canvas.ScreenToCanvas(host.WorldToScreen(new Vector2(0, lowest - 0.5f))).Y;
        float panelTop = host.Ui.bannerInset + host.Shooter.shooterHeight;
        // Canvas y grows upwards: y is the card's bottom edge and y + height its top.
        Assert.True(card.y + card.height <= bubbleBottom, $"the card's top {card.y + card.height} covers the lowest bubble, whose bottom is at {bubbleBottom}");
        Assert.True(card.y >= panelTop, $"the card's bottom {card.y} is on the launcher's panel, which ends at {panelTop}");
    }
}
