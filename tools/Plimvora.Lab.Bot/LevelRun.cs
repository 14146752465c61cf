using Plimvora.UI;

namespace Plimvora.Lab;

/// <summary>How a level played by the bot ended.</summary>
public sealed record LevelRun(int Level, string EndWindow, int Score, int Stars, int Shots, int ShotsLeft, string? Fault)
{
    public bool Cleared => EndWindow == WindowNames.clear;
}
