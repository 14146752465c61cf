using System.Globalization;
using System.Numerics;
using Plimvora.Board;
using Plimvora.Core;
using Plimvora.Level;
using Plimvora.Platform.Scene;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    public float currentRatio = GlobalDefine.expectedRatio;
    public float defaultCameraSizeHeight = 10f;
    public float defaultCameraSizeWidth;
    public float defaultCameraSize = 10.400129f;
    public float topbarHeight = 5f;
    public bool isTablet;
    public float currentScale = 1f;
    public Vector3 currentScaleVector = Vector3.One;
    public Vector3 tabletScaleVector = Vector3.One;
    public float backgroundVisibleRatio = 2.2222f;
    public float backgroundScale = 1f;
    public Vector3 backgroundScaleVector = Vector3.One;
    public Vector2 topBlackIniPos = new(0.25f, 28.4f), topBlackIniPosEven = new(-0.25f, 28.4f);
    public Vector2 topBarIniPos = new(0.25f, -1.13f), topBarIniPosEven = new(-0.25f, -1.13f);
    /// <summary>Height of the level's top background image in interface units.</summary>
    public float topBackgroundHeight = 208f;

    public NotchScreen notchScreen { get; } = new();
    public List<Node> backgrounds { get; } = [];
    public Node? shooterPanel { get; set; }
    public List<TransformScaler> transformScalers { get; } = [];
    public List<RectTransformOffsetScaler> offsetScalers { get; } = [];
    /// <summary>Booster buttons (with their lock icons) and their default canvas positions.</summary>
    public List<(Node button, Vector2 defaultPosition)> boosterButtons { get; } = [];

    // The interface scales by the reference screen's own ratio, not by its four-decimal rounding.
    private const float ScreenRatio = (float)GlobalDefine.expectedHeight / GlobalDefine.expectedWidth;

    /// <summary>A ratio to four decimals, halves to even, as the device classes compare it.</summary>
    public static float RoundRatio(float ratio) => (float)(Math.Round(ratio * 10000.0, MidpointRounding.ToEven) / 10000.0);

    /// <summary>Classifies the screen as phone or tablet and sizes the board camera to fill the width.</summary>
    public void ResolutionSet()
    {
        var device = scene.Ports.Device;
        int gridX = gameManager.gridSizeX;
        adaptedScreen = (device.ScreenWidth, device.ScreenHeight);
        currentRatio = (float)device.ScreenHeight / device.ScreenWidth;
        defaultCameraSizeWidth = 2 * defaultCameraSizeHeight / currentRatio;
        if (gridX <= 30)
        {
            float g;
            if (RoundRatio(currentRatio) > GlobalDefine.expectedRatio)
            {
                scene.log.Write(LogLevel.Log, "[Device] Phone");
                gameManager.screenSizeValue = currentRatio;
                defaultCameraSize = currentRatio * 11.7f * 0.5f;
                g = currentRatio * 1080f - notchScreen.notchSizeTopCanvas;
            }
            else
            {
                scene.log.Write(LogLevel.Log, "[Device] Tablet");
                gameManager.screenSizeValue = GlobalDefine.expectedRatio;
                defaultCameraSize = 10.400129f;
                g = 1920f;
            }
            topbarHeight = topBackgroundHeight * defaultCameraSize * 2 * (gameManager.screenSizeValue / GlobalDefine.expectedRatio) / g;
            cellManager.bottomCellheight = defaultCameraSize - (topbarHeight + gridX * 0.866f + 0.134f);
        }
        else
        {
            defaultCameraSize = defaultCameraSizeHeight * (gridX + 0.7f) / defaultCameraSizeWidth;
            gameManager.screenSizeValue = currentRatio;
            float x = gridX;
            if (gridX == 100)
            {
                bubbleShooter.adjustLandscapeCamera = 0f;
                bubbleShooter.adjustLandscapeShooter = 8.2f;
            }
            else
            {
                bubbleShooter.adjustLandscapeCamera = 1.004902e-5f * x * x * x - 0.002044608f * x * x + 0.082833335f * x + 2.1137254f;
                bubbleShooter.adjustLandscapeShooter = -7.95207e-6f * x * x * x + 0.002028976f * x * x - 0.18118519f * x + 13.980828f;
            }
            cellManager.bottomCellheight = bubbleShooter.adjustLandscapeCamera - 0.07f * x;
        }
        scene.camera.orthographicSize = defaultCameraSize;
        cellManager.cameraMaxPosition = -defaultCameraSize;
        SetResolutionSize();
        if (gridX <= 30) cellManager.bottomCellheight = RowAlignedRest(cellManager.bottomCellheight);
        PlaceCameraAnchors();
    }

    /// <summary>
    /// How far the top bar reaches down from the view's top edge, in board units: its strip on the interface
    /// (which shrinks with the interface on tall phones) or its picture over the board, whichever reaches lower.
    /// The board's visible area starts there.
    /// </summary>
    public float TopBarWorldHeight()
    {
        float c = defaultCameraSize;
        float strip = (topUI?.Rect?.sizeDelta.Y ?? 0) * currentScaleVector.Y * 2 * c / Canvas.ReferenceHeight;
        float picture = topBar?.Sprite is { } bar ? bar.size.Y * 0.5f - topBar.localPosition.Y : 0;
        return MathF.Max(strip, picture);
    }

    /// <summary>
    /// The lowest bubble's rest nearest to <paramref name="designed"/> at which whole rows end at the top bar's
    /// bottom edge: with the camera at its ceiling the top row's top edge touches the bar, and the camera moves in
    /// half-row steps from there, so every rest keeps a row's top edge at the bar and nothing shown is cut by it.
    /// </summary>
    private float RowAlignedRest(float designed)
    {
        // The top row's centre above the camera's centre when the camera is at its ceiling.
        float topRow = defaultCameraSize + cellMaker.topAdjust - TopBarWorldHeight();
        float rows = MathF.Round((topRow - designed) / GlobalDefine.lineHeight, MidpointRounding.AwayFromZero);
        return topRow - rows * GlobalDefine.lineHeight;
    }

    /// <summary>Scales the interface for the device class and places the board's top bar.</summary>
    public void SetResolutionSize()
    {
        float r = RoundRatio(currentRatio);
        string ratioText = currentRatio.ToString(CultureInfo.InvariantCulture);
        int gridX = gameManager.gridSizeX;
        if (gameManager.isLevelEditorTest)
        {
            SetEditorResolutionSize(ratioText, gridX);
        }
        else if (r >= GlobalDefine.expectedRatio)
        {
            scene.log.Log($"Screen Ratio : {ratioText} (Phone)");
            isTablet = false;
            currentScale = ScreenRatio / currentRatio;
            currentScaleVector = new Vector3(currentScale, currentScale, 1);
            tabletScaleVector = Vector3.One;
            backgroundScale = r > backgroundVisibleRatio ? backgroundVisibleRatio / currentRatio : currentScale;
            SetTopWidth(defaultCameraSize * 100 * defaultCameraSizeWidth / defaultCameraSizeHeight);
            bubbleShooter.shooterHeight = bubbleShooter.iniShooterHeight * currentScale;
        }
        else
        {
            scene.log.Log($"Screen Ratio : {ratioText} (Tablet)");
            isTablet = true;
            currentScale = ScreenRatio / currentRatio;
            currentScaleVector = Vector3.One;
            tabletScaleVector = new Vector3(currentScale, 1, 1);
            backgroundScale = currentScale;
            SetTopWidth(defaultCameraSize * 100 * 2 / currentRatio);
            bubbleShooter.shooterHeight = bubbleShooter.iniShooterHeight;
        }
        backgroundScaleVector = new Vector3(backgroundScale, backgroundScale, 1);
        foreach (var bg in backgrounds) bg.localScale = backgroundScaleVector;
        if (shooterPanel?.Rect is { } panel) panel.sizeDelta = panel.sizeDelta with { Y = bubbleShooter.shooterHeight };

        bool odd = gridX % 2 == 1;
        var blackPos = odd ? topBlackIniPos : topBlackIniPosEven;
        var barPos = odd ? topBarIniPos : topBarIniPosEven;
        topBlack.localPosition = new Vector3(blackPos, 0);
        topBar.localPosition = new Vector3(barPos, 0);

        float guideScale = MathF.Max(defaultCameraSize / GlobalDefine.expectedRatioCameraSize, 1f);
        if (bubbleShooter.guideLineEnableBox is { } guide) guide.localScale = new Vector3(guideScale, guideScale, 1);
        bubbleShooter.electricBoxSize = [3f * gridX, 0.5f];
        // The laser's glow reaches across the board, however wide.
        bubbleShooter.LaserEffectNode.localScale = gridX < 12 ? Vector3.One : new Vector3(gridX / 11f, 1, 1);
        PlaceBoosterButtons(r, gridX);
        ApplyScalers();
    }

    /// <summary>
    /// The scale of a test play of 12 to 30 columns, (16 / 9)²: what stretches the game's portrait width across
    /// the editor's 16:9 landscape window. The backgrounds take it in x and y, what follows the tablet width in x;
    /// the rest of the interface keeps its size.
    /// </summary>
    public const float EditorWideScale = 3.1605332f;

    /// <summary>
    /// A test play in the editor's landscape window: the interface keeps its size, as on a tablet, and the top
    /// bar and its cover span the board, or the whole view when the camera is fitted to a grid wider than 30.
    /// </summary>
    private void SetEditorResolutionSize(string ratioText, int gridX)
    {
        scene.log.Log($"Screen Ratio : {ratioText} (Editor)");
        isTablet = true;
        currentScaleVector = Vector3.One;
        float r = RoundRatio(currentRatio);
        if (gridX > 30)
        {
            currentScale = 1;
            tabletScaleVector = Vector3.One;
            backgroundScale = 1;
            SetTopWidth(defaultCameraSize * 100 * defaultCameraSizeWidth / defaultCameraSizeHeight);
        }
        else if (gridX >= 12)
        {
            currentScale = EditorWideScale;
            tabletScaleVector = new Vector3(EditorWideScale, 1, 1);
            backgroundScale = EditorWideScale;
            SetTopWidth(defaultCameraSize * 100 * 1.125f * gridX / 11f);
        }
        else
        {
            currentScale = 1;
            tabletScaleVector = Vector3.One;
            backgroundScale = r > backgroundVisibleRatio ? backgroundVisibleRatio / currentRatio : 1;
            SetTopWidth(defaultCameraSize * 100 * 1.125f);
        }
        bubbleShooter.shooterHeight = bubbleShooter.iniShooterHeight;
    }

    // The wall picture's rail is 20 of its 32 pixels wide; 0.16 units put a 0.1-unit rail beside the board.
    private const float WallSpriteWidth = 0.16f;
    private const float WallRailHalf = 0.05f;

    /// <summary>Keeps what hangs from the camera at the view's edges: the top bar, the wall edges, the launcher.</summary>
    public void PlaceCameraAnchors()
    {
        float c = defaultCameraSize;
        // The top bar is placed against the cell container's column, so its group follows the container's x.
        topWorld.localPosition = new Vector3(cellMaker.cellBox.position.X, c, 0);
        for (int side = 0; side < wallEdges.Count; side++)
        {
            // The walls stand where the outermost bubbles end, whether or not the grid is built yet.
            // The rail fills the strip between the bubbles' reach and the view's edge, so it is seen whole.
            float x = (side == 0 ? -1 : 1) * CellMaker.WallX(gameManager.gridSizeX);
            wallEdges[side].localPosition = new Vector3(x + (side == 0 ? -WallRailHalf : WallRailHalf), 0, 0);
            wallEdges[side].Sprite!.size = new Vector2(WallSpriteWidth, 2 * c + 2);
        }
        bubbleShooter.node.localPosition = new Vector3(0, LauncherCameraHeight(), 0);
        if (!gameManager.inGame)
        {
            var cam = scene.camera.node;
            cam.localPosition = new Vector3(0, cellManager.cameraMaxPosition, cam.localPosition.Z);
        }
    }

    /// <summary>
    /// The launcher's height relative to the camera: its centre at 62 % of the launcher panel's height above
    /// the view's bottom edge (and above the banner strip when one is shown). The same on every board.
    /// </summary>
    public float LauncherCameraHeight()
    {
        float c = defaultCameraSize;
        float shooterWorld = bubbleShooter.shooterHeight * 2 * c / 1920f;
        return -c + shooterWorld * LauncherPanelAnchor + BannerWorldHeight(c);
    }

    private const float LauncherPanelAnchor = 0.62f;

    /// <summary>
    /// On wide phones the booster buttons move outward so they stay over the board's edges. A test play keeps
    /// the launcher bar at its own size in the middle of the editor's window, so its buttons keep their places
    /// beside the launcher.
    /// </summary>
    private void PlaceBoosterButtons(float r, int gridX)
    {
        float k = 347.9378f - 30.9278f * defaultCameraSizeWidth;
        foreach (var (button, home) in boosterButtons)
        {
            if (gridX < 12 || gameManager.isLevelEditorTest || r <= GlobalDefine.expectedRatio)
            {
                button.Rect!.anchoredPosition = home;
                continue;
            }
            float dx = home.X > 0 ? k : -k;
            button.Rect!.anchoredPosition = new Vector2(home.X + dx, home.Y);
        }
    }

    private void SetTopWidth(float targetWidthPixels)
    {
        // Sprites of the board's top bar are measured at 100 pixels per world unit.
        float width = targetWidthPixels / 100f;
        if (topBar.Sprite is { } bar) bar.size = bar.size with { X = width };
        if (topBlack.Sprite is { } cover) cover.size = cover.size with { X = width };
    }

    public void ApplyScalers()
    {
        foreach (var s in transformScalers) s.Apply();
        foreach (var s in offsetScalers) s.Apply();
    }
}
