using Plimvora.Platform;

namespace Plimvora.Board;

public sealed partial class CellControl
{
    /// <summary>A shot has arrived in this cell: landing, touch effects and the match it starts.</summary>
    public void BubblePlace() { }

    /// <summary>First stage of the match: glued bubbles cannot help start it.</summary>
    public void GlueColorPop() { }

    /// <summary>Second stage of the match: the whole group, glued bubbles included.</summary>
    public void ColorPop() { }

    public void AddColorPopListStart() { }

    public void AddColorPopList(int ring) { }

    public void AddPopList(int direction, int ring) { }

    /// <summary>Pops this cell's bubble once: its coat changes, or the bubble leaves the board.</summary>
    public void Pop() { }

    /// <summary>The effect, the score text and the score of one pop.</summary>
    public void PopScoreUp(int upScore, Color tint) { }

    public void PlayEffectBS3(int index, bool changeColor) { }

    /// <summary>Adds this cell's colours to the launcher's list of colours on the visible board.</summary>
    public void MatchAbleCheck() { }
}
