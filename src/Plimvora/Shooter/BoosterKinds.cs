namespace Plimvora.Shooter;

/// <summary>
/// The booster kinds the launcher fires in place of a bubble, in the order of every per-booster table: the
/// counts, prices, item pictures, tutorials, gifts and the level file's booster fields.
/// </summary>
public static class BoosterKinds
{
    /// <summary>No booster in hand: the shot is a normal bubble.</summary>
    public const int None = -1;
    public const int Bomb = 0, Rainbow = 1, Lightning = 2, Laser = 3;

    /// <summary>How many boosters there are.</summary>
    public const int Count = 4;

    /// <summary>
    /// The slots of a level's allowed-booster field: one per booster and a fifth that no booster fills, kept so
    /// that every level file reads and writes the same five marks.
    /// </summary>
    public const int Slots = 5;

    public static bool IsBooster(int kind) => kind is >= Bomb and <= Laser;
}
