using Plimvora.Board;

namespace Plimvora.Game;

/// <summary>
/// The board's special bubbles between two turns: webs, counters, clouds, curtains, masks, morphs and the bombs
/// popped during the turn. The turn loop runs these in its fixed order; only the visible board (from the top
/// visible cell down) changes, so specials scrolled above the screen keep their state.
/// </summary>
public sealed partial class GameManager
{
    public const int MaxWebGroups = 100;

    /// <summary>Groups every connected patch of web bubbles afresh, at most <see cref="maxWebGroups"/> of them.</summary>
    private void BuildWebGroups()
    {
        webCount = 0;
        foreach (var list in webCellControlPool) list.Clear();
        var cells = cellManager.cellControlPool;
        foreach (var cell in cells) cell.webGroupChecked = false;
        foreach (var cell in cells)
        {
            if (!cell.BubbleOn || cell.webGroupChecked || !OverCodes.IsWeb(cell.specialBubbleNumber[1])) continue;
            if (webCount >= MaxWebGroups || webCount >= webCellControlPool.Count) break;
            WebGroupCheck(cell, webCount);
            webCount++;
        }
    }

    /// <summary>
    /// On a turn without any pop every web patch grows by one bubble, tried from its most recently listed
    /// bubbles first.
    /// </summary>
    private void SpreadWebs()
    {
        if (webCount <= 0) return;
        Array.Clear(webTranslated, 0, Math.Min(webCount, webTranslated.Length));
        int top = cellManager.topCellIndex;
        for (int g = 0; g < webCount && g < webTranslated.Length; g++)
        {
            var group = webCellControlPool[g];
            for (int i = group.Count - 1; i >= 0; i--)
            {
                if (group[i].cellNumber >= top) WebTranslate(group[i], g);
                if (webTranslated[g]) break;
            }
        }
    }

    /// <summary>
    /// Every visible counter bubble counts one turn down; a counter showing "1" turns to iron.
    /// </summary>
    private void CountDownCounters()
    {
        int top = cellManager.topCellIndex;
        foreach (var cell in counterCellControlPool)
        {
            if (cell.cellNumber < top || !cell.BubbleOn) continue;
            int over = cell.specialBubbleNumber[1];
            if (OverCodes.IsCounter(over) && over != OverCodes.CounterOne)
            {
                cell.specialBubbleNumber[1] = over - 1;
            }
            else if (over == OverCodes.CounterOne)
            {
                cell.specialBubbleNumber[0] = UnderCodes.Iron;
                cell.specialBubbleNumber[1] = OverCodes.None;
            }
            else
            {
                // Already iron, or another bubble has taken the cell since: nothing to count.
                continue;
            }
            cell.CellSet();
        }
    }

    /// <summary>Clouds, curtains, broken masks and morph bubbles, in that order.</summary>
    private void RunCloudCurtainMaskMorphSteps()
    {
        int top = cellManager.topCellIndex;
        foreach (var cell in cloudCellControlPool) CloudAloneCheck(cell);
        foreach (var cell in curtainCellControlPool)
            if (cell.cellNumber >= top && cell.BubbleOn && cell.specialBubbleNumber[1] == OverCodes.Curtain) ChangeCurtain(cell);
        foreach (var cell in maskCellControlPool)
            if (cell.cellNumber >= top && cell.BubbleOn && cell.specialBubbleNumber[1] == OverCodes.Mask && cell.specialCount == 9) RemoveMask(cell);
        foreach (var cell in morphCellControlPool)
            if (cell.cellNumber >= top && cell.BubbleOn && cell.specialBubbleNumber[1] == OverCodes.Morph)
                ChangeColor(cell, isRandom: true, isDuet: cell.colorNumber[1] >= 0, newColor1: 0, newColor2: -1);
    }

    /// <summary>Lists the web patch reachable from this cell as group g and marks its bubbles.</summary>
    private void WebGroupCheck(CellControl cell, int group)
    {
        if (group >= MaxWebGroups || group >= webCellControlPool.Count) return;
        webCellControlPool[group].Add(cell);
        cell.webGroupChecked = true;
        foreach (var around in cell.aroundCellControl)
        {
            if (around is not { BubbleOn: true } || around.webGroupChecked || !OverCodes.IsWeb(around.specialBubbleNumber[1])) continue;
            WebGroupCheck(around, group);
        }
    }

