/*
 * Checks that sprite names asked of the atlas exist, and that an unknown one is reported in the
 * log. One test asks a bare scene's atlas directly and reads the captured warnings. Two others run
 * the game and the editor and search their logs for such a warning. The last compares the lists of
 * sprite names with each other.
 */
using Plimvora.Core;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Tests.Editor;
using Plimvora.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.Platform.Scene;

public class ReportingAtlasTests
{
    /// <summary>
    /// The log searches pass when no line holds this phrase, so it must keep matching the wording
    /// of the atlas's warning.
    /// </summary>
    private const string Unknown = "has no sprite named";

    [Fact]
    public void AnUnknownSpriteNameIsNamedInOneWarningAndAKnownOneInNone()
    {
        var scene = BareScene.Create();
        var sink = new MemoryLogSink();
        scene.log.AddSink(sink);

        Assert.NotNull(scene.atlas.GetSprite("UI_White"));
        Assert.Null(scene.atlas.GetSprite("UI_Buton_Green"));
        // The second request for the same name still returns null but must add no further line,
        // which the single-line check below relies on.
        Assert.Null(scene.atlas.GetSprite("UI_Buton_Green"));

        var warning = Assert.Single(sink.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("\"UI_Buton_Green\"", warning.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void EverySpriteTheGameAndItsLevelAskForIsInTheCatalogue()
    {
        // A first launch goes from the main screen straight into level 1.
        using var host = GameHost.CreateHeadless(new HeadlessOptions());
        host.Start();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 10));
        // Running on after the window opens gives sprites that are first asked for during play a
        // chance to be reported too.
        host.RunSeconds(1);
        Assert.DoesNotContain(host.LogLines, l => l.Text.Contains(Unknown, StringComparison.Ordinal));
    }

    [Fact]
    public void EverySpriteTheEditorAsksForIsInTheCatalogue()
    {
        using var editor = new EditorHost();
        Assert.DoesNotContain(editor.Host.LogLines, l => l.Text.Contains(Unknown, StringComparison.Ordinal));
    }

    [Fact]
    public void TheInterfaceNamesAreEachWrittenOnceAndAreAllInTheWholeList()
    {
        // Removing duplicates must leave the count unchanged, which proves that no name is listed
        // twice. The comparison is ordinal, so names differing only in case count as different.
        Assert.Equal(SpriteNames.Interface.Count, SpriteNames.Interface.Distinct(StringComparer.Ordinal).Count());
        Assert.All(SpriteNames.Interface.Concat(SpriteNames.Bonus), name => Assert.Contains(name, SpriteNames.All));
    }
}
