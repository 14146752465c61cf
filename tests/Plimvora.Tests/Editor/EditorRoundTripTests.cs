using Plimvora.Editor;
using Plimvora.Level;
using Plimvora.Platform.Input;
using Plimvora.UI;

namespace Plimvora.Tests.Editor;

[Collection(EditorCollection.Name)]
public class EditorRoundTripTests
{
    /// <summary>
    /// Paints every under code, every over code (the counters 1 to 9 among them, 7 included), two-colour
    /// bubbles and a sequence, saves, reads the file back with the game's reader, and plays it in a test play.
    /// </summary>
    [Fact]
    public void ALevelPaintedWithEveryCodeIsSavedReadBackCellForCellAndTestPlayed()
    {
        using var e = new EditorHost();
        var ed = e.Editor;
        int cell = 0;
        // Under codes 0..4 (2 is the two-colour bubble), each on its own cell.
        for (int under = 0; under <= 4; under++)
        {
            e.Brush(colour: under, under: under);
            e.Paint(cell++);
        }
        e.Brush(colour: 5, under: 2, second: 1);
        e.Paint(cell++);
        // Every over code on a plain bubble; the counter toggle takes the number set with the arrows.
        for (int over = 0; over <= 29; over++)
        {
            if (over is >= 5 and <= 13)
            {
                while (ed.countBubbleCount < over - 4) e.Press(Key.Up);
                while (ed.countBubbleCount > over - 4) e.Press(Key.Down);
            }
            e.Brush(colour: over % 6, overToggle: EditorManager.OverToggleOf(over));
            Assert.Equal(over, ed.specialNumber_1);
            e.Paint(cell++);
        }
        // Coats on a stone and on a two-colour bubble.
        e.Brush(colour: 0, under: 0, overToggle: EditorManager.OverToggleOf(4));
        e.Paint(cell++);
        e.Brush(colour: 3, under: 2, overToggle: EditorManager.OverToggleOf(2), second: 4);
        e.Paint(cell++);
        e.Brush(colour: 2);
        e.Drag(37, 38, 39, 48, 49);

        foreach (int c in new[] { 0, 1, 2, 3, 4, 5, 0, 1 }) e.Click("SequenceAdd_" + c);
        e.Data("3", "30", "100", "200", "300", "400", "0", "12", "0.75");
        ed.LevelSet();
        Assert.True(ed.levelEdit);
        e.Click("SaveButton");
        Assert.Equal("레벨3 저장 완료!", e.Message);
        Assert.Equal(PrintLog.green, e.Message.Length > 0 ? ed.printLog.color : default);
        Assert.False(ed.levelEdit);

        var painted = ed.cellControlPool.Select(c => c.State).ToList();
        Assert.Contains(painted, s => s.over == 11);

        // The game's reader, in editor mode, reads what was written cell for cell.
        var reader = new CSVReader(ed.Scene) { isLevelEditor = true };
        var row = reader.Read("LevelData_3")[0];
        var codes = ((string)row[LevelColumns.CELL]).Split(';');
        Assert.Equal(704, codes.Length);
        for (int n = 0; n < codes.Length; n++)
        {
            Assert.True(CellCode.TryParse(codes[n], out var code, out _), codes[n]);
            Assert.Equal(painted[n], new EditorCellState(code.bubbleOn, code.color0, code.color1, code.under, code.over));
        }
        Assert.Equal("x01234501", row[LevelColumns.BUBBLE_COLOR]);
        Assert.Equal(30, row[LevelColumns.BUBBLE_COUNT]);
        Assert.Equal(12, row[LevelColumns.GROUP_COLOR]);
        Assert.Equal(11, row[LevelColumns.GRID_X]);
        Assert.Equal(64, row[LevelColumns.GRID_Y]);

        // The test play: the game scene opens the level on the editor's grid and plays a shot.
        e.Click("TestButton");
        Assert.True(e.Host.RunUntil(() => e.Host.TestScene is not null && e.Host.Scene == e.Host.TestScene, 5), "the game scene never loaded");
        Assert.True(EditorStatic.isGame);
        Assert.True(e.Host.RunUntil(() => e.Host.Game.inGame && e.Host.Shooter.shootAble && !e.Host.Cells.cellMove, 20), "the test level never became playable");
        Assert.Equal(3, e.Host.Game.level);
        Assert.Contains(e.Host.LogLines, l => l.Text.Contains("Editor Level : 3", StringComparison.Ordinal));
        var game = e.Host.Cells.cellControlPool;
        for (int n = 0; n < 704; n++)
        {
            var s = painted[n];
            Assert.True(s.bubbleOn == game[n].BubbleOn, $"cell {n}: {s} in the editor, on={game[n].BubbleOn} under={game[n].specialBubbleNumber[0]} over={game[n].specialBubbleNumber[1]} in the game");
            if (!s.bubbleOn) continue;
            Assert.Equal(s.under, game[n].specialBubbleNumber[0]);
            Assert.Equal(s.over, game[n].specialBubbleNumber[1]);
            // Stone, iron, black hole and cloud have no colour of their own in play.
            if (s.under is -1 or 2) Assert.Equal(s.color0, game[n].colorNumber[0]);
            if (s.under == 2) Assert.Equal(s.color1, game[n].colorNumber[1]);
        }

        int shots = e.Host.Shooter.leftBubbleCount;
        e.Host.RunSeconds(1);
        e.Host.PointerDown(800, 400);
        e.Host.PointerMove(790, 380);
        e.Host.PointerUp(790, 380);
        Assert.True(e.Host.RunUntil(() => e.Host.Shooter.leftBubbleCount < shots, 10), "no shot was fired in the test play: " + e.Host.Scene.time.timeScale + " " + e.Host.Shooter.shootAble + "\n" + string.Join("\n", e.Host.LogLines.TakeLast(15)));

        // Escape: back in the editor with everything as it was, and its input working.
        e.Host.PressKey(Key.Escape);
        Assert.True(e.Host.RunUntil(() => e.Host.TestScene is null, 5));
        Assert.False(EditorStatic.isGame);
        Assert.Same(e.Host.EditorScene, e.Host.Scene);
        Assert.Equal(painted, ed.cellControlPool.Select(c => c.State).ToList());
        Assert.Equal(704, ed.cellControlPool.Count);
        Assert.Equal(704, ed.cellMaker.cellBox.Children.Count(n => n.name.StartsWith("CELL_", StringComparison.Ordinal)));
        Assert.Equal("30", ed.dataInputField[EditorManager.ShotsField].text);
        Assert.True(e.Host.Scene.ui.enabled);
        e.Brush(colour: 4);
        e.Paint(100);
        Assert.Equal(new EditorCellState(true, 4, -1, -1, -1), ed.cellControlPool[100].State);
        Assert.True(ed.levelEdit);

        if (Environment.GetEnvironmentVariable("PLIMVORA_KEEP_EDITOR_LEVEL") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(Path.Combine(keep, "LevelData"));
            File.Copy(e.LevelFile(3), Path.Combine(keep, "LevelData", "LevelData_3.csv"), overwrite: true);
        }
    }
}
