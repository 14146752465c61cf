using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>
/// What happens when a bomb pops: the bomb booster blasts every bubble within <see cref="BombRadius"/> of where
/// it lands. Beside it the other boosters that clear an area of the board (lightning) and the rainbow that pops
/// every group it touches. Iron and closed curtains stand every blast; a mask takes a hit instead of bursting.
/// The bomb bubbles drawn on a level's board are another thing: see CellControl.BoardBombs.cs.
/// </summary>
public sealed partial class CellControl
{
    public const float BombRadius = 1.8f;

    /// <summary>
    /// Whether a blast reaching this cell affects it: it holds a bubble, is not iron and not a closed curtain.
    /// The laser uses the same rule.
    /// </summary>
    public bool AreaPopEligible() =>
        BubbleOn && specialBubbleNumber[0] != UnderCodes.Iron && !(specialBubbleNumber[1] == OverCodes.Curtain && specialCount == 0);

    private void BombPop()
    {
        var game = gameManager;
        game.VibrationSuccess();
        RestartEffect(game.boomEffect);
        scene.physics.OverlapCircleAll(Center, BombRadius, cellLayer, cellArray);
        PopAreaAndEndTurn();
        cellManager.audioManager.SpeCialBubbleSoundPlay(0);
    }

    private void LightningPop()
    {
        var game = gameManager;
        game.VibrationMedium();
        RestartEffect(game.lazerEffect);
        QueryLightningBox();
        PopAreaAndEndTurn();
        cellManager.audioManager.SpeCialBubbleSoundPlay(2);
    }

    /// <summary>The lightning box is as wide as the board and half a bubble high: exactly this cell's row.</summary>
    private void QueryLightningBox()
    {
        var size = bubbleShooter.electricBoxSize;
        scene.physics.OverlapBoxAll(Center, new Vector2(size[0], size[1]), 0f, cellLayer, cellArray);
    }

    private void PopAreaAndEndTurn()
    {
        CollectAreaPops();
        var list = popCellControl;
        for (int i = 0; i < list.Count; i++) list[i].colorPopAdded = true;
        for (int i = 0; i < list.Count; i++) list[i].Pop();
        gameManager.NextTurn(true);
    }

    /// <summary>
    /// Lists the eligible cells the last area query found, in query order; a mask is hit on the spot instead.
    /// </summary>
    private void CollectAreaPops()
    {
        popCellControl.Clear();
        for (int i = 0; i < cellArray.Count; i++)
        {
            if (cellArray[i].owner is not CellControl cell || !cell.AreaPopEligible()) continue;
            if (cell.specialBubbleNumber[1] == OverCodes.Mask)
            {
                cell.MaskHit(this, false);
                continue;
            }
            cellManager.cellPopCount += 1;
            popCellControl.Add(cell);
        }
    }

    /// <summary>
    /// Every same-colour group touching this cell pops, of any colour and any size: the cell takes each colour
    /// in turn to find its neighbours, and the rings then grow as any group's do.
    /// </summary>
    private void RainbowPop()
    {
        FillRainbowRings(includeSelf: true);
        foreach (var ring in cellManager.colorPopCellPool)
            if (ring.Count > 0) cellManager.cellPopCount += ring.Count;
        cellManager.ColorPop();
        cellManager.audioManager.SpeCialBubbleSoundPlay(1);
    }

    /// <summary>The rainbow's preview: outlines every bubble its landing here would pop.</summary>
    public void RainbowPopOutLineCheck()
    {
        FillRainbowRings(includeSelf: false);
        foreach (var ring in cellManager.colorPopCellPool)
            foreach (var cell in ring) cellManager.ShowOutline(cell);
    }

    private void FillRainbowRings(bool includeSelf)
    {
        cellManager.ResetColorPopSearch();
        var rings = cellManager.colorPopCellPool;
        if (rings.Count == 0) return;
        if (includeSelf) rings[0].Add(this);
        colorPopAdded = true;
        secondBubblePop = false;
        for (int c = 0; c < 6; c++)
        {
            colorNumber[0] = c;
            AddColorPopList(0);
        }
        cellManager.ExpandColorPopRings(0);
    }

    /// <summary>Moves a scene effect here and plays it from the start; a scene without it shows nothing.</summary>
    private void RestartEffect(Node? effect)
    {
        if (effect is null) return;
        effect.position = node.position;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
