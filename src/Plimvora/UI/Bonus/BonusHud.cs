using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Bonus;

/// <summary>The windows of the daily puzzles and the timed bonuses, and the parts of them the game redraws.</summary>
public sealed class BonusHud
{
    public Node? dailyBonusWindow, dailyBonusRewardWindow, dailyBonusRewardWindow2;
    /// <summary>Per calendar day: its card, the collected tick and the today mark.</summary>
    public Node[] dayCards = [], dayCollected = [], dayToday = [];
    /// <summary>Per calendar entry, the gift picture of the reward windows (one shown at a time).</summary>
    public Node[] dailyRewardPictures = [], dailyRewardPictures2 = [];

    public Node? spinnerWindow, spinnerRewardWindow, spinnerRewardWindow2;
    /// <summary>Turns to the chosen segment, so the spinning wheel inside it stops with that segment at the pointer.</summary>
    public Node? spinnerRotater;
    public Node? spinButton, stopButton;
    public Node[] spinnerRewardPictures = [], spinnerRewardPictures2 = [];

    public Node? freeCoinAlertWindow, freeCoinRewardWindow, freeCoinSoldOut;
    public Label? freeCoinCountLabel;
    public UiImage? freeCoinGauge;
    /// <summary>Picture 0 is the ten coins alone; 1-4 add the booster of kind 0-3.</summary>
    public Node[] freeCoinRewardPictures = [];

    public Node? dailyPuzzleWindow;
    /// <summary>Per difficulty: its play button, and the caption that says the mission cannot be played.</summary>
    public Button?[] missionPlayButtons = new Button?[4];
    public Label?[] missionStateLabels = new Label?[4];
    public Node?[] missionCardCleared = new Node?[4], missionCardLocks = new Node?[4];
    /// <summary>The refusal motions of each difficulty's play button and of its lock.</summary>
    public RefusalShake?[] missionPlayShakes = new RefusalShake?[4], missionLockWiggles = new RefusalShake?[4];

    /// <summary>The main screen's bonus buttons and the badge each shows when something is ready.</summary>
    public Node? dailyPuzzleButton;
    public Node? dailyBonusBadge, spinnerBadge, freeCoinBadge, dailyPuzzleBadge;
}
