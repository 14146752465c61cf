/*
 * Gathers the strings by which sprites are looked up in an atlas, as constants for code and as
 * lists for whoever must walk through them. Names travel both ways between this class and
 * GlobalDefine: its ribbon and small-star entries are built from constants here, while
 * BuildCatalogue reads its finished tables back. Catalogue, Interface and Bonus are then merged
 * into All when the class is first initialised. A constant joins no list by itself, so a new
 * picture must also be entered in Interface, Bonus or a GlobalDefine table to reach All.
 */
namespace Plimvora.Level;

/// <summary>Every sprite name the game asks the atlas for, written once: the catalogue's tables and the interface's own.</summary>
public static class SpriteNames
{
    // The interface's own pictures, beyond the catalogue's tables; the builders and the desktop's atlas use these names.
    public const string BlackHole = "Bubble_BlackHole";
    public const string BubbleOutline = "Bubble_Outline";
    public const string BubbleShadow = "Bubble_Shadow";
    public const string GuideDot = "Guide_Dot";
    public const string Particle = "Particle";
    public const string Star = "UI_Star";
    public const string StarOff = "UI_Star_Off";
    public const string Panel = "UI_Panel";
    public const string PanelDark = "UI_Panel_Dark";
    public const string ButtonGreen = "UI_Button_Green";
    public const string ButtonBlue = "UI_Button_Blue";
    public const string ButtonOrange = "UI_Button_Orange";
    public const string ButtonGray = "UI_Button_Gray";
    public const string ButtonRound = "UI_Button_Round";
    public const string GaugeBg = "UI_Gauge_Bg";
    public const string GaugeFill = "UI_Gauge_Fill";
    public const string Coin = "UI_Coin";
    public const string IconPause = "UI_Icon_Pause";
    public const string IconSwap = "UI_Icon_Swap";
    public const string IconPlus = "UI_Icon_Plus";
    public const string IconLock = "UI_Icon_Lock";
    public const string IconClose = "UI_Icon_Close";
    public const string IconSound = "UI_Icon_Sound";
    public const string IconSettings = "UI_Icon_Settings";
    public const string Launcher = "UI_Launcher";
    public const string White = "UI_White";
    /// <summary>A white rounded square whose corners are quarter circles: any plain rounded rectangle, tinted.</summary>
    public const string Rounded = "UI_Rounded";
    public const string Bokeh = "UI_Bokeh";
    public const string TopBar = "UI_TopBar";
    /// <summary>
    /// Has the same text as GlobalDefine.tagWall, but the two are separate constants: one names a
    /// picture, the other a tag.
    /// </summary>
    public const string Wall = "Wall";
    public const string MapSky = "UI_Map_Sky";
    public const string MapBand = "UI_Map_Band";
    public const string MapHill = "UI_Map_Hill";
    public const string MapCloud = "UI_Map_Cloud";
    public const string MapDot = "UI_Map_Dot";
    public const string MapMarker = "UI_Map_Marker";
    public const string Gift = "UI_Gift";
    public const string Badge = "UI_Badge";
    public const string IconMusic = "UI_Icon_Music";
    public const string IconVibration = "UI_Icon_Vibration";
    public const string IconBlind = "UI_Icon_Blind";
    public const string IconNotification = "UI_Icon_Notification";
    public const string IconLanguage = "UI_Icon_Language";
    public const string IconMail = "UI_Icon_Mail";
    public const string IconFullscreen = "UI_Icon_Fullscreen";
    public const string Focus = "UI_Focus";

    // The level start window's ribbons by difficulty, the map's small stars and the empty cell's picture.
    public const string RibbonBlue = "UI_Pop_Title_Bg_Blue", RibbonYellow = "UI_Pop_Title_Bg_Yellow";
    public const string RibbonOrange = "UI_Pop_Title_Bg_Orange", RibbonRed = "UI_Pop_Title_Bg_Red";
    /// <summary>
    /// Left out of Interface because GlobalDefine's atlasUI_StarSmall and atlasUI_StarSmallOff
    /// already bring both into Catalogue.
    /// </summary>
    public const string StarSmall = "UI_Star_Small", StarSmallOff = "UI_Star_Small_Off";
    /// <summary>
    /// GlobalDefine's tables spell this name as a literal, so changing it here alone would leave
    /// their entries on the old name.
    /// </summary>
    public const string Empty = "Empty";
    /// <summary>
    /// These repeat the literals at entries 3 and 4 of atlasBubble_Special_2, the mask after one
    /// and two hits; both places must change together.
    /// </summary>
    public const string MaskCracked = "Bubble_Special_1_24_mask_1", MaskBroken = "Bubble_Special_1_24_mask_2";

