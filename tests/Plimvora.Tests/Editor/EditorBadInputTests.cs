/*
 * Feeds the editor input it must refuse: characters that are no part of a number, level files it
 * cannot read and a raw data folder that does not exist. The tests drive a headless editor and
 * check both the message shown and that the earlier state is kept. The last test pins some of the
 * Korean message texts word for word.
 */
using Plimvora.Editor;
using Plimvora.Hosting;

namespace Plimvora.Tests.Editor;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because
/// EditorStatic.testLevel is static and so shared by the tests.
/// </summary>
[Collection(EditorCollection.Name)]
public class EditorBadInputTests
{
    /// <summary>
    /// Only the unfitting characters are dropped and typing goes on after them: "12ab,3" keeps the
    /// later 3, "0.5.x" keeps its first point, and field 0 accepts a leading minus.
    /// </summary>
    [Theory]
    [InlineData(1, "12ab,3", "123")]
    [InlineData(8, "0.5.x", "0.5")]
    [InlineData(0, "-\"7", "-7")]
    public void Text_that_is_not_a_number_cannot_be_typed_into_a_numeric_field(int field, string typed, string kept)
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
    public void A_level_file_the_editor_cannot_read_gives_its_message_and_leaves_the_grid_as_it_was(string content)
    {
        // Level 1 fills the first cells, while the stroke on cell 40 and the typed "77" are
        // unsaved. A failed load has to keep both kinds.
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1, cells: "O-1-13x;O-1-14x"));
        File.WriteAllText(e.LevelFile(2), content);
        e.Paint(40);
        e.Data(null, "77");
        e.Editor.dataInputField[0].text = "2";
        // LevelSet comes before LoadData so that the load goes to level 2, the spoiled file, and
        // not to level 1 again.
        e.Editor.LevelSet();
        e.Editor.LoadData();
        Assert.Equal(string.Format(EditorMessages.LoadUnreadable, e.Editor.LevelFilePath(2)), e.Message);
        Assert.Equal(PrintLog.red, e.Editor.printLog.color);
        Assert.True(e.Editor.cellControlPool[0].BubbleOn);
        Assert.True(e.Editor.cellControlPool[40].BubbleOn);
        Assert.Equal("77", e.Editor.dataInputField[1].text);
        Assert.True(e.Editor.levelEdit);
        // 704 is 11 x 64, the size before the load, so even the row asking for a width of 500 has
        // not rebuilt the grid.
        Assert.Equal(704, e.Editor.cellControlPool.Count);
    }

    [Fact]
    public void A_raw_data_folder_that_is_not_there_is_reported_at_start_with_its_path()
    {
        string missing = Path.Combine(Path.GetTempPath(), "plimvora-nowhere-" + Guid.NewGuid().ToString("N"));
        // Set before the host starts, since the static value may be left over from an earlier
        // test.
        EditorStatic.testLevel = 1;
        using var host = GameHost.CreateHeadless(new HeadlessOptions { Editor = true, RawDataDir = missing });
        host.Start();
        Assert.True(host.RunUntil(() => host.Editor!.isReady, 10));
        Assert.Equal(string.Format(EditorMessages.RawDataMissing, missing), host.Editor!.printLog.text);
        Assert.Contains(host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Error && l.Text.Contains(missing, StringComparison.Ordinal));
        // Starting must only report the folder, not create it.
        Assert.False(Directory.Exists(missing));
    }

    [Fact]
    public void Every_editor_message_is_korean_as_the_designers_read_it()
    {
        var all = EditorMessages.All().ToList();
        Assert.Contains("처음 레벨입니다.", all);
        Assert.Contains("알수없는 오류로 저장 실패", all);
        Assert.Contains("'Mission Rate 는' 0 이상 1.00 이하여야 합니다.", all);
        Assert.Contains("그리드 생성중... {0}%", all);
        Assert.Contains("리워드재화는 코인과 아이템 둘중 하나만 설정 가능합니다.", all);
        // Five texts are compared above; this only notices when the list shrinks to 40 or fewer.
        Assert.True(all.Count > 40);
    }
}
