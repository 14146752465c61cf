using Plimvora.Platform;
using Plimvora.Shooter;

namespace Plimvora.Board;

/// <summary>
/// What special bubbles and boosters do to the board within a shot. The landing and the pops call these; the
/// behaviour of each special bubble fills them in.
/// </summary>
public sealed partial class CellControl
{
    private static readonly Color MaskScoreTint = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// A booster shot (0 bomb, 1 rainbow, 2 lightning) landed in this empty cell: its area effect on the board.
    /// Whatever the booster does, its turn ends: a bomb or lightning gives the board a moment longer so its
    /// blast is seen, a rainbow's pops end the turn as any group's pops do.
    /// </summary>
    private void SpecialBubblePop(int kind)
    {
        switch (kind)
        {
            case BoosterKinds.Bomb: BombPop(); break;
            case BoosterKinds.Rainbow: RainbowPop(); break;
            case BoosterKinds.Lightning: LightningPop(); break;
            default: gameManager.NextTurn(false); break;
        }
    }

    /// <summary>
    /// One hit on this mask by the hitting cell: the mask cracks (0 → 1 → 2) and then breaks (9); a broken
    /// mask leaves at the end of the turn. Unless the laser made it, the bubble that hit the mask bursts: a pop
    /// effect in the first colour it holds, and it leaves its cell (the caller redraws it).
    /// </summary>
    public void MaskHit(CellControl hitter, bool laser)
    {
        var game = gameManager;
        if (game.showLog) scene.log.Log(specialCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.popCount += 1;
        game.ComboCountUp();
        PopScoreUp(specialCount * 10 + 10, MaskScoreTint);
        if (specialCount is 0 or 1)
        {
            int old = specialCount;
            specialCount = old + 1;
            specialCellSpriteRenderer_1.sprite = Pick(resourceManager.cellTexCurrent_Special_2, old + 3);
        }
        else if (specialCount == 2)
        {
            // Broken: the last crack stays on the picture until the mask is taken off.
            specialCount = 9;
        }
        PlayEffectBS3(1, false);
        cellManager.audioManager.BS3_SoundPlay(1);

        if (laser) return;
        hitter.PopScoreUp(0, cellManager.Tint(hitter.colorNumber[0]));
        hitter.BubbleOn = false;
    }

    /// <summary>
    /// Ice spreads from this popped bubble to up to two bare neighbours, tried in direction order; bubbles of
    /// the group being popped are left alone.
    /// </summary>
    private void IceSpread()
    {
        int iced = 0;
        for (int d = 0; d < 6 && iced < 2; d++)
        {
            var around = aroundCellControl[d];
            if (around is not { BubbleOn: true } || around.colorPopAdded) continue;
            if (around.specialBubbleNumber[0] is not (UnderCodes.None or UnderCodes.Stone or UnderCodes.Iron or UnderCodes.TwoColour) || around.specialBubbleNumber[1] != OverCodes.None) continue;
            around.specialBubbleNumber[1] = OverCodes.Ice;
            around.CellSet();
            iced++;
        }
    }

    /// <summary>A popped light bubble sweeps its whole row: the lightning box around this cell.</summary>
    private void LightSweep()
    {
        gameManager.VibrationMedium();
        RestartEffect(gameManager.lazerEffect);
        QueryLightningBox();
        CollectAreaPops();
        for (int i = 0; i < popCellControl.Count; i++) popCellControl[i].Pop();
        cellManager.audioManager.SpeCialBubbleSoundPlay(2);
    }
}
