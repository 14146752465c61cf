namespace Plimvora.Editor;

public sealed partial class EditorManager
{
    public const int UndoLimit = 200;

    // One step is one stroke: everything painted or erased between pressing a button and letting it go.
    private readonly Dictionary<int, (EditorCellState before, EditorCellState after)> stroke = [];
    private readonly LinkedList<List<(int cell, EditorCellState before, EditorCellState after)>> undoSteps = new();
    private readonly Stack<List<(int cell, EditorCellState before, EditorCellState after)>> redoSteps = new();

    public int UndoCount => undoSteps.Count + (stroke.Count > 0 ? 1 : 0);
    public int RedoCount => redoSteps.Count;

    /// <summary>Sets a cell and notes it in the current stroke; true when it changed.</summary>
    private bool Change(CellControl_Editor cell, EditorCellState state)
    {
        var before = cell.State;
        if (before == state)
        {
            cell.CellSet();
            return false;
        }
        cell.Apply(state);
        stroke[cell.cellNumber] = stroke.TryGetValue(cell.cellNumber, out var noted) ? (noted.before, state) : (before, state);
        return true;
    }

    /// <summary>Closes the current stroke as one undo step.</summary>
    private void EndStroke()
    {
        if (stroke.Count == 0) return;
        var step = stroke.Where(s => s.Value.before != s.Value.after).Select(s => (s.Key, s.Value.before, s.Value.after)).ToList();
        stroke.Clear();
        if (step.Count == 0) return;
        undoSteps.AddLast(step);
        if (undoSteps.Count > UndoLimit) undoSteps.RemoveFirst();
        redoSteps.Clear();
    }

    public void Undo()
    {
        EndStroke();
        if (undoSteps.Last is not { } last)
        {
            printLog.DebugLog(EditorMessages.NothingToUndo, PrintLog.white);
            return;
        }
        undoSteps.RemoveLast();
        foreach (var (cell, before, _) in last.Value) cellControlPool[cell].Apply(before);
        redoSteps.Push(last.Value);
        MarkEdited();
        DisplaySet();
    }

    public void Redo()
    {
        EndStroke();
        if (redoSteps.Count == 0)
        {
            printLog.DebugLog(EditorMessages.NothingToRedo, PrintLog.white);
            return;
        }
        var step = redoSteps.Pop();
        foreach (var (cell, _, after) in step) cellControlPool[cell].Apply(after);
        undoSteps.AddLast(step);
        MarkEdited();
        DisplaySet();
    }

    /// <summary>A new grid or another level: the steps of the old one no longer apply.</summary>
    private void ClearHistory()
    {
        stroke.Clear();
        undoSteps.Clear();
        redoSteps.Clear();
    }
}
