/*
 * Runs the start-up as a coroutine: title and splash appear, the splash slides away, the grid is
 * built, and the main window opens once loading ends. A level editor test skips all this and
 * builds its grid at once.
 */
using System.Collections;
using System.Numerics;
using Plimvora.Platform.Routines;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>Shows the splash while the grid is built, then opens the main screen.</summary>
    public void DrawSplashAndLoad() => scene.StartCoroutine(this, Co_DrawSplashAndLoad());

    private IEnumerator Co_DrawSplashAndLoad()
    {
        if (gameManager.isLevelEditorTest)
        {
            titlePanel.SetActive(false);
            cellMaker.SetLoadingStatus(false);
            cellMaker.CreateGrid(gameManager.gridSizeX, gameManager.gridSizeY);
            yield break;
        }
        titlePanel.SetActive(true);
        splashPanel.SetActive(true);
        cellMaker.SetLoadingStatus(true);
        // Gives the panels a frame on screen before the level scroll is positioned.
        yield return null;

        LevelScrollPosSet();
        yield return Wait.Seconds(1);
        sceneInitialized = true;
        scene.tweens.SlideOut(splashPanel, Vector2.Zero, new Vector2(0, 2200), 0.5f);
        // Matches the slide's half second, so grid building starts only after the splash has left;
        // change both together.
        yield return Wait.Seconds(0.5);

        cellMaker.CreateGrid(gameManager.gridSizeX, gameManager.gridSizeY);
        while (cellMaker.isLoading || !sceneInitialized) yield return null;
        splashPanel.SetActive(false);
        titlePanel.SetActive(false);
        // Reached only when the grid has finished loading, so the main window never opens over a
        // half-built board.
        OpenWindow(WindowNames.main);
    }
}
