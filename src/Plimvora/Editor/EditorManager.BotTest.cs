using System.Collections;
using System.Globalization;
using Plimvora.Platform.Routines;

namespace Plimvora.Editor;

public sealed partial class EditorManager
{
    /// <summary>Plays the saved level with the level lab's bot; set by the program that has the lab.</summary>
    public ILevelBotTest? levelBotTest { get; set; }

    private Routine? ieBotTestCoroutine;

    /// <summary>
    /// The bot test button: the bot plays the saved file, so unsaved changes are asked to be saved first. The
    /// clear rates, shots left and stars show in the message panel and stay there.
    /// </summary>
    public void BotTest()
    {
        GridInfoReload();
        string file = LevelFilePath(level);
        if (levelBotTest is null)
        {
            scene.log.Error("No level bot is available to this editor.");
            printLog.DebugLog(EditorMessages.BotTestUnavailable, PrintLog.red);
            return;
        }
        if (levelEdit || !File.Exists(file))
        {
            printLog.DebugLog(EditorMessages.BotTestSaveFirst, PrintLog.red);
            return;
        }
        if (!levelBotTest.Start(level, file))
        {
            printLog.DebugLog(EditorMessages.BotTestRunning, PrintLog.yellow, keep: true);
            return;
        }
        printLog.DebugLog(string.Format(CultureInfo.InvariantCulture, EditorMessages.BotTestStarted, level), PrintLog.yellow, keep: true);
        scene.StopCoroutine(ieBotTestCoroutine);
        ieBotTestCoroutine = scene.StartCoroutine(this, Co_BotTest());
    }

    private IEnumerator Co_BotTest()
    {
        while (levelBotTest is { IsRunning: true }) yield return null;
        string result = levelBotTest?.Result ?? "";
        scene.log.Log(result);
        printLog.DebugLog(result, PrintLog.white, keep: true);
        ieBotTestCoroutine = null;
    }
}
