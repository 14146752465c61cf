/*
 * Holds the sprite names as constants and joins them with the catalogue's names into one ordered
 * list without duplicates. Extras lists the constants that the renderer adds, and BuildAll puts
 * them between SpriteNames.Catalogue and SpriteNames.Bonus to fill All once, when the class is
 * initialised. A new constant does not reach All by itself: it must also be added to Extras,
 * unless one of the other two lists already has it. The constants are public, so an assembly that
 * uses them has their text compiled in and must be rebuilt when one changes.
 */
using Plimvora.Level;

namespace Plimvora.Desktop.Art;

/// <summary>Sprite names the desktop renderer draws beyond the catalogue's tables, and the order of every name.</summary>
public static class AtlasSpriteNames
{
    /// <summary>
    /// Not part of Extras, so All contains it only if Catalogue or Bonus does.
    /// </summary>
    public const string Empty = "Empty";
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
    public const string Focus = "UI_Focus";

    /// <summary>The mask's cracked stages, named only in the curtain-and-mask table.</summary>
    public const string MaskCracked = "Bubble_Special_1_24_mask_1";
    /// <summary>
    /// Like MaskCracked, this is left out of Extras. The 24 in both names matches the index in
    /// atlasBubble_Special_1 whose recipe paints the mask at stage 0; these two are painted at
    /// stages 1 and 2.
    /// </summary>
    public const string MaskBroken = "Bubble_Special_1_24_mask_2";

    /// <summary>The renderer's own sprites, in the order the contact sheet shows them.</summary>
    public static readonly IReadOnlyList<string> Extras =
    [
        BlackHole, BubbleOutline, BubbleShadow, GuideDot, Particle, Star, StarOff,
        Panel, PanelDark, ButtonGreen, ButtonBlue, ButtonOrange, ButtonGray, ButtonRound,
        GaugeBg, GaugeFill, Coin,
        IconPause, IconSwap, IconPlus, IconLock, IconClose, IconSound, IconSettings,
        Launcher, White, Rounded, Bokeh, TopBar, Wall,
        MapSky, MapBand, MapHill, MapCloud, MapDot, MapMarker, Gift, Badge,
        IconMusic, IconVibration, IconBlind, IconNotification, IconLanguage, IconMail, Focus,
    ];

    /// <summary>Every sprite name once, the catalogue's tables first in their own order, then the extras.</summary>
    public static IReadOnlyList<string> All { get; } = BuildAll();

    /// <summary>
    /// Distinct keeps the first of equal names, so one found in both Catalogue and Extras stays at
    /// its catalogue position. Names are compared ordinally, so two that differ only in case both
    /// remain. Static initialisers run in the order they are written, so Extras must stay above
    /// All: with All first, Extras would still be null here and Concat would throw.
    /// </summary>
    private static string[] BuildAll() =>
        SpriteNames.Catalogue.Concat(Extras).Concat(SpriteNames.Bonus).Distinct(StringComparer.Ordinal).ToArray();
}
