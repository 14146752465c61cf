namespace Plimvora.Level;

/// <summary>Every sprite name the game asks the atlas for: the catalogue's tables and the interface's own.</summary>
public static class SpriteNames
{
    public static readonly IReadOnlyList<string> Interface =
    [
        "Bubble_BlackHole", "Bubble_Outline", "Bubble_Shadow", "Guide_Dot", "Particle",
        "UI_Star", "UI_Star_Off", "UI_Panel", "UI_Panel_Dark",
        "UI_Button_Green", "UI_Button_Blue", "UI_Button_Orange", "UI_Button_Gray", "UI_Button_Round",
        "UI_Gauge_Bg", "UI_Gauge_Fill", "UI_Coin",
        "UI_Icon_Pause", "UI_Icon_Swap", "UI_Icon_Plus", "UI_Icon_Lock", "UI_Icon_Close", "UI_Icon_Sound", "UI_Icon_Settings",
        "UI_Launcher", "UI_White", "UI_Bokeh", "UI_TopBar", "Wall",
        "UI_Map_Sky", "UI_Map_Band", "UI_Map_Hill", "UI_Map_Cloud", "UI_Map_Dot", "UI_Map_Marker", "UI_Gift", "UI_Badge",
        "UI_Icon_Music", "UI_Icon_Vibration", "UI_Icon_Blind", "UI_Icon_Notification", "UI_Icon_Language", "UI_Icon_Mail", "UI_Focus",
        "UI_Icon_Fullscreen",
    ];

    // The timed bonuses' pictures.
    public const string Wheel = "UI_Wheel", WheelPointer = "UI_Wheel_Pointer", Check = "UI_Check";
    public const string IconGift = "UI_Icon_Gift", IconVideo = "UI_Icon_Video", IconWheel = "UI_Icon_Wheel";
    public const string IconCalendar = "UI_Icon_Calendar", IconPuzzle = "UI_Icon_Puzzle";

    public static readonly IReadOnlyList<string> Bonus =
        [Wheel, WheelPointer, Check, IconGift, IconVideo, IconWheel, IconCalendar, IconPuzzle];

    /// <summary>The catalogue's names in table order, each once.</summary>
    public static IReadOnlyList<string> Catalogue { get; } = BuildCatalogue();

    public static IReadOnlyList<string> All { get; } = Catalogue.Concat(Interface).Concat(Bonus).Distinct().ToList();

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
        return names.Distinct().ToList();
    }
}
