namespace Plimvora.Lab.Boards.Levels;

/// <summary>One difficulty of the daily missions: its folder of level files, its colour count and its ten boards.</summary>
public sealed record MissionFolder(string Folder, int Difficulty, int Colours, IReadOnlyList<LevelDesign> Designs);
