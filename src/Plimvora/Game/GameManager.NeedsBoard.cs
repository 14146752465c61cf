namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// One shot left at the clear leaves the launcher as a bonus bubble of this colour, worth 500 points: the first
    /// free falling body takes it. Without a free body the bonus is skipped.
    /// </summary>
    private void LaunchBonusBubble(int color)
    {
        foreach (var body in bubbleShooter.dropBubblePool)
        {
            if (!body.IsFree) continue;
            body.node.position = bubbleShooter.node.position;
            var sprites = resourceManager.cellTexCurrent_Bubble;
            body.colorRenderer.sprite = (uint)color < (uint)sprites.Length ? sprites[color] : null;
            body.secondRenderer.sprite = null;
            body.specialRenderer.sprite = null;
            body.node.SetActive(true);
            ScoreUp(500);
            DisplayScoreUp(500);
            return;
        }
    }
}
