using Plimvora.Board;
using Plimvora.Level;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>The level data file's table (its first row is the level).</summary>
    public List<Dictionary<string, object>> levelData = [];
    public List<string> cellData = [];
    public int[] starScore = new int[3];
    public int maxScore;
    public int levelDifficulty;
    public int rewardCoin;
    public List<int> usedSpecialNum_0 { get; } = [];
    public List<int> usedSpecialNum_1 { get; } = [];
    public List<CellControl> counterCellControlPool { get; } = [];
    public List<CellControl> cloudCellControlPool { get; } = [];
    public List<CellControl> curtainCellControlPool { get; } = [];
    public List<CellControl> maskCellControlPool { get; } = [];
    public List<CellControl> morphCellControlPool { get; } = [];
    public List<CellControl> morphBombCellControlPool { get; } = [];
    public List<CellControl> glueBombCellControlPool { get; } = [];
    public List<CellControl> colorBombCellControlPool { get; } = [];
    public List<CellControl> ufoCellControlPool { get; } = [];
    /// <summary>Set from a level's start until the board's first settle.</summary>
    public bool isGameStarting;
    /// <summary>World height above which a shot has left the board.</summary>
    public float roof = 4f;

    /// <summary>Starts the level in <see cref="level"/>.</summary>
    public void GameStart() => scene.log.Warning($"Level {level} cannot start: no level data.");

    /// <summary>Prepares the board for <see cref="level"/>.</summary>
    public void Reset() { }

    /// <summary>Loads level num onto the board; false when its file is missing or malformed.</summary>
    public bool LevelSet(int num) => false;

    public void LevelInitialize() => random = new Random(unchecked((int)scene.Ports.Device.Now.Ticks));

    /// <summary>Ends the current play: falling bodies and tutorials go away.</summary>
    public void GameEnd() => inGame = false;

    /// <summary>Called when the start pop-up has been shown: readies the launcher unless a tutorial opens.</summary>
    public void TutorialOpen() { }

    /// <summary>Opens the level start window; the level map brings it.</summary>
    public void OpenLevelStartWindow(int levelNumber, bool rateRequest) =>
        scene.log.Log($"Level start window for level {levelNumber} is not available yet.");

    /// <summary>Hides the booster tutorial's popup (the back key on its splash).</summary>
    public void ItemTutorialPopupHide() { }
}
