using Plimvora.Core;

namespace Plimvora.Level;

/// <summary>What is impossible in one row of the level summary: the map still shows it, but the designer is told.</summary>
public static class LevelSummaryCheck
{
    public static string? Problem(int level, int difficulty, int rewardCoin, string rewardItem, int levelCount)
    {
        if (level < 1 || levelCount > 0 && level > levelCount) return $"LEVEL {level} is not a level from 1 to {levelCount}";
        if (difficulty is < 0 or > 3) return $"LEVEL_DIFFICULTY {difficulty} is not 0..3";
        if (rewardCoin is < 0 or > LevelFileCheck.MaxRewardCoin)
            return $"REWARD_COIN {rewardCoin} is not a number of coins from 0 to {LevelFileCheck.MaxRewardCoin}";
        if (rewardItem.Length != 5 || rewardItem[0] != 'x' || rewardItem.Skip(1).Any(c => c is not ('0' or '1')))
            return $"REWARD_ITEM {LogText.Quote(rewardItem)} is not \"x\" followed by four 0 or 1";
        return null;
    }
}
