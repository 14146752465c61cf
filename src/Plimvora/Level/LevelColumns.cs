/*
 * Names the columns through which level rows are read, so that LevelFileCheck and the column lists
 * use the same keys. LevelFileCheck demands only some of them: a row without LEVEL, GROUP_COLOR,
 * MATCH_RATE, GRID_X or GRID_Y still passes.
 */
namespace Plimvora.Level;

/// <summary>Column names of the level data and level summary files, in the order the files carry them.</summary>
public static class LevelColumns
{
    public const string LEVEL = "LEVEL";
    public const string CELL = "CELL";
    public const string BUBBLE_COUNT = "BUBBLE_COUNT";
    public const string BUBBLE_COLOR = "BUBBLE_COLOR";
    public const string LEVEL_DIFFICULTY = "LEVEL_DIFFICULTY";
    /// <summary>
    /// Only a prefix, not a column: StarScore(1) completes it to "STAR_SCORE_1".
    /// </summary>
    public const string STAR_SCORE_ = "STAR_SCORE_";
    public const string STAR_MAX = "STAR_MAX";
    public const string REWARD_COIN = "REWARD_COIN";
    public const string REWARD_ITEM = "REWARD_ITEM";
    public const string ITEM = "ITEM";
    public const string GROUP_COLOR = "GROUP_COLOR";
    public const string MATCH_RATE = "MATCH_RATE";
    public const string GRID_X = "GRID_X";
    public const string GRID_Y = "GRID_Y";

    /// <summary>
    /// CheckNumbers reads this many scores and then STAR_MAX. The lists that name StarScore(0) to
    /// StarScore(2) do not follow this number.
    /// </summary>
    public const int StarSlots = 3;
    /// <summary>Booster slots the ITEM column must cover.</summary>
    public const int ItemSlots = 5;

    public static string StarScore(int slot) => STAR_SCORE_ + slot;

    public static readonly IReadOnlyList<string> LevelData =
    [
        LEVEL, CELL, BUBBLE_COUNT, BUBBLE_COLOR, LEVEL_DIFFICULTY, StarScore(0), StarScore(1), StarScore(2), STAR_MAX,
        REWARD_COIN, REWARD_ITEM, ITEM, GROUP_COLOR, MATCH_RATE, GRID_X, GRID_Y,
    ];

    public static readonly IReadOnlyList<string> Summary = [LEVEL, LEVEL_DIFFICULTY, REWARD_COIN, REWARD_ITEM];
}
