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
        foreach (var body in bubbleShooter.dropBubblePool)
        {
            if (!body.IsFree) continue;
            body.dropType = DropBubbleControl.Bonus;
            body.node.position = bubbleShooter.node.position;
            body.colorNum_0 = color;
            body.colorNum_1 = -1;
            body.specialBubbleNumber[0] = -1;
            body.specialBubbleNumber[1] = -1;
            body.specialCount = -1;
            body.blackHole.SetActive(false);
            body.node.SetActive(true);
            return;
        }
    }
}
