using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Shooter;

namespace Plimvora.UI;

/// <summary>
/// The in-level interface the game flow writes to: the top bar, the gauges, the booster buttons and the level's
/// pop-ups and windows. The window builders fill it when the scene is built.
/// </summary>
public sealed class InGameHud
{
    // Top bar.
    public Label scoreLabel = null!;
    public UiImage scoreGauge = null!;
    /// <summary>The three stars of the top bar ("UI_Star_Small_Off" until reached).</summary>
    public UiImage[] topStars = new UiImage[3];
    /// <summary>The star markers on the score gauge.</summary>
    public Node[] starMarkers = new Node[3];
    /// <summary>The flying star effects of the star intro, and the top-bar targets they fly to (world space).</summary>
    public Node[] starEffects = new Node[3];
    public Label missionLabel = null!;
    public Label levelLabel = null!;
    /// <summary>The difficulty tag under the level in the top bar during a daily mission, one per difficulty 0..3.</summary>
    public Node[] missionDifficultyTags = new Node[4];

    // Launcher panel.
    public Label leftBubbleCountLabel = null!;
    public Button swapButton = null!;
    public Button guideLineOnOffButton = null!;
    public Node bubblePlusButton = null!;
    public Button pauseButton = null!;

    // Booster buttons and gauges, by booster kind; gauges 0 (bomb) and 1 (laser).
    public Button[] itemButtons = new Button[BoosterKinds.Count];
    public Node[] itemLocks = new Node[BoosterKinds.Count];
    public Label[] specialBubbleLabel = new Label[BoosterKinds.Count];
    public UiImage[] itemGaugeImage = new UiImage[2];
    public Node[] itemButtonMask = new Node[2];
    public Node[] itemCounterObject = new Node[2];
    public Node comboCountObject = null!;
    public Label comboLabel = null!;
    public Node boomPopUp = null!;
    /// <summary>The gauge-full pop-up's title, its line naming the free booster, and the booster's picture.</summary>
    public Label? boomPopUpTitle;
    public Label? boomPopUpText;
    public UiImage? boomPopUpIcon;
    /// <summary>The "FREE" text under each full gauge's booster.</summary>
    public Node?[] itemReadyText = new Node?[2];

    // In-game bars that slide in and out.
    public Node inGameBar1 = null!;
    public Node inGameBar2 = null!;

    // Pop-ups and windows of a level.
    public Node startPopup = null!;
    public Label startPopupLevelLabel = null!;
    public Label startPopupTargetLabel = null!;
    /// <summary>One bubble picture per colour the level holds, shown on the start pop-up.</summary>
    public Node[] startPopupBubbles = new Node[6];
    public Node pauseWindow = null!;
    public Node outOfShotWindow = null!;
    public Node[] moveMoreContents = new Node[4];
    public Node outOfShotVideoButton = null!;
    public Node plusBubbleGaui = null!;
    public Node failPopup = null!;
    public Node failWindow = null!;
    public UiImage[] failStars = new UiImage[3];
    public Label failScoreLabel = null!;
    public Node failOkButton = null!;
    public Node failRetryButton = null!;
    public Node clearPopUp = null!;
    public Node clearWindow = null!;
    public UiImage clearRibbon = null!;
    public UiImage failRibbon = null!;
    public Node[] difficultyIcons = new Node[3];
    public UiImage[] clearStars = new UiImage[3];
    public Label clearLevelLabel = null!;
    public Label clearScoreLabel = null!;
    public Node clearOkButton = null!;
    public Node clearNextButton = null!;
    public Node clearRetryButton = null!;
    public Node rewardWindow = null!;
    public Node rewardCoin = null!;
    public Label rewardCoinLabel = null!;
    public Node[] rewardItems = new Node[4];
}
