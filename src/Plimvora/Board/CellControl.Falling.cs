namespace Plimvora.Board;

public sealed partial class CellControl
{
    /// <summary>Lets this cell's bubble fall off the board.</summary>
    public void Drop() { }

    /// <summary>Marks this cell and everything reachable from it as held by the top row.</summary>
    public void ConnectedCheck() { }

    /// <summary>Marks this cell and everything reachable from it as held by a cloud.</summary>
    public void CloudConnectedCheck() { }
}
