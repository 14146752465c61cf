namespace Plimvora.Level;

/// <summary>The bubble catalogue's fixed numbers and sprite-name tables, shared by the whole process.</summary>
public static class GlobalDefine
{
    public const string SCENE_EDITOR = "00.LevelEditor";
    public const string SCENE_GAME = "01.GameScene";

    public const int expectedWidth = 1080;
    public const int expectedHeight = 1920;
    /// <summary>The reference screen's height over its width, to four decimals: phones and tablets are told apart by it.</summary>
    public const float expectedRatio = 1.7778f;
    /// <summary>The board camera's size on the reference screen.</summary>
    public const float expectedRatioCameraSize = 10.4f;

    public const int gridDefaultX = 11;
    public const int gridDefaultY = 64;
    public const int gridSizeMin = 2;
    public const int gridSizeMax = 100;
    public const int syncLoadMax = 2000;

    public const float lineHeight = 0.866f;
    public const float dotDistance = 0.6f;

    /// <summary>
    /// Year, month, day without separators, so dates written this way sort as text in date order.
    /// Case matters: "mm" would give minutes.
    /// </summary>
    public const string dateFormat = "yyyyMMdd";
    /// <summary>
    /// Has the form the checks demand of REWARD_ITEM: "x" and four digits that are 0 or 1. The "x"
    /// takes index 0, so digit i is at index i + 1.
    /// </summary>
    public const string itemDefaultFormat = "x0000";

    public const string gameManagerObject = "GameManager";
    public const string tagCell = "Cell";
    public const string tagWall = "Wall";
    public const string layerCellOn = "CellOn";
    public const string layerCellOff = "CellOff";
    public const string layerLineReflectWall = "LineReflectWall";

    /// <summary>Days of the daily-bonus calendar.</summary>
    public const int DAILYBONUS_COUNT = 14;
    /// <summary>Segments of the fortune wheel.</summary>
    public const int RULLETBONUS_COUNT = 8;
    /// <summary>Coins a free-coin video pays.</summary>
    public const int rewardFreeCoin = 10;
    /// <summary>Shots a free-shot reward would give; no bonus of the game pays shots for nothing.</summary>
    public const int rewardFreeBubble = 1;

    /// <summary>Colour names in colour-number order: red, yellow, green, sky, blue, pink.</summary>
    public static readonly IReadOnlyList<string> colorNames = ["red", "yellow", "green", "sky", "blue", "pink"];

    /// <summary>
    /// Indexed by colour number. SetBlind swaps this table with atlasBubble_Plain behind one sprite
    /// array, so both need the same length and order: entry 3 is sky in each.
    /// </summary>
    public static readonly IReadOnlyList<string> atlasBubble_Default =
        ["Bubble_Default_red", "Bubble_Default_yellow", "Bubble_Default_green", "Bubble_Default_sky", "Bubble_Default_blue", "Bubble_Default_pink"];

    /// <summary>The colour bubbles without their colour symbols, for players who switch the symbols off.</summary>
    public static readonly IReadOnlyList<string> atlasBubble_Plain =
        ["Bubble_Plain_red", "Bubble_Plain_yellow", "Bubble_Plain_green", "Bubble_Plain_sky", "Bubble_Plain_blue", "Bubble_Plain_pink"];

    /// <summary>
    /// Follows the order of colorNames, so a colour number indexes it directly.
    /// </summary>
    public static readonly IReadOnlyList<string> atlasBubble_Duet =
        ["Bubble_Duet_red", "Bubble_Duet_yellow", "Bubble_Duet_green", "Bubble_Duet_sky", "Bubble_Duet_blue", "Bubble_Duet_pink"];

    /// <summary>Under-code layer sprites, by under code 0..4. Black hole and two-colour draw no under sprite.</summary>
    public static readonly IReadOnlyList<string> atlasBubble_Special_0 =
        ["Bubble_Special_0_00_stone", "Bubble_Special_0_01_iron", "Empty", "Empty", "Bubble_Special_0_04_cloud"];

    /// <summary>Over-code layer sprites, by over code 0..29. Counters (5..13) draw their number instead.</summary>
    public static readonly IReadOnlyList<string> atlasBubble_Special_1 =
    [
        "Bubble_Special_1_00_chain", "Bubble_Special_1_01_chainLock", "Bubble_Special_1_02_glue",
        "Bubble_Special_1_03_web", "Bubble_Special_1_04_ice",
        "Empty", "Empty", "Empty", "Empty", "Empty", "Empty", "Empty", "Empty", "Empty",
        "Bubble_Special_1_14_light",
        "15", "16", "17", "18", "19", "20", "21", "22",
        "Bubble_Special_0_01_iron",
        "Bubble_Special_1_24_mask_0", "Bubble_Special_1_25_morph", "Bubble_Special_1_26_morphbomb",
        "Bubble_Special_1_27_gluebomb", "Bubble_Special_1_28_colorbomb", "Bubble_Special_1_29_ufo",
    ];

    /// <summary>Curtain and mask states: 0 closed curtain, 1 open curtain, 2..4 mask with 0..2 hits.</summary>
    public static readonly IReadOnlyList<string> atlasBubble_Special_2 =
        ["Bubble_Special_0_01_iron", "Empty", "Bubble_Special_1_24_mask_0", "Bubble_Special_1_24_mask_1", "Bubble_Special_1_24_mask_2"];

    /// <summary>
    /// Despite the "Bubble_" prefix, ResourceManager looks these names up in the interface atlas,
    /// not the bubble atlas.
    /// </summary>
    public static readonly IReadOnlyList<string> atlasUI_Item =
        ["Bubble_Item_0_bomb", "Bubble_Item_1_rainbow", "Bubble_Item_2_lightning", "Bubble_Item_3_laser"];

    public static readonly IReadOnlyList<string> atlasUI_LevelButton =
        ["UI_Level_Button_red", "UI_Level_Button_yellow", "UI_Level_Button_green", "UI_Level_Button_sky", "UI_Level_Button_blue", "UI_Level_Button_pink"];

    /// <summary>
    /// The colours match entries 1..3 of atlasUI_Ribbon, one place earlier: yellow is 0 here and 1
    /// there. A ribbon index cannot be used unchanged, as 3 is out of range.
    /// </summary>
    public static readonly IReadOnlyList<string> atlasUI_LevelOutLine = ["UI_level_yellow", "UI_level_orange", "UI_level_red"];

    /// <summary>Window ribbons by level difficulty 0..3.</summary>
    public static readonly IReadOnlyList<string> atlasUI_Ribbon =
        [SpriteNames.RibbonBlue, SpriteNames.RibbonYellow, SpriteNames.RibbonOrange, SpriteNames.RibbonRed];

    public const string atlasUI_LevelButtonGray = "Bubble_gray";
    public const string atlasUI_StarSmallOff = SpriteNames.StarSmallOff;
    public const string atlasUI_StarSmall = SpriteNames.StarSmall;
}
