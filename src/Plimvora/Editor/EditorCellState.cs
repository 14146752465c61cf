namespace Plimvora.Editor;

/// <summary>What one editor cell holds, as a value: for undo, redo and comparisons.</summary>
public readonly record struct EditorCellState(bool bubbleOn, int color0, int color1, int under, int over)
{
    public static readonly EditorCellState Empty = new(false, 0, -1, -1, -1);
}
