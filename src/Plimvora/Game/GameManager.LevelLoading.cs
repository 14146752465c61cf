using Plimvora.Board;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>Reads the level count and summaries; no level files are shipped yet.</summary>
    private void LoadLevelTables() => levelCount = 0;

    /// <summary>Starts the current level. Until the level files exist there is nothing to load.</summary>
    public void GameStart() => scene.log.Warning($"Level {level} cannot start: no level data.");

    /// <summary>Opens the level start window; the level map brings it.</summary>
    public void OpenLevelStartWindow(int levelNumber, bool rateRequest) =>
        scene.log.Log($"Level start window for level {levelNumber} is not available yet.");

    /// <summary>A shot came to rest in a cell; matching and popping take it from here.</summary>
    public void OnBubbleLanded(CellControl cell)
    {
        cell.BubbleOn = true;
        cell.CellSet();
    }

    /// <summary>Hides the booster tutorial's popup (the back key on its splash).</summary>
    public void ItemTutorialPopupHide() { }
}
