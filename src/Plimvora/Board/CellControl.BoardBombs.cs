using System.Collections;
using Plimvora.Platform;
using Plimvora.Platform.Routines;

namespace Plimvora.Board;

/// <summary>
/// The board bombs (the bomb bubbles a level places, not the bomb booster) and the morph bubbles, and the
/// changes they make between turns: recolouring, glue, a UFO's new bubble, the
/// random choice of their targets, and the small effect that flies from the bomb to each target.
/// </summary>
public sealed partial class CellControl
{
    /// <summary>
    /// Recolours this bubble. At random the new colour always differs from the old first colour, and a second
    /// colour (two-colour bubbles) differs from the new first colour.
    /// </summary>
    public void ChangeColor(bool isRandom, bool isDuet, int newColor1, int newColor2)
    {
        int old = colorNumber[0];
        if (old < 0) return;
        var audio = cellManager.audioManager;
        if (isRandom)
        {
            newColor1 = RandomColourExcept(old);
            if (isDuet) newColor2 = RandomColourExcept(newColor1);
            audio.BS3_SoundPlay(2);
        }
        else
        {
            audio.BS3_SoundPlay(5);
        }
        if (gameManager.showLog) scene.log.Log($"{old} -> {newColor1}");
        colorNumber[0] = newColor1;
        cellSpriteRenderer_0.sprite = Pick(resourceManager.cellTexCurrent_Bubble, newColor1);
        if (!isDuet) return;
        colorNumber[1] = newColor2;
        cellSpriteRenderer_1.sprite = Pick(resourceManager.cellTexCurrent_Duet, newColor2);
        specialBubbleNumber[0] = UnderCodes.TwoColour;
    }

    // One of the six colours other than the given one, each as likely: the n-th of them counted upwards.
    // Worked out rather than listed, so games played side by side in one process share nothing.
    private int RandomColourExcept(int colour)
    {
        bool among = colour is >= 0 and < 6;
        int n = gameManager.random.Next(among ? 5 : 6);
        return among && n >= colour ? n + 1 : n;
    }

    /// <summary>The morph bomb's blast: every bare one-colour neighbour takes a new colour.</summary>
    public void ChangeAroundColorsRandom()
    {
        if (gameManager.showLog) scene.log.Log("");
        foreach (var around in aroundCellControl)
        {
            if (around is not { BubbleOn: true } || around.specialBubbleNumber[0] != UnderCodes.None || around.specialBubbleNumber[1] != OverCodes.None) continue;
            around.ChangeColor(true, false, 0, -1);
            around.PlayEffectBS3(3, true);
        }
    }

    /// <summary>Glues this bubble.</summary>
    public void ChangeToGlue()
    {
        if (gameManager.showLog) scene.log.Log("");
        specialBubbleNumber[1] = OverCodes.Glue;
        specialCellSpriteRenderer_1.sprite = Pick(resourceManager.cellTexCurrent_Special_1, OverCodes.Glue);
        PlayEffectBS3(3, true);
        cellManager.audioManager.BS3_SoundPlay(4);
    }

