using System.Numerics;
using Plimvora.Board;
using Plimvora.Platform.Physics;

namespace Plimvora.Editor;

public sealed partial class EditorManager
{
    private const float BrushPointRadius = 0.001f;
    /// <summary>Above this fraction of the screen height (from the bottom) the pointer is on the top bar and paints nothing.</summary>
    public const float PaintableHeight = 0.93f;

    private readonly List<CellControl_Editor> highlighted = [];
    private readonly List<Collider> brushHits = new(4);

    /// <summary>The cells under the brush this frame; painting, picking or erasing with the held button.</summary>
    private void BrushUpdate(Vector2 mouseWorld)
    {
        var input = scene.input;
        targetCellControlPool.Clear();
        float screenHeight = scene.Ports.Device.ScreenHeight;
        float fromBottom = screenHeight - input.pointerPosition.Y;
        // A press that began on a control, or a pointer over a panel, never paints the grid behind it.
        bool overInterface = scene.ui.IsPointerOverInterface(scene.canvas.ScreenToCanvas(input.pointerPosition))
                             || scene.ui.Pressed is not null;
        bool inPaintArea = fromBottom > 0 && fromBottom < PaintableHeight * screenHeight && !overInterface;
        for (int i = 0; i < cursorOn.Count && i < cousorTransform.Count; i++)
        {
            if (!cursorOn[i] || !inPaintArea) continue;
            if (CellAt(mouseWorld + cousorTransform[i]) is { } cell && !targetCellControlPool.Contains(cell)) targetCellControlPool.Add(cell);
        }
        if (CellAt(mouseWorld + targetCenterPos) is { } centre) targetCenterCellControl = centre;

        // Only the outlines that change are switched: a still pointer leaves the grid's drawing as it was.
        foreach (var cell in highlighted)
            if (isPopupOn || !targetCellControlPool.Contains(cell)) cell.cursorLine.SetActive(false);
        highlighted.Clear();
        if (!isPopupOn)
        {
            foreach (var cell in targetCellControlPool)
            {
                cell.cursorLine.SetActive(true);
                highlighted.Add(cell);
            }
        }

        bool shift = input.GetKey(Platform.Input.Key.LeftShift);
        // A press on a control paints nothing, also in its release frame after its click closed a question window.
        if (input.pointerHeld && !isPopupOn && inPaintArea && !scene.ui.PressBeganOnWidget)
        {
            if (shift)
            {
                CopyCell();
                return;
            }
            DrawCell();
            DisplaySet();
        }
        else if (input.secondaryHeld && !isPopupOn && inPaintArea)
        {
            EraseCells();
            DisplaySet();
        }
        else EndStroke();
    }

    private CellControl_Editor? CellAt(Vector2 point)
    {
        scene.physics.OverlapCircleAll(point, BrushPointRadius, LayerMask.GetMask("CellOn"), brushHits);
        foreach (var hit in brushHits)
            if (hit.owner is CellControl_Editor cell) return cell;
        return null;
    }

    /// <summary>Every cell under the brush takes the brush's colours and codes.</summary>
    public void DrawCell()
    {
        var brush = new EditorCellState(true, colorNumber_0, colorNumber_1, specialNumber_0, specialNumber_1);
        foreach (var cell in targetCellControlPool) Change(cell, brush);
        if (targetCellControlPool.Count > 0) MarkEdited();
    }

    /// <summary>Every cell under the brush is emptied.</summary>
    public void EraseCells()
    {
        foreach (var cell in targetCellControlPool) Change(cell, EditorCellState.Empty);
        if (targetCellControlPool.Count > 0) MarkEdited();
    }

    private void MarkEdited()
    {
        levelEdit = true;
        levelText.color = PrintLog.yellow;
    }

    /// <summary>Copies the cell under the brush's centre into the brush; no cell changes.</summary>
    public void CopyCell()
    {
        var cell = targetCenterCellControl;
        if (cell is null) return;
        inBrushSet = true;
        try
        {
            Select(colorCellToggle_0, cell.colorNumber[0]);
            foreach (var t in colorCellToggle_1) t.isOn = false;
            if (cell.colorNumber[1] >= 0) Select(colorCellToggle_1, cell.colorNumber[1]);
            Select(specialCellToggle_0.Select(b => b.toggle).ToList(), cell.specialBubbleNumber[0] + 1);
            int over = cell.specialBubbleNumber[1];
            if (OverCodes.IsCounter(over))
            {
                countBubbleCount = OverCodes.CounterShown(over);
                countBubbleCountText.text = Text(countBubbleCount);
            }
            if (over is >= OverCodes.Light and <= OverCodes.IceOverChainLock && !specialBubblesToggle[1].isOn) specialBubblesToggle[1].isOn = true;
            if (over is >= OverCodes.Curtain and <= OverCodes.Ufo && !specialBubblesToggle[0].isOn) specialBubblesToggle[0].isOn = true;
            Select(specialCellToggle_1.Select(b => b.toggle).ToList(), OverToggleOf(over));
        }
        finally
        {
            inBrushSet = false;
        }
        CellValueSet();
    }

    /// <summary>The over-code toggle of a code: none, codes 0..4, the counter for 5..13, then 14..29 in order.</summary>
    public static int OverToggleOf(int over) => over switch
    {
        OverCodes.None => 0,
        >= OverCodes.Chain and <= OverCodes.Ice => over + 1,
        >= OverCodes.CounterOne and <= OverCodes.CounterNine => 6,
        _ => over - 7,
    };

    /// <summary>The code an over-code toggle stands for (the counter toggle stands for 5).</summary>
    public static int OverCodeOfToggle(int toggle) => toggle switch
    {
        0 => OverCodes.None,
        <= 5 => toggle - 1,
        6 => OverCodes.CounterOne,
        _ => toggle + 7,
    };

    private static void Select(IReadOnlyList<Platform.Widgets.Toggle> toggles, int index)
    {
        if (index >= 0 && index < toggles.Count) toggles[index].isOn = true;
    }
}
