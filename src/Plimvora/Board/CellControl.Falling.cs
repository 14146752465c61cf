namespace Plimvora.Board;

public sealed partial class CellControl
{
    /// <summary>
    /// Lets this cell's bubble fall off the board: the cell is free at once and a falling body takes the
    /// picture. With every body in the air the bubble simply vanishes, unscored.
    /// </summary>
    public void Drop()
    {
        if (!BubbleOn) return;
        var body = cellManager.TakeDropBubble();
        if (body is not null)
        {
            body.dropType = DropBubbleControl.Fall;
            body.node.position = node.position;
            body.colorNum_0 = colorNumber[0];
            body.blackHole.SetActive(blackHole.activeSelf);
            body.colorNum_1 = specialBubbleNumber[0] == UnderCodes.TwoColour ? colorNumber[1] : -1;
            body.specialBubbleNumber[0] = specialBubbleNumber[0];
            body.specialBubbleNumber[1] = specialBubbleNumber[1];
            body.specialCount = specialCount;
            body.node.SetActive(true);
        }
        BubbleOn = false;
        CellSet();
    }

    /// <summary>Marks this cell and everything reachable from it as held by the top row.</summary>
    public void ConnectedCheck() => cellManager.Flood(this, byCloud: false);

    /// <summary>Marks this cell and everything reachable from it as held by a cloud.</summary>
    public void CloudConnectedCheck() => cellManager.Flood(this, byCloud: true);
}