    /// <summary>The interface's own pictures, in the order the contact sheet shows them.</summary>
    public static readonly IReadOnlyList<string> Interface =
    [
        BlackHole, BubbleOutline, BubbleShadow, GuideDot, Particle, Star, StarOff,
        Panel, PanelDark, ButtonGreen, ButtonBlue, ButtonOrange, ButtonGray, ButtonRound,
        GaugeBg, GaugeFill, Coin,
        IconPause, IconSwap, IconPlus, IconLock, IconClose, IconSound, IconSettings,
        Launcher, White, Rounded, Bokeh, TopBar, Wall,
        MapSky, MapBand, MapHill, MapCloud, MapDot, MapMarker, Gift, Badge,
        IconMusic, IconVibration, IconBlind, IconNotification, IconLanguage, IconMail, Focus,
        IconFullscreen,
    ];

    // The timed bonuses' pictures.
    public const string Wheel = "UI_Wheel", WheelPointer = "UI_Wheel_Pointer", Check = "UI_Check";
    public const string IconGift = "UI_Icon_Gift", IconVideo = "UI_Icon_Video", IconWheel = "UI_Icon_Wheel";
    public const string IconCalendar = "UI_Icon_Calendar", IconPuzzle = "UI_Icon_Puzzle";

    /// <summary>
    /// Kept apart from Interface, whose order fixes the contact sheet; these names reach All only
    /// through this list.
    /// </summary>
    public static readonly IReadOnlyList<string> Bonus =
        [Wheel, WheelPointer, Check, IconGift, IconVideo, IconWheel, IconCalendar, IconPuzzle];

    /// <summary>The catalogue's names in table order, each once.</summary>
    public static IReadOnlyList<string> Catalogue { get; } = BuildCatalogue();

    /// <summary>
    /// Must stay below Catalogue, Interface and Bonus: static initialisers run in textual order, so
    /// placed higher it would read a null list and the class would fail to initialise. The three
    /// lists hold 64, 46 and 8 names with none in common, giving 118.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = Catalogue.Concat(Interface).Concat(Bonus).Distinct().ToList();

    /// <summary>
    /// Reading GlobalDefine here triggers its own initialisation while this class is still half
    /// built. That works because GlobalDefine takes only constants from here, which are fixed at
    /// compile time; a static readonly field in their place could still be null.
    /// </summary>
    private static List<string> BuildCatalogue()
    {
        IEnumerable<string> names = GlobalDefine.atlasBubble_Default
            .Concat(GlobalDefine.atlasBubble_Plain)
            .Concat(GlobalDefine.atlasBubble_Duet)
            .Concat(GlobalDefine.atlasBubble_Special_0)
            .Concat(GlobalDefine.atlasBubble_Special_1)
            .Concat(GlobalDefine.atlasBubble_Special_2)
            .Concat(GlobalDefine.atlasUI_Item)
            .Concat(GlobalDefine.atlasUI_LevelButton)
            .Concat(GlobalDefine.atlasUI_LevelOutLine)
            .Concat(GlobalDefine.atlasUI_Ribbon)
            .Append(GlobalDefine.atlasUI_LevelButtonGray)
            .Append(GlobalDefine.atlasUI_StarSmallOff)
            .Append(GlobalDefine.atlasUI_StarSmall);
        // Repeats are expected, since tables are indexed by code and share pictures: "Empty" fills
        // twelve entries, the iron sprite three and the unhit mask two. The 78 entries therefore
        // shrink to 64, each kept where it first appears.
        return names.Distinct().ToList();
    }
}
