using Plimvora.Platform;
using Plimvora.Shooter;

namespace Plimvora.Board;

public sealed partial class CellControl
{
    /// <summary>A shot has arrived in this cell: landing, touch effects and the match it starts.</summary>
    public void BubblePlace()
    {
        var shooter = bubbleShooter;
        int kind = shooter.specialBubbleNumber;
        int shotColour = shooter.bubbleColorNum[0];
        if (kind == BoosterKinds.None) BubbleOn = true;

        Bounce(shooter.lastGuideVector);
        AroundBounce();
        cellManager.lastLandCellControl = this;

        if (SwallowedByBlackHole(shotColour)) return;
        TouchNeighbours(kind);

        // The laser never lands; the other boosters spend themselves on the board and place no bubble.
        if (kind != BoosterKinds.None)
        {
            SpecialBubblePop(kind);
            return;
        }

        colorNumber[0] = shotColour;
        colorNumber[1] = -1;
        specialBubbleNumber[0] = UnderCodes.None;
        specialBubbleNumber[1] = OverCodes.None;
        specialCount = -1;
        CellSet();
        GlueColorPop();

        if (HasGluedNeighbour()) cellManager.audioManager.GlueSoundPlay();
        else cellManager.audioManager.BubbleSoundPlay();
    }

    /// <summary>A shot landing next to a black hole is swallowed whole: it never joins the board.</summary>
    private bool SwallowedByBlackHole(int shotColour)
    {
        blackHoleInsert = false;
        foreach (var around in aroundCellControl)
        {
            if (around is not { BubbleOn: true } || around.specialBubbleNumber[0] != UnderCodes.BlackHole) continue;
            cellManager.blackHoleTransform = around;
            blackHoleInsert = true;
        }
        if (!blackHoleInsert) return false;

        BubbleOn = false;
        CellSet();
        cellManager.audioManager.BlackHoleSoundPlay();
        cellManager.TakeDropBubble()?.LaunchPlain(DropBubbleControl.Swallowed, node.position, shotColour);
        gameManager.NextTurn(false);
        return true;
    }

    /// <summary>Clouds next to the landing pop at the touch; masks take a hit from a normal or rainbow shot.</summary>
    private void TouchNeighbours(int kind)
    {
        foreach (var around in aroundCellControl)
        {
            if (around is not { BubbleOn: true }) continue;
            if (around.specialBubbleNumber[0] == UnderCodes.Cloud)
            {
                cellManager.cellPopCount += 1;
                cellManager.audioManager.CloudSoundPlay();
                around.Pop();
            }
            else if (around.specialBubbleNumber[1] == OverCodes.Mask && kind is BoosterKinds.None or BoosterKinds.Rainbow)
            {
                around.MaskHit(this, false);
            }
        }
    }

    private bool HasGluedNeighbour()
    {
        foreach (var around in aroundCellControl)
            if (around is { BubbleOn: true } && OverCodes.IsGlue(around.specialBubbleNumber[1])) return true;
        return false;
    }

    /// <summary>
    /// First stage of the match: glued bubbles cannot help start it, so the shot needs one unglued bubble of
    /// its colour reached without passing through glue.
    /// </summary>
    public void GlueColorPop()
    {
        cellManager.glueColorPopCheck = true;
        AddColorPopListStart();
        cellManager.glueColorPopCheck = false;
        if (cellManager.ColorPopGroupSize() >= 2) ColorPop();
        else gameManager.NextTurn(false);
    }

    /// <summary>Second stage of the match: the whole group, glued bubbles included; three or more pop.</summary>
    public void ColorPop()
    {
        AddColorPopListStart();
        int size = cellManager.ColorPopGroupSize();
        cellManager.cellPopCount = size;
        if (size >= 3) cellManager.ColorPop();
        else gameManager.NextTurn(false);
    }

    /// <summary>The group search from this cell into the rings: ring k holds the cells first reached k steps away.</summary>
    public void AddColorPopListStart()
    {
        cellManager.ResetColorPopSearch();
        var rings = cellManager.colorPopCellPool;
        if (rings.Count == 0) return;
        rings[0].Add(this);
        colorPopAdded = true;
        cellManager.ExpandColorPopRings(0);
    }

    /// <summary>Adds this cell's matching neighbours to ring <paramref name="ring"/>.</summary>
    public void AddColorPopList(int ring)
    {
        for (int d = 0; d < 6; d++) AddPopList(d, ring);
    }

    /// <summary>
    /// Takes the neighbour in one direction into the ring when it carries the colour the group passes on:
    /// this cell's second colour if it joined by it, else its first.
    /// </summary>
    public void AddPopList(int direction, int ring)
    {
        var around = aroundCellControl[direction];
        if (around is null || !around.BubbleOn || around.colorPopAdded) return;
        int passed = secondBubblePop ? colorNumber[1] : colorNumber[0];
        int over = around.specialBubbleNumber[1];

        // Glued bubbles never start a match: the first search leaves out glue of the shot's colour.
        if (cellManager.glueColorPopCheck && OverCodes.IsGlue(over))
        {
            int shot = bubbleShooter.bubbleColorNum[0];
            if (shot == around.colorNumber[0] || shot == around.colorNumber[1]) return;
        }

        bool shut = over == OverCodes.Mask || (over == OverCodes.Curtain && around.specialCount != 1);
        switch (around.specialBubbleNumber[0])
        {
            case UnderCodes.TwoColour:
                if (shut) return;
                if (around.colorNumber[1] == passed) around.secondBubblePop = true;
                else if (around.colorNumber[0] != passed) return;
                break;
            case UnderCodes.None:
                if (shut || around.colorNumber[0] != passed) return;
                break;
            default:
                return;
        }
        around.colorPopAdded = true;
        cellManager.colorPopCellPool[ring].Add(around);
    }

    /// <summary>Plays special pop effect <paramref name="index"/> here, tinted with the first colour if asked.</summary>
    public void PlayEffectBS3(int index, bool changeColor)
    {
        var effect = cellManager.TakeSpecialPopEffect();
        if (effect is null) return;
        effect.node.position = node.position;
        if (changeColor) effect.SetEffectBS3(index, cellManager.Tint(colorNumber[0]));
        else effect.SetEffectBS3_2(index);
        effect.node.SetActive(true);
    }

    /// <summary>Adds this cell's colours to the launcher's list of colours on the visible board.</summary>
    public void MatchAbleCheck()
    {
        int under = specialBubbleNumber[0];
        if (under != UnderCodes.None && under != UnderCodes.TwoColour) return;
        var pool = bubbleShooter.bubbleOnColorNumberPool;
        // A masked bubble cannot be matched by its first colour, so it offers none to the launcher.
        int first = colorNumber[0];
        if (first != -1 && specialBubbleNumber[1] != OverCodes.Mask && !pool.Contains(first)) pool.Add(first);
        int second = colorNumber[1];
        if (second != -1 && !pool.Contains(second)) pool.Add(second);
    }
}
