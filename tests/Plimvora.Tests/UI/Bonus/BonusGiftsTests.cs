/*
 * Checks the gift tables against the constants and item kinds that the rest of the game relies on,
 * without starting a game.
 */
using Plimvora.Level;
using Plimvora.Shooter;
using Plimvora.UI.Bonus;

namespace Plimvora.Tests.UI.Bonus;

public class BonusGiftsTests
{
    [Fact]
    public void TheCalendarAndTheWheelHoldTheirCountOfGiftsAndEveryGiftIsCoinsOrABooster()
    {
        Assert.Equal(GlobalDefine.DAILYBONUS_COUNT, BonusGifts.presentListDailyBonus.Count);
        Assert.Equal(GlobalDefine.RULLETBONUS_COUNT, BonusGifts.presentListRulletBonus.Count);
        Assert.Equal(GlobalDefine.RULLETBONUS_COUNT, BonusGifts.segmentChances.Count);
        // The chances are shares of one hundred, so raising one segment means lowering another.
        Assert.Equal(100, BonusGifts.segmentChances.Sum());
        // A calendar day is itself a list of gifts, so the days are flattened before the wheel's
        // gifts are joined on.
        Assert.All(BonusGifts.presentListDailyBonus.SelectMany(day => day).Concat(BonusGifts.presentListRulletBonus),
            gift => Assert.True(gift.item == BonusGifts.Coins || BoosterKinds.IsBooster(gift.item), $"gift item {gift.item}"));
    }
}
