namespace Plimvora.Board;

/// <summary>
/// What special bubbles and boosters do to the board within a shot. The landing and the pops call these; the
/// behaviour of each special bubble fills them in.
/// </summary>
public sealed partial class CellControl
{
    /// <summary>
    /// A booster shot (0 bomb, 1 rainbow, 2 lightning) landed in this empty cell: its area effect on the board.
    /// Whatever the booster does, its turn ends: a bomb or lightning gives the board a moment longer so its
    /// blast is seen, a rainbow's pops end the turn as any group's pops do.
    /// </summary>
    private void SpecialBubblePop(int kind) => gameManager.NextTurn(kind != 1);

    /// <summary>
    /// One hit on this mask by the hitting cell. Unless the laser made it, the bubble that hit the mask bursts:
    /// a pop effect in the first colour it holds, and it leaves its cell (the caller redraws it).
    /// </summary>
    private void MaskHit(CellControl hitter, bool laser)
    {
        if (laser) return;
        hitter.PopScoreUp(0, cellManager.Tint(hitter.colorNumber[0]));
        hitter.BubbleOn = false;
    }

    /// <summary>Ice spreads from this popped bubble to up to two bare neighbours.</summary>
    private void IceSpread() { }

    /// <summary>A popped light bubble sweeps the lightning box around this cell.</summary>
    private void LightSweep() { }
}
