using System.Collections;
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Routines;

namespace Plimvora.Editor;

public sealed partial class EditorManager
{
    /// <summary>Rows of the grid one full turn of the scroll value moves the camera down.</summary>
    public const float ScrollRange = 62f;

    private Routine? ieGridChangeCoroutine;
    private int shownPercent = -1;

    /// <summary>The camera of a grid of this width: a closer view for the game's width, wider for wider grids.</summary>
    public void CameraSet(int width)
    {
        if (width <= 11)
        {
            cameraSize = 10;
            cameraPosX = -4.5f;
            cameraPosYInit = 2;
        }
        else
        {
            cameraSize = 0.5f * width + 5;
            cameraPosX = -4 - 0.2f * width;
            cameraPosYInit = 7 - 0.41f * width;
        }
    }

    public void CameraPlace()
    {
        float scroll = scrollBar?.value ?? 0;
        scene.camera.node.localPosition = new Vector3(cameraPosX, cameraPosYInit - ScrollRange * scroll, -10);
        scene.camera.orthographicSize = cameraSize;
    }

    /// <summary>The size fields' numbers, when both are whole numbers.</summary>
    private bool TryFieldSize(out int width, out int rows)
    {
        rows = 0;
        return int.TryParse(inputGridX.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out width)
               & int.TryParse(inputGridY.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out rows);
    }

    public void GridChangeAsk()
    {
        if (inputGridX.text.Length == 0 || inputGridY.text.Length == 0) return;
        bool numbers = TryFieldSize(out int width, out int rows);
        if (!numbers || width < GlobalDefine.gridSizeMin || width > GlobalDefine.gridSizeMax || rows < GlobalDefine.gridSizeMin || rows > GlobalDefine.gridSizeMax)
        {
            printLog.DebugLog(string.Format(CultureInfo.InvariantCulture, EditorMessages.GridRange, GlobalDefine.gridSizeMin, GlobalDefine.gridSizeMax), PrintLog.red);
            return;
        }
        if (width == gridSizeX && rows == gridSizeY)
        {
            printLog.DebugLog(EditorMessages.GridSame, PrintLog.white);
            return;
        }
        if (levelEdit)
        {
            gridQuestion.SetActive(true);
            isPopupOn = true;
            return;
        }
        isManualChanged = true;
        GridChange();
    }

    /// <summary>The grid question's yes: the new size is the designer's choice.</summary>
    public void GridChangeConfirmed()
    {
        gridQuestion.SetActive(false);
        isManualChanged = true;
        GridChange();
    }

    /// <summary>Rebuilds the grid at the size fields' size, then loads the current level into it.</summary>
    public void GridChange()
    {
        scene.StopCoroutine(ieGridChangeCoroutine);
        isPopupOn = true;
        TryFieldSize(out gridSizeX, out gridSizeY);
        shownPercent = -1;
        cellMaker.CreateGrid(gridSizeX, gridSizeY);
        ieGridChangeCoroutine = scene.StartCoroutine(this, Co_GridChange());
    }

    private IEnumerator Co_GridChange()
    {
        while (cellMaker.isLoading)
        {
            ShowBuildProgress();
            yield return null;
        }
        ieGridChangeCoroutine = null;
        LevelSet();
        LoadData();
        // A level without a file leaves the size fields as the new grid is.
        GridInfoReload();
        isPopupOn = false;
    }

    private void ShowBuildProgress()
    {
        int percent = (int)Math.Round(cellMaker.loadingPercent * 100, MidpointRounding.ToEven);
        if (percent == shownPercent) return;
        shownPercent = percent;
        printLog.DebugLog(string.Format(CultureInfo.InvariantCulture, EditorMessages.GridBuilding, percent), PrintLog.green, keep: true);
    }

    /// <summary>The size fields and the preset toggles show the grid as it is; unapplied edits are dropped.</summary>
    public void GridInfoReload()
    {
        SelectGridToggle(gridSizeX, gridSizeY);
        inputGridX.text = Text(gridSizeX);
        inputGridY.text = Text(gridSizeY);
    }

    private void SelectGridToggle(int width, int rows)
    {
        if (width == 100 && rows == 100) gridPresetToggle[1].SetIsOnWithoutNotify(true);
        else if (width == 11 && rows == 64) gridPresetToggle[0].SetIsOnWithoutNotify(true);
        else gridCustomToggle.SetIsOnWithoutNotify(true);
    }

    public void GridPreset1(bool on)
    {
        if (!on) return;
        inputGridX.text = "11";
        inputGridY.text = "64";
        scene.ui.Focus(null);
    }

    public void GridPreset2(bool on)
    {
        if (!on) return;
        inputGridX.text = "100";
        inputGridY.text = "100";
        scene.ui.Focus(null);
    }

    public void GridCustomChanged() => gridCustomToggle.isOn = true;
}
