namespace Plimvora.UI.LevelMap;

/// <summary>
/// Where the level map puts things. The game's scroll positions are in map units, 100 to a level, counted the
/// way the map's content is anchored: the content sits at 1 600 600 − 100 × n when level n is in front of the
/// player. On the canvas a level takes <see cref="LevelSpacing"/> units, and the level in front sits
/// <see cref="FocusHeight"/> units above the bottom of the screen.
/// </summary>
public static class LevelMapLayout
{
    public const int ButtonsPerRow = 16;
    /// <summary>Rows of the map: room for levels 1 to 15 999.</summary>
    public const int RowCount = 1000;
    public const float LevelSpacing = 160f;
    public const float RowHeight = ButtonsPerRow * LevelSpacing;
    public const float CanvasPerMapUnit = LevelSpacing / MapUnitsPerLevel;
    public const float MapUnitsPerLevel = 100f;
    /// <summary>The content position with level 0 in front; each level further up takes 100 less.</summary>
    public const double ContentOrigin = 1_600_600;
    /// <summary>The scroll limit with no level: 500 units (five levels) of map are left above the last level.</summary>
    public const double LimitOrigin = 1_601_100;
    public const float FocusHeight = 560f;
    /// <summary>How far the map may scroll below level 1, so level 1 too can sit in front of the player.</summary>
    public const float PaddingBottom = FocusHeight - LevelSpacing * 1.5f;

    /// <summary>How far the path swings to either side at most, where the screen leaves it room.</summary>
    public const float WidestSwing = 360f;
    /// <summary>
    /// How far a level's pieces reach sideways from its centre: the button, its stars, and the gift that sits on
    /// its upper right.
    /// </summary>
    public const float LevelReach = 76f;
    /// <summary>How far the centre line of each side column of corner panels stands from its screen edge.</summary>
    public const float CornerColumnCentre = 120f;
    /// <summary>
    /// Half the width of the widest piece in a corner column (the coin box, a caption), in interface units
    /// before the interface scale: the columns hold the coins and settings above and the bonuses below, and the
    /// path keeps out of them.
    /// </summary>
    public const float CornerColumnHalfWidth = 110f;
    /// <summary>The clear space kept between a level's pieces and a corner column.</summary>
    public const float CornerGap = 16f;
    /// <summary>
    /// The height of the dock along the bottom of the screen that holds the shortcut and the lowest corner
    /// buttons, in interface units before the interface scale. The map passes under it.
    /// </summary>
    public const float DockHeight = 290f;

    /// <summary>
    /// The path's swing on a canvas this wide, with the corner panels drawn at this scale: as wide as it can be
    /// while every level keeps clear of the corner columns, and never wider than <see cref="WidestSwing"/>.
    /// </summary>
    public static float PathSwing(float canvasWidth, float cornerScale) =>
        Math.Clamp(canvasWidth / 2 - CornerColumnCentre - CornerColumnHalfWidth * cornerScale - CornerGap - LevelReach, 0f, WidestSwing);

    /// <summary>
    /// The horizontal place of a level on a path that swings <paramref name="swing"/> to either side: a slow wave
    /// with a second, smaller one so no two bends match.
    /// </summary>
    public static float PathX(int level, float swing) =>
        swing * (310f * MathF.Sin(level * MathF.Tau / 7.5f) + 50f * MathF.Sin(level * MathF.Tau / 23f + 1.3f)) / WidestSwing;

    /// <summary>Height of level <paramref name="level"/>'s centre within its row.</summary>
    public static float RowY(int level) => (level % ButtonsPerRow + 0.5f) * LevelSpacing;

    /// <summary>The scroll view's position (canvas units) for a content position in map units, and back.</summary>
    public static double ToScrollPosition(double contentPosition) =>
        (ContentOrigin - contentPosition) * CanvasPerMapUnit + LevelSpacing / 2 - FocusHeight;

    public static double ToContentPosition(double scrollPosition) =>
        ContentOrigin - (scrollPosition - LevelSpacing / 2 + FocusHeight) / CanvasPerMapUnit;

    /// <summary>The lowest content position the map may show: the last level with five levels of map above it.</summary>
    public static double ScrollLimit(int levelCount) => LimitOrigin - MapUnitsPerLevel * levelCount;

    /// <summary>The colour group of a level: ten levels per colour, red again from level 61.</summary>
    public static int GroupColor(int level) => ((level - 1) % 60 + 60) % 60 / 10;
}
