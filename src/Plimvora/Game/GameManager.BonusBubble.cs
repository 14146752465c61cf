using Plimvora.Board;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// One shot left at the clear leaves the launcher as a bonus bubble of this colour: the first free falling body
    /// takes it, and the bonus body scores its 500 points itself. Without a free body the bonus is skipped.
    /// </summary>
    private void LaunchBonusBubble(int color)
    {
        cellManager.TakeDropBubble()?.LaunchPlain(DropBubbleControl.Bonus, bubbleShooter.node.position, color);
    }
}
