/*
 * Gives the editor wrong or ill-fitting input and checks that it is refused or reported without
 * harm to the designer's work. The cases run from characters typed into number fields, through
 * level files that cannot be read or do not match their grid, to a raw-data folder that is absent.
 * Reports are looked for in the message label and, for some cases, in the host's log too. The
 * shared collection makes these tests run in turn with other editor tests, which matters because
 * EditorStatic is static state.
 */
using Plimvora.Editor;
using Plimvora.Hosting;

namespace Plimvora.Tests.Editor;

[Collection(EditorCollection.Name)]
public class EditorBadInputTests
{
    /// <summary>
    /// A refused character is skipped and typing goes on: 12ab,3 leaves 123, and 0.5.x loses its
    /// second point but keeps the first.
    /// </summary>
    [Theory]
    [InlineData(EditorManager.ShotsField, "12ab,3", "123")]
    [InlineData(EditorManager.MissionRateField, "0.5.x", "0.5")]
    [InlineData(EditorManager.LevelField, "-\"7", "-7")]
    public void TextThatIsNotANumberCannotBeTypedIntoANumericField(int field, string typed, string kept)
    {
        using var e = new EditorHost();
        e.Type(e.Editor.dataInputField[field], typed);
        Assert.Equal(kept, e.Editor.dataInputField[field].text);
        e.Type(e.Editor.inputGridX, "1x2");
        Assert.Equal("12", e.Editor.inputGridX.text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("LEVEL,CELL\n")]
    [InlineData("LEVEL,BUBBLE_COUNT\n4,20\n")]
    [InlineData("LEVEL,CELL,BUBBLE_COUNT\n4,O-1-12x;Q-1-12x,20\n")]
    [InlineData("LEVEL,CELL,LEVEL_DIFFICULTY\n4,O-1-12x,7\n")]
    [InlineData("LEVEL,CELL,GRID_X,GRID_Y\n4,O-1-12x,500,64\n")]
    [InlineData("LEVEL,CELL,BUBBLE_COLOR\n4,O-1-12x,x19\n")]
    public void ALevelFileTheEditorCannotReadGivesItsMessageAndLeavesTheGridAsItWas(string content)
    {
        // Level 1 fills cells 0 and 1; then cell 40 is painted and 77 entered without a save. A
        // failed load of level 2 that touched either loaded or unsaved work would show.
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1, cells: "O-1-13x;O-1-14x"));
        File.WriteAllText(e.LevelFile(2), content);
        e.Paint(40);
        e.Data(null, "77");
        e.Editor.dataInputField[EditorManager.LevelField].text = "2";
        e.Editor.LevelSet();
        e.Editor.LoadData();
        Assert.Equal(string.Format(EditorMessages.LoadUnreadable, e.Editor.LevelFilePath(2)), e.Message);
        Assert.Equal(PrintLog.red, e.Editor.printLog.color);
        Assert.True(e.Editor.cellControlPool[0].BubbleOn);
        Assert.True(e.Editor.cellControlPool[40].BubbleOn);
        Assert.Equal("77", e.Editor.dataInputField[EditorManager.ShotsField].text);
        Assert.True(e.Editor.levelEdit);
        // 704 is 11 x 64, so the file asking for 500 columns has not resized the grid.
        Assert.Equal(704, e.Editor.cellControlPool.Count);
    }

    /// <summary>
    /// Rows are added for extra cells but not taken away for missing ones: 55 cells at width 11
    /// need 5 rows, while 30 cells keep the file's 4 rows and leave 14 cells empty.
    /// </summary>
    [Theory]
    [InlineData(55, 5, "LevelData_1.csv: 셀 55개가 GRID_X × GRID_Y = 11 × 4 = 44개보다 많아 5줄로 엽니다.")]
    [InlineData(30, 4, "LevelData_1.csv: 셀 30개가 GRID_X × GRID_Y = 11 × 4 = 44개와 맞지 않습니다.")]
    [InlineData(44, 4, null)]
    public void CellsThatDoNotMatchTheFilesGridAreNamedAndAllOfThemAreShownAndSaved(int count, int rows, string? message)
    {
        // Every cell a bubble of its own colour, so a cell moved or lost shows.
        var cells = Enumerable.Range(0, count).Select(n => $"O-1-1{n % 6}x");
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1, cells: string.Join(";", cells), gridX: 11, gridY: 4, fill: false));
        Assert.Equal((11, rows), (e.Editor.gridSizeX, e.Editor.gridSizeY));
        Assert.Equal(message ?? "레벨 1 로드 성공!", e.Message);
        if (message is not null)
            Assert.Contains(e.Host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Warning && l.Text.Contains(e.LevelFile(1), StringComparison.Ordinal)
                                                  && l.Text.Contains($"CELL holds {count} cells, but its GRID_X × GRID_Y is 11 × 4 = 44 cells", StringComparison.Ordinal));
        Assert.Equal(Enumerable.Range(0, count).Select(n => n % 6), e.Editor.cellControlPool.Where(c => c.BubbleOn).Select(c => c.colorNumber[0]));

        e.Editor.IgnoreEdit();
        Assert.True(e.Editor.DataSave());
        var fields = File.ReadAllLines(e.LevelFile(1))[1].Split(',');
        // The save writes an entry for each grid cell, so 30 cells become 44 entries. The file
        // then agrees with the size it names, and the next load gives the plain success message.
        Assert.Equal(11 * rows, fields[1].Split(';').Length);
        Assert.Equal(("11", rows.ToString(System.Globalization.CultureInfo.InvariantCulture)), (fields[14], fields[15]));
        e.Click("LoadButton");
        Assert.Equal("레벨 1 로드 성공!", e.Message);
        Assert.Equal(count, e.Editor.cellControlPool.Count(c => c.BubbleOn));
    }

    [Fact]
    public void BubblesASmallerGridChosenByHandCannotHoldAreNamedBeforeASaveDropsThem()
    {
        // Bubbles stand at entries 1, 4 and 5. A 2 x 2 grid holds entries 0 to 3, so the last two
        // fall outside and the message counts 2.
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1, cells: "X-1-10x;O-1-11x;X-1-10x;X-1-10x;O-1-12x;O-1-13x"));
        e.Editor.inputGridX.text = "2";
        e.Editor.inputGridY.text = "2";
        e.Click("GridChangeButton");
        Assert.Equal(4, e.Editor.cellControlPool.Count);
        Assert.Equal("LevelData_1.csv: 버블 2개가 그리드 2 × 2 밖에 있어 저장하면 사라집니다.", e.Message);
        Assert.Contains(e.Host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Warning && l.Text.Contains("2 bubbles", StringComparison.Ordinal) && l.Text.Contains(e.LevelFile(1), StringComparison.Ordinal));
    }

    [Fact]
    public void ARawDataFolderThatIsNotThereIsReportedAtStartWithItsPath()
    {
        string missing = Path.Combine(Path.GetTempPath(), "plimvora-nowhere-" + Guid.NewGuid().ToString("N"));
        // The static testLevel keeps what an earlier test left in it, so it is set before the host
        // starts.
        EditorStatic.testLevel = 1;
        using var host = GameHost.CreateHeadless(new HeadlessOptions { Editor = true, RawDataDir = missing });
        host.Start();
        Assert.True(host.RunUntil(() => host.Editor!.isReady, 10));
        Assert.Equal(string.Format(EditorMessages.RawDataMissing, missing), host.Editor!.printLog.text);
        Assert.Contains(host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Error && l.Text.Contains(missing, StringComparison.Ordinal));
        Assert.False(Directory.Exists(missing));
    }

    [Fact]
    public void EveryEditorMessageIsKoreanAsTheDesignersReadIt()
    {
        // Tests that compare with the EditorMessages constants would follow a changed wording; the
        // literals here pin the text itself, with the {0} that string.Format fills.
        var all = EditorMessages.All().ToList();
        Assert.Contains("처음 레벨입니다.", all);
        Assert.Contains("알수없는 오류로 저장 실패", all);
        Assert.Contains("'Mission Rate 는' 0 이상 1.00 이하여야 합니다.", all);
        Assert.Contains("그리드 생성중... {0}%", all);
        Assert.Contains("리워드재화는 코인과 아이템 둘중 하나만 설정 가능합니다.", all);
        Assert.True(all.Count > 40);
    }
}
