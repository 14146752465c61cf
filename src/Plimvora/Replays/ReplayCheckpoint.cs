namespace Plimvora.Replays;

/// <summary>What a play looked like after one of its frames: a replay that ends up elsewhere is caught at the first one that differs.</summary>
public readonly record struct ReplayCheckpoint(int Frame, int Score, int Stars, int ShotsLeft, ulong BoardHash)
{
    /// <summary>The same play state, whatever frame it was taken at.</summary>
    public bool SameStateAs(ReplayCheckpoint other) =>
        Score == other.Score && Stars == other.Stars && ShotsLeft == other.ShotsLeft && BoardHash == other.BoardHash;

    public override string ToString() =>
        $"score {Score}, {Stars} stars, {ShotsLeft} shots left, board {BoardHash:x16}";
}
