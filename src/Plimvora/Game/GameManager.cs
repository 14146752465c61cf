using System.Numerics;
using Plimvora.Board;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;
using Plimvora.Shooter;
using Plimvora.UI;

namespace Plimvora.Game;

/// <summary>
/// Game flow: start-up, level loading, the turn loop and the level end. One manager per game scene; its duties
/// live in partial files named after them.
/// </summary>
public sealed partial class GameManager
{
    private readonly SceneContext scene;

    public GameManager(SceneContext scene)
    {
        this.scene = scene;
        random = new Random(0);
    }

    public UIManager uiManager { get; set; } = null!;
    public CellMaker cellMaker { get; set; } = null!;
    public CellManager cellManager { get; set; } = null!;
    public BubbleShooter bubbleShooter { get; set; } = null!;
    public ResourceManager resourceManager { get; set; } = null!;
    public AudioManager audioManager { get; set; } = null!;
    public LanguageManager languageManager { get; set; } = null!;
    public Services.AchievementManager achievementManager { get; set; } = null!;
    public Services.SDKManager sdkManager { get; set; } = null!;
    /// <summary>The in-level interface: top bar, gauges, booster buttons, pop-ups and windows.</summary>
    public InGameHud hud { get; } = new();

    /// <summary>The game's one source of randomness, seeded at start-up.</summary>
    public Random random { get; private set; }

    public int gridSizeX = GlobalDefine.gridDefaultX;
    public int gridSizeY = GlobalDefine.gridDefaultY;
    public float screenSizeValue = GlobalDefine.expectedRatio;

    public float aGroupPercent = 100f;
    public int[] rewardItem = new int[BoosterKinds.Count];
    public bool[] itemUseAble = new bool[BoosterKinds.Slots];
    public bool[] webTranslated = new bool[100];
    public bool[] starGet = new bool[3];
    public int itemTutorialNum = -1;
    public string splitChar = ";";
    public float resetDelay = 0.3f;
    public float levelClearDelay = 0.4f;
    public float oneSecond = 1f;
    public float nextTurnDelay = 0.1f;
    public float nextTurnStartDelay = 0.2f;
    public float starIntroDelay = 0.8f;
    public Vector3 starScale = new(2, 2, 1);
    public Vector3 starPosition = new(0, 1, 10);
    /// <summary>The cleared flag by daily mission type; type 0 is no mission.</summary>
    public string[] oKeyList = ["", .. Keys.MissionClearedKeys];
    public float levelClearShotDelay = 0.06f;
    public List<List<CellControl>> webCellControlPool { get; } = [];

    // Designer settings of the scene.
    /// <summary>Daily mission levels per difficulty folder; 0 or -1 turns daily missions off.</summary>
    public int dailyMissionCountOverride = 10;
    public bool allLevelOpen;
    public bool itemUnlimited;
    public bool showDebugUI;
    public bool showLog;

    // Running values.
    public int playTime;
    public int playCount;
    public int coin;
    public string firstInstallDate = "";
    public string abTestGroup = "";
    public int level;
    public int levelCount;
    public int dailyMissionCount;
    public int todayMission;
    public bool goToNextLevel;
    public bool inGame;
    /// <summary>The scene was started by the level editor for a test play.</summary>
    public bool isLevelEditorTest;
    public bool editorWantsTutorials;

    public Node gameCanvas { get; set; } = null!;
    public Node gamePopupCanvas { get; set; } = null!;
    public Node mainPopupCanvas { get; set; } = null!;
    public Node? debugPanel { get; set; }
    public List<Label> coinLabels { get; } = [];
    public Label? versionLabel { get; set; }

    public List<Node> collectBubblePool { get; } = [];
    public List<CollectBubbleControl> collectBubbleControlPool { get; } = [];
    public List<Node> plusScorePool { get; } = [];
    public List<TextData> plusScoreTextPool { get; } = [];
    public List<TextData> plusScoreOutLinePool { get; } = [];
}
