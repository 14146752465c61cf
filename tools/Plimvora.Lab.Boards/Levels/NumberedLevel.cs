namespace Plimvora.Lab.Boards.Levels;

/// <summary>A shipped level: its board's design, its difficulty, first-clear reward and the boosters it allows.</summary>
public sealed record NumberedLevel(int Level, LevelDesign Design, int Difficulty, int RewardCoin, string RewardItem);