    /// <summary>
    /// Up to <paramref name="count"/> bare plain bubbles of the visible board not yet chosen this turn, none of
    /// the excepted colour; the chosen ones are marked so that no other bomb takes them.
    /// </summary>
    public List<CellControl> SelectRandomNormalBubbles(int count, int exceptColor)
    {
        if (gameManager.showLog) scene.log.Log(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        targetCells.Clear();
        selectedCells.Clear();
        var pool = cellManager.cellControlPool;
        int last = Math.Min(cellManager.bottomCellIndex, pool.Count - 1);
        for (int n = Math.Max(0, cellManager.topCellIndex); n <= last; n++)
        {
            var cell = pool[n];
            if (cell.selected || !cell.BubbleOn || cell.specialBubbleNumber[0] != UnderCodes.None || cell.specialBubbleNumber[1] != OverCodes.None) continue;
            if (cell.colorNumber[0] == exceptColor) continue;
            targetCells.Add(cell);
        }
        return TakeTargets(count);
    }

    /// <summary>Up to <paramref name="count"/> empty cells beside a bubble, down to one row below the lowest.</summary>
    public List<CellControl> SelectRandomBlanks(int count)
    {
        if (gameManager.showLog) scene.log.Log(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        targetCells.Clear();
        selectedCells.Clear();
        var pool = cellManager.cellControlPool;
        int last = Math.Min(cellManager.bottomCellIndex + gameManager.gridSizeX, pool.Count - 1);
        for (int n = Math.Max(0, cellManager.topCellIndex); n <= last; n++)
        {
            var cell = pool[n];
            if (cell.selected || cell.BubbleOn || !cell.HasOccupiedNeighbour()) continue;
            targetCells.Add(cell);
        }
        return TakeTargets(count);
    }

    private List<CellControl> TakeTargets(int count)
    {
        if (count < targetCells.Count) return GetRandomCells(targetCells, count);
        foreach (var cell in targetCells)
        {
            cell.selected = true;
            selectedCells.Add(cell);
        }
        return selectedCells;
    }

    /// <summary>Draws <paramref name="count"/> cells out of the list, in the order drawn, marking each chosen.</summary>
    public List<CellControl> GetRandomCells(List<CellControl> list, int count)
    {
        var result = selectedCells;
        if (ReferenceEquals(result, list)) result = selectedCells = [];
        result.Clear();
        var random = gameManager.random;
        for (int i = 0; i < count && list.Count > 0; i++)
        {
            int k = random.Next(list.Count);
            var cell = list[k];
            cell.selected = true;
            list.RemoveAt(k);
            result.Add(cell);
        }
        return result;
    }

    public bool HasOccupiedNeighbour()
    {
        foreach (var around in aroundCellControl)
            if (around is { BubbleOn: true }) return true;
        return false;
    }

    public void GlueBomb_Pop(System.Numerics.Vector3 from) => scene.StartCoroutine(this, Co_Travel(TravelGlue, -1, -1, from));

    public void ColorBomb_Pop(int color1, int color2, System.Numerics.Vector3 from) =>
        scene.StartCoroutine(this, Co_Travel(TravelColour, color1, color2, from));

    /// <summary>The UFO's bubble is on the board at once; only its picture waits for the flying effect.</summary>
    public void UFO_POP(int color1, int color2, System.Numerics.Vector3 from)
    {
        PlaceUfoBubble(color1, color2);
        scene.StartCoroutine(this, Co_Travel(TravelUfo, color1, color2, from));
    }

    private const int TravelGlue = 0, TravelColour = 1, TravelUfo = 2;

    private void PlaceUfoBubble(int color1, int color2)
    {
        colorNumber[0] = color1;
        cellSpriteRenderer_0.sprite = null;
        cellSpriteRenderer_1.sprite = null;
        specialBubbleNumber[1] = OverCodes.None;
        specialCellSpriteRenderer_0.sprite = null;
        specialCellSpriteRenderer_1.sprite = null;
        countBubbleLabel.text = "";
        specialCount = -1;
        node.layer = Platform.Physics.LayerMask.CellOn;
        cellManager.boardVersion++;
        BubbleOn = true;
        colorNumber[1] = color2 < 0 ? -1 : color2;
        specialBubbleNumber[0] = color2 < 0 ? UnderCodes.None : UnderCodes.TwoColour;
    }

    private IEnumerator Co_Travel(int kind, int color1, int color2, System.Numerics.Vector3 from)
    {
        expandObject = null;
        var effect = cellManager.TakeSpecialTravelEffect();
        if (effect is not null)
        {
            expandObject = effect.node;
            effect.node.position = from;
            switch (kind)
            {
                case TravelGlue: effect.SetExpandEffectBS3(0); break;
                case TravelColour: effect.SetExpandEffectBS3_2(1, cellManager.Tint(color1)); break;
                default:
                    effect.SetExpandEffectBS3_3(2, Pick(resourceManager.cellTexCurrent_Bubble, color1),
                        color2 >= 0 ? Pick(resourceManager.cellTexCurrent_Duet, color2) : null);
                    break;
            }
            effect.node.SetActive(true);
        }
        if (kind == TravelUfo) cellManager.audioManager.BS3_SoundPlay(6);

        var wait = Wait.Seconds(effectWaitTime);
        while (expandObject is { activeSelf: true } flying && System.Numerics.Vector3.Distance(flying.position, node.position) > 0.1f)
        {
            float t = Math.Clamp(effectSpeed * scene.time.deltaTime, 0f, 1f);
            flying.position = System.Numerics.Vector3.Lerp(flying.position, node.position, t);
            yield return wait;
        }
        if (expandObject is not null && effect is not null)
        {
            effect.CurrentEffect_Disable();
            effect.node.SetActive(false);
            expandObject = null;
        }

        // A bubble popped while the effect was flying is gone: there is nothing left to glue or paint.
        if (!BubbleOn) kind = -1;
        switch (kind)
        {
            case -1:
                selected = false;
                break;
            case TravelGlue:
                selected = false;
                ChangeToGlue();
                break;
            case TravelColour:
                ChangeColor(false, color2 >= 0, color1, color2);
                selected = false;
                PlayEffectBS3(3, true);
                break;
            default:
                cellSpriteRenderer_0.sprite = Pick(resourceManager.cellTexCurrent_Bubble, colorNumber[0]);
                cellSpriteRenderer_1.sprite = color2 >= 0 ? Pick(resourceManager.cellTexCurrent_Duet, colorNumber[1]) : null;
                selected = false;
                PlayEffectBS3(3, true);
                break;
        }
        yield return null;
    }
}
