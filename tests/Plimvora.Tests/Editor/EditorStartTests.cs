/*
 * Checks the state a fresh editor shows before any input: grid size, message, level label, shots
 * field and booster string.
 */
using Plimvora.Editor;

namespace Plimvora.Tests.Editor;

[Collection(EditorCollection.Name)]
public class EditorStartTests
{
    [Fact]
    public void TheEditorOpensOnAn11By64GridWithNoSavedLevel()
    {
        using var e = new EditorHost();
        // One control per cell: 11 columns × 64 rows = 704, while listNumber holds one entry per
        // row.
        Assert.Equal(704, e.Editor.cellControlPool.Count);
        Assert.Equal(64, e.Editor.cellMaker.listNumber.Count);
        Assert.Equal(EditorMessages.NoSavedLevel, e.Message);
        Assert.Equal(PrintLog.yellow, e.Editor.levelText.color);
        Assert.Equal("LEVEL 1", e.Editor.levelText.text);
        Assert.Equal("50", e.Editor.dataInputField[EditorManager.ShotsField].text);
        Assert.Equal("OOOOO", e.Editor.itemData);
    }
}
