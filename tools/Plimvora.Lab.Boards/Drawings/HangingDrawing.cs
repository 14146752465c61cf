namespace Plimvora.Lab.Boards.Drawings;

/// <summary>A drawing that leaves out any stray cell of its outline that would not hang from the top row.</summary>
public abstract class HangingDrawing(string name, int rows, IReadOnlyList<int> colors) : Drawing(name, rows, colors)
{
    protected override bool DropsStrays => true;
}