    /// <summary>
    /// Lets a web bubble of group g pass its web to the first free bare neighbour (sets webTranslated[g]). Webs
    /// high in the world (height 10 or more) do not spread.
    /// </summary>
    private void WebTranslate(CellControl cell, int group)
    {
        if (!OverCodes.IsWeb(cell.specialBubbleNumber[1]) || cell.node.position.Y >= 10f || !cell.BubbleOn) return;
        foreach (var around in cell.aroundCellControl)
        {
            if (around is not { BubbleOn: true } || around.specialBubbleNumber[0] is not (UnderCodes.None or UnderCodes.Stone or UnderCodes.Iron) || around.specialBubbleNumber[1] != OverCodes.None) continue;
            webCellControlPool[group].Add(around);
            webTranslated[group] = true;
            around.specialBubbleNumber[1] = OverCodes.Web;
            around.CellSet();
            return;
        }
    }

    /// <summary>A cloud with no bubble beside it falls.</summary>
    private void CloudAloneCheck(CellControl cell)
    {
        if (!cell.BubbleOn || cell.specialBubbleNumber[0] != UnderCodes.Cloud || cell.HasOccupiedNeighbour()) return;
        cell.Drop();
    }

    /// <summary>Opens a closed curtain, closes an open one.</summary>
    private void ChangeCurtain(CellControl cell)
    {
        cell.specialCount = cell.specialCount == 1 ? 0 : 1;
        var pictures = resourceManager.cellTexCurrent_Special_2;
        cell.specialCellSpriteRenderer_1.sprite = cell.specialCount < pictures.Length ? pictures[cell.specialCount] : null;
        audioManager.BS3_SoundPlay(0);
        if (showLog) scene.log.Log(cell.specialCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Takes a broken mask off its bubble, which plays as a bare bubble from then on.</summary>
    private void RemoveMask(CellControl cell)
    {
        if (showLog) scene.log.Log("");
        cell.specialCount = -1;
        cell.specialBubbleNumber[1] = OverCodes.None;
        cell.specialCellSpriteRenderer_1.sprite = null;
    }

    /// <summary>Recolours a bubble (a morph bubble: at random, two-colour staying two-colour).</summary>
    private static void ChangeColor(CellControl cell, bool isRandom, bool isDuet, int newColor1, int newColor2) =>
        cell.ChangeColor(isRandom, isDuet, newColor1, newColor2);

    /// <summary>Every morph bomb popped this turn recolours its neighbours; the turn loop then empties the list.</summary>
    private void FireMorphBombs()
    {
        foreach (var bomb in morphBombCellControlPool) bomb.ChangeAroundColorsRandom();
    }

    public const int BombTargets = 6;

    /// <summary>Every glue bomb popped this turn glues up to six bubbles; the turn loop then empties the list.</summary>
    private void FireGlueBombs()
    {
        foreach (var bomb in glueBombCellControlPool)
        {
            var targets = bomb.SelectRandomNormalBubbles(BombTargets, -1);
            foreach (var target in targets) target.GlueBomb_Pop(bomb.node.position);
        }
    }

    /// <summary>
    /// Every colour bomb popped this turn paints up to six bubbles of other colours with its own colours; the
    /// turn loop then empties the list.
    /// </summary>
    private void FireColorBombs()
    {
        foreach (var bomb in colorBombCellControlPool)
        {
            int color1 = bomb.colorNumber[0];
            int color2 = bomb.colorNumber[1];
            var targets = bomb.SelectRandomNormalBubbles(BombTargets, color1);
            foreach (var target in targets) target.ColorBomb_Pop(color1, color2, bomb.node.position);
        }
    }

    /// <summary>
    /// Every UFO popped this turn drops a new random bubble into an empty spot beside a bubble, two-colour when
    /// the UFO sat on a two-colour bubble; true when there was at least one UFO.
    /// </summary>
    private bool FireUfos()
    {
        foreach (var bomb in ufoCellControlPool)
        {
            var targets = bomb.SelectRandomBlanks(1);
            foreach (var target in targets)
            {
                int color1 = random.Next(6);
                int color2 = -1;
                if (bomb.colorNumber[1] >= 0)
                {
                    color2 = random.Next(5);
                    if (color2 >= color1) color2++;
                }
                target.UFO_POP(color1, color2, bomb.node.position);
            }
        }
        return ufoCellControlPool.Count > 0;
    }
}
