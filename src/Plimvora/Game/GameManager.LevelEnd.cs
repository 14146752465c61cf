using Plimvora.Platform.Routines;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    public int starCount;
    public Routine? ieLevelClearCoroutine;
    public Routine? ieShowGameClearWindow;

    /// <summary>The board has no bubble left: bonus shots, results and the clear window.</summary>
    public void LevelClear() => inGame = false;

    /// <summary>The out-of-shots pop-up has been shown: the fail window follows.</summary>
    public void LevelFail() { }

    public void ResultCalculate() { }

    public bool CalaulateReward() => false;

    public void SaveClearData() { }

    public void RewardCollect() { }

    public void ShowGameClearWindow() { }

    public void CloseClearWindow() { }

    public void NextLevel() { }

    public void Retry() { }

    public void CloseFailWindow() { }
}
