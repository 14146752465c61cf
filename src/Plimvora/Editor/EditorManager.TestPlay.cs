using System.Collections;
using Plimvora.Level;

namespace Plimvora.Editor;

public sealed partial class EditorManager
{
    /// <summary>The test button: asks first when the grid has unsaved changes, which the game would not see.</summary>
    public void GoToTest()
    {
        GridInfoReload();
        if (levelEdit)
        {
            testQuestion.SetActive(true);
            isPopupOn = true;
            return;
        }
        TestMode();
    }

    /// <summary>The test question's "save and test": a refused save stays in the editor with its message.</summary>
    public void SaveAndTest()
    {
        if (DataSave()) TestMode();
        else
        {
            testQuestion.SetActive(false);
            isPopupOn = false;
        }
    }

    public void CancelQuestion()
    {
        foreach (var node in new[] { saveQuestion, testQuestion, gridQuestion, quitQuestion }) node.SetActive(false);
        isPopupOn = false;
    }

    /// <summary>Loads the game scene beside the editor for the current level on the editor's grid.</summary>
    public void TestMode()
    {
        if (isLoadScene) return;
        scene.log.Log("Load Game Scene");
        EditorStatic.testLevel = level;
        EditorStatic.gridX = gridSizeX;
        EditorStatic.gridY = gridSizeY;
        EditorStatic.isGame = true;
        EditorStatic.editorTutorialOn = tutorialToggle.isOn;
        scene.StartCoroutine(this, Co_LoadGameScene());
    }

    private IEnumerator Co_LoadGameScene()
    {
        printLog.DebugLog(EditorMessages.Loading, PrintLog.green);
        scene.ui.enabled = false;
        isLoadScene = true;
        var load = loadSceneBeside?.Invoke(GlobalDefine.SCENE_GAME);
        if (load is null)
        {
            scene.log.Error("No game scene can be loaded beside the editor.");
            EditorStatic.isGame = false;
            scene.ui.enabled = true;
            isLoadScene = false;
            yield break;
        }
        load.allowSceneActivation = false;
        while (true)
        {
            if (load.isDone)
            {
                testQuestion.SetActive(false);
                isPopupOn = false;
                ActivateTestMode(true);
                isLoadScene = false;
                yield break;
            }
            if (load.progress >= 0.9f) load.allowSceneActivation = true;
            yield return null;
        }
    }

    /// <summary>Hides the editor while a test play runs, and shows it again, its input working, when it ends.</summary>
    public void ActivateTestMode(bool on)
    {
        foreach (var node in inGameDeactiveList) node.SetActive(!on);
        scene.ui.enabled = !on;
        if (!on) EditorStatic.isGame = false;
    }

    /// <summary>Closing the editor: with unsaved changes the designer is asked first. True when it may close now.</summary>
    public bool RequestQuit()
    {
        if (!levelEdit) return true;
        if (!quitQuestion.activeSelf)
        {
            quitQuestion.SetActive(true);
            isPopupOn = true;
        }
        return false;
    }

    public void Quit()
    {
        levelEdit = false;
        quitQuestion.SetActive(false);
        scene.Ports.Quit?.Invoke();
    }
}
