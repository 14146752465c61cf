/*
 * Starts a test play from the level editor in two regions where a normal first launch would stop
 * at an agreement window. It checks that no window opens, no agreement is saved and only the level
 * under test starts.
 */
using Plimvora.Save;
using Plimvora.Tests.Editor;
using Plimvora.UI;

namespace Plimvora.Tests.Services;

[Collection(EditorCollection.Name)]
public class ConsentEditorTests
{
    [Theory]
    [InlineData("KR")]
    [InlineData("DE")]
    public void AnEditorTestPlayAsksForNoAgreementAndStartsOnlyTheDesignersLevel(string region)
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1), region: region);
        e.Click("TestButton");
        // The test play runs in a scene of its own, so the game is looked at only once the host
        // has switched to it.
        Assert.True(e.Host.RunUntil(() => e.Host.TestScene is not null && e.Host.Scene == e.Host.TestScene, 5));
        Assert.True(e.Host.RunUntil(() => e.Host.Game.inGame, 20), "the test level never started");
        // Leaves time for a late agreement window or a second level start, which the count of
        // exactly one start line below would catch.
        e.Host.RunSeconds(4);
        Assert.NotEqual(WindowNames.gdpr_ko, e.Host.Ui.currentWindowReport);
        Assert.NotEqual(WindowNames.gdpr_eu, e.Host.Ui.currentWindowReport);
        Assert.False(e.Host.Scene.canvasRoot.FindDeep("GdprKoWindow")!.activeSelf);
        Assert.False(e.Host.Scene.canvasRoot.FindDeep("GdprEuWindow")!.activeSelf);
        Assert.False(e.Host.Prefs.GetBool(Keys.AGREEMENT_KO, false) || e.Host.Prefs.GetBool(Keys.AGREEMENT_EU, false));
        Assert.DoesNotContain(e.Host.LogLines, l => l.Text.Contains("bIsAgree", StringComparison.Ordinal));
        Assert.Equal(1, e.Host.LogLines.Count(l => l.Text.StartsWith("[GameManager.GameStart] Level : ", StringComparison.Ordinal)));
    }
}
