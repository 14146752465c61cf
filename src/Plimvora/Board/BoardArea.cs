namespace Plimvora.Board;

/// <summary>A rectangle of the board in world units: its left and right edges, its bottom and its top.</summary>
public readonly record struct BoardArea(float left, float right, float bottom, float top)
{
    public float width => right - left;
    public float height => top - bottom;

    public bool Contains(BoardArea inner) =>
        inner.left >= left - Slack && inner.right <= right + Slack && inner.bottom >= bottom - Slack && inner.top <= top + Slack;

    public bool Overlaps(BoardArea other) =>
        left < other.right - Slack && other.left < right - Slack && bottom < other.top - Slack && other.bottom < top - Slack;

    // Rounding of positions stepped frame by frame.
    private const float Slack = 1e-4f;
}
