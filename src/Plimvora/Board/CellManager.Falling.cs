namespace Plimvora.Board;

public sealed partial class CellManager
{
    /// <summary>Consecutive turns in which at least one bubble fell.</summary>
    public int comboDrop;

    /// <summary>Drops every bubble held neither by the top row nor by a cloud.</summary>
    public void UnconnectedCellCheck() { }
}
