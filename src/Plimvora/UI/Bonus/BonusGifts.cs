using static Plimvora.Shooter.BoosterKinds;

namespace Plimvora.UI.Bonus;

/// <summary>One row of a gift: item -1 is coins, otherwise a booster kind, with its amount.</summary>
public readonly record struct GiftRow(int item, int amount);

/// <summary>The fourteen-day calendar of the daily bonus, the eight segments of the fortune wheel and their odds.</summary>
public static class BonusGifts
{
    public const int Coins = -1;

    /// <summary>The daily bonus by <c>DAILY_COUNT</c>; after the last entry the calendar starts again.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<GiftRow>> presentListDailyBonus =
    [
        [new(Bomb, 1)],
        [new(Rainbow, 1)],
        [new(Coins, 10)],
        [new(Laser, 1)],
        [new(Lightning, 1)],
        [new(Coins, 15)],
        [new(Coins, 10), new(Bomb, 1)],
        [new(Rainbow, 1)],
        [new(Coins, 20)],
        [new(Laser, 1)],
        [new(Lightning, 1)],
        [new(Coins, 30)],
        [new(Bomb, 1)],
        [new(Coins, 20), new(Rainbow, 1), new(Lightning, 1)],
    ];

    /// <summary>The wheel's gift per segment, 45 degrees each.</summary>
    public static readonly IReadOnlyList<GiftRow> presentListRulletBonus =
    [
        new(Coins, 15), new(Bomb, 1), new(Coins, 10), new(Lightning, 1),
        new(Coins, 5), new(Laser, 1), new(Coins, 3), new(Rainbow, 1),
    ];

    /// <summary>Chance in percent of each segment, as its share of the drawn values 1-100.</summary>
    public static readonly IReadOnlyList<int> segmentChances = [9, 9, 7, 17, 7, 28, 17, 6];

    /// <summary>A spin's segment: a random source seeded with the clock ticks draws a value 1-100.</summary>
    public static int DrawSegment(long clockTicks) =>
        SegmentFor(new Random(unchecked((int)clockTicks ^ (int)(clockTicks >> 32))).Next(1, 101));

    /// <summary>The segment a drawn value 1-100 lands on.</summary>
    public static int SegmentFor(int v) =>
        v < 29 ? 5 : v < 46 ? 3 : v < 55 ? 1 : v <= 60 ? 7 : v < 78 ? 6 : v < 87 ? 0 : v < 94 ? 4 : 2;
}
