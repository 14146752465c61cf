/*
 * Sets a shot count, combo or gauge on a reset bench, lets RunTurnEnd resolve one turn without a
 * shot, and reads what changed. As nothing is fired, the number of shots left stays as the case
 * set it.
 */
using System.Numerics;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Shooter;

/// <summary>What the end of a turn does at the launcher besides the colours, on one shared board reset per case.</summary>
public class QueueTurnEndTests : IClassFixture<LauncherBench>
{
    private readonly LauncherBench bench;

    public QueueTurnEndTests(LauncherBench bench)
    {
        this.bench = bench;
        bench.Reset();
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void ExactlyTenShotsLeftSlidesTheMoreShotsButtonIn(int shotsLeft, bool shown)
    {
        // Reset clears the HUD's button, so each case builds its own and hangs it in the HUD
        // before the turn runs.
        var ui = new UiBuilder(bench.Host.Scene);
        var plus = ui.Group(bench.Host.Scene.canvasRoot, "BubblePlusButton", UiBuilder.BottomRight, new Vector2(-150, 150), new Vector2(180, 180));
        plus.SetActive(false);
        bench.Host.Game.hud.bubblePlusButton = plus;
        bench.Shooter.leftBubbleCount = shotsLeft;
        // A row of bubbles left keeps the turn's board update from clearing the level.
        bench.FillRows(0, 0, 0);

        bench.RunTurnEnd();
        // The slide needs time to finish; afterwards the button must rest exactly where it was
        // built.
        bench.Host.RunSeconds(0.3);

        Assert.Equal(shown, plus.activeSelf);
        Assert.Equal(new Vector2(-150, 150), plus.Rect!.anchoredPosition);
        // The scene is shared by the cases, so the button is taken out again.
        plus.RemoveFromParent();
    }

    /// <summary>
    /// A combo of 3 and a gauge of 0.5 both fall to zero when the turn added no combo. A combo
    /// counted this turn, or a gauge at 1, keeps both.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0, 0f)]
    [InlineData(true, 0.5f, 3, 0.5f)]
    [InlineData(false, 1f, 3, 1f)]
    public void ATurnWithoutAComboResetsTheComboUnlessItsGaugeIsFull(bool comboCountUp, float gauge, int comboAfter, float gaugeAfter)
    {
        var game = bench.Host.Game;
        game.comboCount = 3;
        game.comboCountUp = comboCountUp;
        game.itemGaugeValue[1] = gauge;
        bench.FillRows(0, 0, 0);

        bench.RunTurnEnd();

        Assert.Equal(comboAfter, game.comboCount);
        Assert.Equal(gaugeAfter, game.itemGaugeValue[1]);
    }
}
