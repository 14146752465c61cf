namespace Plimvora.Level;

/// <summary>A level's difficulty and first-clear reward, as the level map shows them.</summary>
public sealed record LevelSummary(int level, int difficulty, int rewardCoin, string rewardItem);
