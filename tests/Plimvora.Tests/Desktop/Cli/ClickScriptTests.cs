using Plimvora.Core;
using Plimvora.Desktop.Cli;
using Plimvora.Hosting;
using Plimvora.Tests.Editor;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.Desktop.Cli;

/// <summary>
/// --click presses each named button once it is on screen, however long its window takes to come, and reaches the
/// level editor's controls too once the editor is up.
/// </summary>
[Collection(EditorCollection.Name)]
public sealed class ClickScriptTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    [InlineData(12f)]
    public void AButtonOfAWindowStillToComeIsPressedWhenItComes(float secondsUntilItOpens)
    {
        using var host = HostFixture.StartToMain();
        var script = new ClickScript(["MissionPlayButton"]);
        Run(host, script, secondsUntilItOpens);
        host.Ui.MissionWindowOpen(1);
        Run(host, script, 3f);

        Assert.True(host.RunUntil(() => host.Game.inGame, 3), "the level start window's Play was never pressed");
        Assert.DoesNotContain(host.LogLines, line => line.Level == LogLevel.Warning);
    }

    [Fact]
    public void AButtonThatNeverComesIsGivenUpWithAWarningAndTheNextIsPressed()
    {
        using var host = HostFixture.StartToMain();
        var script = new ClickScript(["NoSuchButton", "SettingsButton"]);
        Run(host, script, ClickScript.Patience + 2 * ClickScript.Pause + 1f);

        Assert.Contains(host.LogLines, line => line.Level == LogLevel.Warning && line.Text.Contains("\"NoSuchButton\" did not come on screen", StringComparison.Ordinal));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.setting, 2), "the second button was not pressed");
    }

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

    private static void Run(GameHost host, ClickScript script, float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            script.Update(host, Frame);
            host.RunFrames(1);
        }
    }
}
