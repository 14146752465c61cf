using System.Numerics;

namespace Plimvora.Board;

/// <summary>
/// Finds each score text a place of its own: where it was asked for when nothing shown is there or will rise
/// into it, else a row higher or lower, the nearest first, always inside the board between its walls, the top
/// bar and the launcher's panel. Where no row is free the text waits, unseen, and rises a moment later, so
/// a big drop's hundreds rise in rows and then one after another.
/// </summary>
public sealed class ScoreTextPlacer
{
    // Air between two rows of numbers, more than a number rises in a frame, so a number placed before or after
    // another's step in the same frame still stands clear of it.
    private const float Gap = 0.05f;
    // Rows that only touch are apart; rounding must not say otherwise.
    private const float Slack = 1e-4f;

    private readonly IReadOnlyList<PlusScoreText> texts;
    private readonly Func<BoardArea> area;

    public ScoreTextPlacer(IReadOnlyList<PlusScoreText> texts, Func<BoardArea> area)
    {
        this.texts = texts;
        this.area = area;
    }

    /// <summary>
    /// Where <paramref name="text"/> may start to rise, as near as can be to <paramref name="wanted"/>; false
    /// when every row is taken for now.
    /// </summary>
    public bool TryPlace(PlusScoreText text, Vector3 wanted, out Vector3 start)
    {
        var board = area();
        float halfWidth = text.width * 0.5f, halfHeight = text.height * 0.5f;
        // Its whole rise stays inside the board: it starts low enough not to rise under the top bar.
        float left = board.left + halfWidth, right = board.right - halfWidth;
        float bottom = board.bottom + halfHeight, top = board.top - halfHeight - text.riseHeight;
        float x = left <= right ? Math.Clamp(wanted.X, left, right) : (board.left + board.right) * 0.5f;
        float y = bottom <= top ? Math.Clamp(wanted.Y, bottom, top) : bottom;

        float step = text.height + Gap;
        int rowsUp = bottom <= top ? (int)((top - y) / step) : 0;
        int rowsDown = bottom <= top ? (int)((y - bottom) / step) : 0;
        for (int k = 0; k <= Math.Max(rowsUp, rowsDown); k++)
        {
            if (k <= rowsUp && IsFree(text, x, y + k * step))
            {
                start = new Vector3(x, y + k * step, wanted.Z);
                return true;
            }
            if (k > 0 && k <= rowsDown && IsFree(text, x, y - k * step))
            {
                start = new Vector3(x, y - k * step, wanted.Z);
                return true;
            }
        }
        start = wanted;
        return false;
    }

    private bool IsFree(PlusScoreText text, float x, float y)
    {
        foreach (var other in texts)
        {
            if (other == text || !other.isRising) continue;
            // Side by side they never meet, however they rise.
            if (MathF.Abs(other.start.X - x) * 2 >= other.width + text.width) continue;
            // The newer number rises faster than the older one, which is slowing down, so the height between them
            // only grows (or shrinks from above) until the older one is gone: the two ends of that span say it all.
            float apart = (other.height + text.height) * 0.5f + Gap;
            float left = other.lifetime - other.elapsed;
            float now = y - (other.start.Y + other.Rise(other.elapsed));
            float end = y + text.Rise(left) - (other.start.Y + other.Rise(other.lifetime));
            if (MathF.Max(now, end) > -apart + Slack && MathF.Min(now, end) < apart - Slack) return false;
        }
        return true;
    }
}
