/*
 * Checks the level's on-screen controls: that they are built and hidden as expected, where presses
 * land, and where things sit on different screens. Most tests take a host from InGameFixture,
 * which switches the main screen straight to a level; the score bar test loads real levels, since
 * it needs their scores. Positions are in canvas units with y growing upwards, read through
 * BoundsOf, and presses are resolved with HitTest.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Plimvora.Hosting;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class InGameHudTests
{
    [Fact]
    public void EveryMemberOfTheHudIsFilledWhenTheSceneIsBuilt()
    {
        using var host = HostFixture.StartToMain();
        var hud = host.Game.hud;
        var empty = new List<string>();
        // Reflection picks up the public fields, so one added later is checked without a change
        // here. Gaps are gathered by name, which lets a failure list them together, an item in a
        // list as name[index].
        foreach (var field in typeof(InGameHud).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? value = field.GetValue(hud);
            if (value is null) empty.Add(field.Name);
            else if (value is IList list)
                for (int i = 0; i < list.Count; i++)
                    if (list[i] is null) empty.Add($"{field.Name}[{i}]");
        }
        Assert.Empty(empty);
        Assert.Same(hud.pauseButton, host.Ui.pauseButton);
        // The star effects must hang from the camera's node, not merely exist.
        Assert.All(hud.starEffects, effect => Assert.Same(host.Scene.camera.node, effect.parent));
    }

    [Fact]
    public void EveryPopUpOfTheLevelStartsHiddenSoPauseIsAllowed()
    {
        using var host = HostFixture.StartToMain();
        // An open pop-up here would also go against the pause check that follows, so the names are
        // given on failure.
        Assert.All(host.Game.gamePopupCanvas.Children, popup => Assert.False(popup.activeSelf, popup.name));
        Assert.True(host.Ui.IsEnableShowPause());
        var hud = host.Game.hud;
        Assert.False(hud.comboCountObject.activeSelf);
        Assert.False(hud.bubblePlusButton.activeSelf);
        Assert.False(hud.inGameBar2.activeSelf);
        Assert.All(hud.starEffects, effect => Assert.False(effect.activeSelf));
    }

    [Fact]
    public void ForbiddenBoostersShowTheirLockInsteadOfTheirButton()
    {
        using var host = InGameFixture.StartInLevel();
        // The two arrays mix the cases: usable with stock, locked without, usable without, locked
        // with stock. The label depends on the count alone, so the locked fourth booster still
        // reads 7 and a count of 0 reads "+".
        bool[] usable = [true, false, true, false];
        int[] owned = [2, 0, 0, 7];
        for (int k = 0; k < 4; k++)
        {
            host.Game.itemUseAble[k] = usable[k];
            host.Shooter.specialBubbleCount[k] = owned[k];
        }
        // The arrays are written directly, so the buttons have to be refreshed before they show
        // the new values.
        host.Ui.RefreshBoosterButtons();

        var hud = host.Game.hud;
        string[] labels = ["2", "+", "+", "7"];
        for (int k = 0; k < 4; k++)
        {
            Assert.Equal(usable[k], hud.itemButtons[k].node.activeSelf);
            Assert.Equal(!usable[k], hud.itemLocks[k].activeSelf);
            Assert.Equal(labels[k], hud.specialBubbleLabel[k].text);
        }
        // A locked booster cannot be pressed: the press finds no button there.
        var lockCentre = host.Scene.canvas.BoundsOf(hud.itemLocks[1])!.Value.center;
        Assert.Null(host.Scene.ui.HitTest(lockCentre));
    }

    /// <summary>
    /// Points on a canvas 1080 wide and 1920 high. The null row has neither a button nor the board
    /// under it.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, "BoardTouchArea")]    // the middle of the board
    [InlineData(60f, 1650f, "BoardTouchArea")]     // close to the top bar and the wall
    [InlineData(100f, 1816f, "PauseButton")]      // the pause button in the top bar
    [InlineData(361f, 75f, "SwapButton")]
    [InlineData(84f, 190f, "ItemButton_0")]
    [InlineData(540f, 150f, null)]                // the launcher itself is no button
    public void APressReachesTheBoardOnlyWhereNoButtonIs(float x, float y, string? expected)
    {
        using var host = InGameFixture.StartInLevel();
        var widget = host.Scene.ui.HitTest(new Vector2(x, y));
        Assert.Equal(expected, widget?.node.name);
        if (expected == "BoardTouchArea") Assert.Same(host.Ui.boardTouchArea, widget);
    }

    [Fact]
    public void AnOpenWindowKeepsPressesOffTheBoard()
    {
        using var host = InGameFixture.StartInLevel();
        host.Ui.PauseButtonClick();
        host.RunSeconds(0.3);
        // The point lies over the board, which would take the press if the pause window were not
        // in front.
        Assert.NotSame(host.Ui.boardTouchArea, host.Scene.ui.HitTest(new Vector2(540, 1300)));
    }

    [Fact]
    public void APressAndReleaseOnTheBoardGoToTheTouchArea()
    {
        using var host = InGameFixture.StartInLevel();
        int downs = 0, ups = 0;
        host.Ui.boardTouchArea!.PointerDown += _ => downs++;
        host.Ui.boardTouchArea.PointerUp += _ => ups++;
        host.PointerDown(540, 900);
        Assert.Same(host.Ui.boardTouchArea, host.Scene.ui.Pressed);
        // The pointer moves between press and release, and this must not add a second down or up.
        host.PointerMove(500, 800);
        host.PointerUp(500, 800);
        Assert.Equal((1, 1), (downs, ups));
    }

    [Fact]
    public void OnATallPhoneTheBarsShrinkToTheCanvasAndTheBoardReachesTheirEdges()
    {
        // The canvas keeps its height of 1920, so its width becomes 1920 × 1080 / 2340, about 886,
        // and the bars shrink by 886 / 1080 = 0.8205.
        using var host = InGameFixture.StartInLevel(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 2340 });
        var canvas = host.Scene.canvas;
        float width = canvas.width;
        Assert.True(width < 900, "a 2340-high phone has a narrow canvas");
        var hud = host.Game.hud;
        var edges = new[] { hud.itemButtons[0].node, hud.itemButtons[3].node, hud.pauseButton.node, hud.missionLabel.node };
        foreach (var node in edges)
        {
            var bounds = canvas.BoundsOf(node)!.Value;
            Assert.True(bounds.x >= 0 && bounds.x + bounds.width <= width, $"{node.name} leaves the screen");
        }
        // The launcher's panel is 300 × 0.8205 high there; just above it the board takes the press.
        float panelTop = host.Shooter.shooterHeight;
        // 300 × 0.8205 is about 246, with one unit of room either way.
        Assert.InRange(panelTop, 245f, 247f);
        // Eight units above and below the edge are enough to tell the board from the panel.
        Assert.Same(host.Ui.boardTouchArea, host.Scene.ui.HitTest(new Vector2(width / 2, panelTop + 8)));
        Assert.NotSame(host.Ui.boardTouchArea, host.Scene.ui.HitTest(new Vector2(width / 2, panelTop - 8)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGuideToggleShowsWhichGuideIsOn(bool fullGuide)
    {
        using var host = InGameFixture.StartInLevel();
        host.Shooter.guideLineOn = fullGuide;
        Assert.True(host.Click("GuideLineOnOffButton"));
        // Compared with the setting as it stands after the click, so the two looks must agree with
        // it and never show together.
        Assert.Equal(host.Shooter.guideLineOn, host.Ui.guideFullLook!.activeSelf);
        Assert.Equal(!host.Shooter.guideLineOn, host.Ui.guideShortLook!.activeSelf);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.55f)]
    [InlineData(0.9f)]
    public void AStarMarkerAndItsStarSitAtTheirFractionOfTheScoreGauge(float fraction)
    {
        using var host = InGameFixture.StartInLevel();
        host.Ui.SetStarMarker(1, fraction);
        var canvas = host.Scene.canvas;
        var gauge = canvas.BoundsOf(host.Game.hud.starMarkers[1].parent!)!.Value;
        var star = canvas.BoundsOf(host.Ui.topStarNodes[1])!.Value;
        // The star's centre is the gauge's left edge plus the fraction of its width: at 0.55 on a
        // gauge 400 wide, 220 from the left.
        Assert.Equal(gauge.x + fraction * gauge.width, star.center.X, 2);
        Assert.Equal(gauge.center.Y, star.center.Y, 2);
    }

    [Theory]
    // The second and third scores of the early levels lie close.
    [InlineData(1, 540, 960)]
    [InlineData(1, 1080, 1920)]
    [InlineData(5, 540, 960)]
    public void TheScoreBarsStarsStandClearOfEachOtherAndTheirMarkersAtTheirScores(int level, int width, int height)
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Prefs.SetBool(Plimvora.Save.Keys.FIRST_START, false);
        host.RequestLevel(level);
        // Waits until a shot is possible, by which time the level's star scores are loaded and the
        // markers placed.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game && host.Shooter.shootAble, 15));
        var canvas = host.Scene.canvas;
        var game = host.Game;
        var gauge = canvas.BoundsOf(game.hud.starMarkers[0].parent!)!.Value;
        var stars = Enumerable.Range(0, 3).Select(i => canvas.BoundsOf(host.Ui.topStarNodes[i])!.Value).ToList();

        for (int i = 0; i < 3; i++)
        {
            var marker = canvas.BoundsOf(game.hud.starMarkers[i])!.Value;
            // A marker stays between a tenth and nine tenths of the gauge, so a score at 95% of
            // the maximum is expected at 0.9.
            float fraction = Math.Clamp((float)game.starScore[i] / game.maxScore, 0.1f, 0.9f);
            Assert.Equal(gauge.x + fraction * gauge.width, marker.center.X, 1);
            // A star may be moved off its marker to keep clear of its neighbours, so it is held
            // just to the gauge's width.
            Assert.InRange(stars[i].center.X, gauge.x, gauge.x + gauge.width);
        }
        // Each star must begin at or after the right edge of the one before, which checks their
        // order as well as the gap.
        for (int i = 1; i < 3; i++)
            Assert.True(stars[i].x >= stars[i - 1].x + stars[i - 1].width, $"stars {i - 1} and {i} touch: {stars[i - 1]} and {stars[i]}");
    }

    /// <summary>
    /// Places far enough apart stay put. In the second row 0.76 is too close to 0.65 and moves to
    /// 0.65 + 0.14 = 0.79. In the third, pushing right alone would end at 0.8, 0.94 and 1.08, past
    /// the gauge, so the last stops at 0.93 and the others step back by 0.14 to 0.79 and 0.65.
    /// Equal places fan out from the first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.5f, 0.9f }, 0.14f, new[] { 0.1f, 0.5f, 0.9f })]
    [InlineData(new[] { 0.1f, 0.65f, 0.76f }, 0.14f, new[] { 0.1f, 0.65f, 0.79f })]
    [InlineData(new[] { 0.8f, 0.85f, 0.9f }, 0.14f, new[] { 0.65f, 0.79f, 0.93f })]
    [InlineData(new[] { 0.1f, 0.1f, 0.1f }, 0.14f, new[] { 0.1f, 0.24f, 0.38f })]
    public void PlacesTooCloseMoveApartInOrderAndAsLittleAsTheyMay(float[] at, float apart, float[] expected)
    {
        var spread = Plimvora.Game.GameManager.SpreadApart(at, apart);
        // Three decimals absorb the rounding of float sums.
        for (int i = 0; i < at.Length; i++) Assert.Equal(expected[i], spread[i], 3);
    }
}
