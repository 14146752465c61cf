using Plimvora.Desktop.Cli;
using Plimvora.Tests.Editor;

namespace Plimvora.Tests.Desktop.Cli;

/// <summary>The command line's presses reach the level editor's controls too, once the editor is up.</summary>
[Collection(EditorCollection.Name)]
public sealed class ClickScriptTests
{
    [Fact]
    public void PressesInTheEditorChangeItsGrid()
    {
        const int width = 100, rows = 100;
        using var editor = new EditorHost();
        var script = new ClickScript(["GridPreset2", "GridChangeButton"]);

        int lastPressed = 0;
        Assert.True(editor.Host.RunUntil(() =>
        {
            if (script.Update(editor.Host, 1 / 60f)) lastPressed++;
            return editor.Editor.cellControlPool.Count == width * rows && editor.Editor.isPopupOn == false;
        }, 30), editor.Message);
        Assert.Equal((width, rows), (editor.Editor.gridSizeX, editor.Editor.gridSizeY));
        // The frame of the last press is told once, so the frames after it can be timed from there.
        Assert.Equal(1, lastPressed);
    }
}
