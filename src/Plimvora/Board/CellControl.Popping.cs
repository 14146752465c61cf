using System.Globalization;
using Plimvora.Platform;

namespace Plimvora.Board;

public sealed partial class CellControl
{
    private static readonly string?[] ScoreTexts = new string?[1000];

    /// <summary>Pops this cell's bubble once: its coat changes, or the bubble leaves the board.</summary>
    public void Pop()
    {
        if (!BubbleOn) return;
        var game = gameManager;
        game.popCount += 1;
        game.ComboCountUp();
        int upScore = CellManager.Score(cellManager.cellPopCount, game.comboCount);

        int over = specialBubbleNumber[1];
        if (OverCodes.IsCoat(over))
        {
            // Broken ice spreads to up to two bare neighbours; any other coat just breaks.
            if (OverCodes.IsIce(over)) MeltIce(OverCodes.CoatAfterPop(over), upScore);
            else ChangeCoat(OverCodes.CoatAfterPop(over), upScore);
            return;
        }
        switch (over)
        {
            case OverCodes.Light:
                specialBubbleNumber[1] = OverCodes.None;
                LightSweep();
                break;
            case OverCodes.Curtain or OverCodes.Morph:
                // Scored twice: once for the coat, once by the removal below.
                PopScoreUp(upScore, cellManager.Tint(colorNumber[0]));
                BubbleOn = false;
                break;
            case >= OverCodes.MorphBomb and <= OverCodes.Ufo:
                PopScoreUp(upScore, cellManager.Tint(colorNumber[0]));
                BubbleOn = false;
                // The bomb fires from here at the end of the turn.
                BombList(over).Add(this);
                break;
        }
        Remove(upScore);
    }

    private void ChangeCoat(int newOver, int upScore)
    {
        specialBubbleNumber[1] = newOver;
        CellSet();
        PopScoreUp(upScore, Color.white);
    }

    private void MeltIce(int newOver, int upScore)
    {
        specialBubbleNumber[1] = newOver;
        CellSet();
        IceSpread();
        PopScoreUp(upScore, Color.white);
    }

    /// <summary>The bubble leaves the board, its pop in the colour it was matched by.</summary>
    private void Remove(int upScore)
    {
        int under = specialBubbleNumber[0];
        int colour = under == UnderCodes.TwoColour && secondBubblePop ? colorNumber[1]
            : under is UnderCodes.TwoColour or UnderCodes.None ? colorNumber[0]
            : -1;
        PopScoreUp(upScore, cellManager.Tint(colour));
        BubbleOn = false;
        CellSet();
    }

    private List<CellControl> BombList(int over) => over switch
    {
        OverCodes.MorphBomb => gameManager.morphBombCellControlPool,
        OverCodes.GlueBomb => gameManager.glueBombCellControlPool,
        OverCodes.ColorBomb => gameManager.colorBombCellControlPool,
        _ => gameManager.ufoCellControlPool,
    };

    /// <summary>
    /// The effect, the score text and the score of one pop. With no score text free the pop adds no score.
    /// </summary>
    public void PopScoreUp(int upScore, Color tint)
    {
        var at = node.position;
        cellManager.PlayPopEffect(at, tint);
        if (OverCodes.IsBomb(specialBubbleNumber[1])) PlayEffectBS3(4, true);
        if (upScore <= 0) return;
        if (!cellManager.ShowScoreText(at, ScoreText(upScore), CellManager.ScoreTextColor(tint), tint)) return;
        gameManager.ScoreUp(upScore);
        gameManager.DisplayScoreUp(upScore);
    }

    private static string ScoreText(int score)
    {
        if (score >= ScoreTexts.Length) return score.ToString(CultureInfo.InvariantCulture);
        return ScoreTexts[score] ??= score.ToString(CultureInfo.InvariantCulture);
    }
}
