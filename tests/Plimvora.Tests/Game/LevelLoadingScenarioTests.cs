/*
 * Enters shipped levels the way a player does and checks that the board, shooter, scores and play
 * report agree with the level file. ShippedRow reads the same file on its own, so the expected
 * values follow the shipped data and need no change when a level is rebalanced. The tests start
 * from the main screen, from a first launch or from a level already running, then step the host
 * until the current window is in_game, the sign that the level is playable.
 */
using Plimvora.Tests.Services;
using Plimvora.Hosting;
using Plimvora.Level;
using Plimvora.Platform.Files;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Game;

/// <summary>From the main screen into a shipped level, as the player goes.</summary>
public class LevelLoadingScenarioTests
{
    /// <summary>The shipped file's value row, split into its columns (level files hold no quotes).</summary>
    private static Dictionary<string, string> ShippedRow(int level)
    {
        // The first line holds the column names and the second the values. Zip stops at the
        // shorter line, so a missing value shows up as a missing key when a test asks for it.
        string path = Path.Combine(PackagedResources.LocateDefaultRoot(), "LevelData", $"LevelData_{level}.csv");
        string[] lines = File.ReadAllLines(path);
        return lines[0].Split(',').Zip(lines[1].Split(',')).ToDictionary(p => p.First, p => p.Second);
    }

    [Fact]
    public void StartingLevelOneFromTheMainScreenWritesTheBoardFromItsFile()
    {
        using var host = HostFixture.StartToMain();
        host.Game.level = 1;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "in_game", 10), "the level never became playable");

        var row = ShippedRow(1);
        string[] codes = row["CELL"].Split(';');
        var cells = host.Cells.cellControlPool;
        for (int i = 0; i < cells.Count; i++)
        {
            // The pool can hold more cells than the level has codes, and those left over must
            // carry no bubble.
            if (i >= codes.Length)
            {
                Assert.False(cells[i].BubbleOn, $"cell {i} lies below the level");
                continue;
            }
            // The game's own parser reads the code, so this checks that the values reach the
            // cells, not that the parser is right.
            Assert.True(CellCode.TryParse(codes[i], out var code, out _));
            Assert.Equal(code.bubbleOn, cells[i].BubbleOn);
            Assert.Equal([code.under, code.over], cells[i].specialBubbleNumber);
            // Colours are compared only where there is a bubble; nothing is required of an empty
            // cell's colours.
            if (code.bubbleOn) Assert.Equal([code.color0, code.color1], cells[i].colorNumber);
        }

        var shooter = host.Shooter;
        Assert.Equal(int.Parse(row["BUBBLE_COUNT"]), shooter.leftBubbleCount);
        Assert.Equal(shooter.leftBubbleCount, shooter.maxBubbleCount);
        // The column starts with one character that is not a colour, and each one after it is a
        // digit: x452 gives 4, 5, 2. The first two fill the shooter's hand slots.
        var opening = row["BUBBLE_COLOR"].Skip(1).Select(c => c - '0').ToList();
        Assert.NotEmpty(opening);
        Assert.Equal(opening, shooter.levelBubbleColorNum);
        Assert.Equal(opening.Take(2), shooter.bubbleColorNum);
        Assert.False(shooter.isShooting);
        Assert.False(shooter.firstChange);

        var game = host.Game;
        Assert.True(game.inGame);
        Assert.Equal([int.Parse(row["STAR_SCORE_0"]), int.Parse(row["STAR_SCORE_1"]), int.Parse(row["STAR_SCORE_2"])], game.starScore);
        Assert.Equal(int.Parse(row["STAR_MAX"]), game.maxScore);
        Assert.False(host.Ui.mainCanvas.activeSelf);
        Assert.Equal(1, host.Prefs.GetInt(Keys.PLAY_COUNT, 0));
        var play = Assert.Single(host.Attribution(), e => e.Name == "i_scene_play");
        Assert.Equal("0001", play.Parameters["option1"]);
        // The shots sent are the level's own, written before the report.
        Assert.Equal(int.Parse(row["BUBBLE_COUNT"]).ToString("000"), play.Parameters["option2"]);
        Assert.Contains(host.LogLines, l => l.Text == "[GameManager.Reset] <color=yellow>Start Popup</color>");
    }

    [Fact]
    public void TheVeryFirstLaunchGoesStraightIntoLevelOne()
    {
        // Started without the helper that goes to the main screen, because a first launch has to
        // pass it by.
        using var host = GameHost.CreateHeadless(new HeadlessOptions());
        host.Start();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "in_game", 10), "the first launch did not reach level 1");
        Assert.Equal(1, host.Game.level);
        // The fallback is true, so false can only come from a stored value: the first launch has
        // been recorded.
        Assert.False(host.Prefs.GetBool(Keys.FIRST_START, true));
        int bubbles = ShippedRow(1)["CELL"].Split(';').Count(c => c[0] == 'O');
        Assert.Equal(bubbles, host.Cells.cellControlPool.Count(c => c.BubbleOn));
    }

    [Fact]
    public void TheStartPopupSlidesInAndAfterAMomentTheLevelIsPlayable()
    {
        using var host = HostFixture.StartToMain();
        var popup = new Node("StartPopup", host.Game.gamePopupCanvas) { Rect = new RectTransform() };
        // Hidden beforehand, so that seeing it active proves the game opened it.
        popup.SetActive(false);
        host.Game.hud.startPopup = popup;

        host.Game.OpenLevelStartWindow(2, rateRequest: true);
        Assert.Equal(2, host.Game.level);
        // The waits follow the order of the sequence: the popup appears, the window becomes
        // game_ready with the popup still up, then in_game with it gone.
        Assert.True(host.RunUntil(() => popup.activeSelf, 3));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "game_ready", 1));
        Assert.True(popup.activeSelf);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "in_game", 3));
        Assert.False(popup.activeSelf);
        // However far the slide has moved it, the popup must end at its resting position.
        Assert.Equal(System.Numerics.Vector2.Zero, popup.Rect.anchoredPosition);
    }

    [Fact]
    public void StartingAgainClosesTheLevelsOpenPopupsAndLoadsTheNextLevel()
    {
        using var host = HostFixture.StartToMain();
        host.Game.level = 1;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "in_game", 10));
        // A node placed under the popup canvas starts active, so it acts as a popup left open by
        // the level before.
        var leftOpen = new Node("FailWindow", host.Game.gamePopupCanvas);
        // Level 20's two-colour bubbles have been explained already, so no tutorial holds the level back.
        host.Prefs.SetBool(Keys.UnderTutorial(2), true);

        host.Game.level = 20;
        host.Game.GameStart();
        // No frame has run since GameStart, so open popups must be closed inside the call and not
        // during the loading that follows.
        Assert.False(leftOpen.activeSelf);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "in_game", 10));
        Assert.Equal(int.Parse(ShippedRow(20)["BUBBLE_COUNT"]), host.Shooter.leftBubbleCount);
        // Both starts count as plays, the one that interrupted a running level included.
        Assert.Equal(2, host.Prefs.GetInt(Keys.PLAY_COUNT, 0));
        Assert.Contains(host.LogLines, l => l.Text == "[GameManager.ClosePopups] FailWindow");
    }
}
