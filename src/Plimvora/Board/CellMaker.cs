using System.Collections;
using System.Numerics;
using Plimvora.Core;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Shooter;
using Plimvora.UI;

namespace Plimvora.Board;

/// <summary>
/// Builds the board once per scene: 814 numbered cells in row pairs, the roof colliders, the walls and every
/// pool, spread over frames behind the loading gauge; later it can append rows below the last one.
/// </summary>
public sealed class CellMaker
{
    private readonly SceneContext scene;
    private Logger log => scene.log;

    public CellMaker(SceneContext scene) => this.scene = scene;

    /// <summary>
    /// These references start out null and must be assigned before CreateGrid or AddCells is
    /// called.
    /// </summary>
    public GameManager gameManager { get; set; } = null!;
    public CellManager cellManager { get; set; } = null!;
    public BubbleShooter bubbleShooter { get; set; } = null!;
    public UIManager uiManager { get; set; } = null!;
    public ResourceManager resourceManager { get; set; } = null!;

    public bool isLoading = true;
    public bool isAsync;
    /// <summary>
    /// Rows built between two frames. It must be at least 2, because half of it is the divisor that
    /// decides when to pause.
    /// </summary>
    public int syncLines = 10;
    public float loadingPercent;
    /// <summary>
    /// Shares of the gauge for the stages of a build; together they should come to 1.
    /// </summary>
    public float loadStep1 = 0.1f, loadStep2 = 0.1f, loadStep3 = 0.8f;
    public float topAdjust = -0.5f;
    /// <summary>
    /// Used only for appended rows, while the first build reads GlobalDefine.lineHeight. The two
    /// must agree or the added rows will not line up.
    /// </summary>
    public float lineHeight = GlobalDefine.lineHeight;
    public int cellNumbering;
    public int lastCellIndex;
    public Vector2 loadingPositionTitle = new(0, -560);
    public Vector2 loadingPositionAddCells = new(0, 0);
    // Clear at start-up so the splash and title stay visible behind the gauge.
    public Color hideColor = Color.FromHex(0x1B1240, 0f);
    public Color showColor = new(0, 0, 0, 0.45f);

    public Node cellBox { get; set; } = null!;
    public Node colliderBox { get; set; } = null!;
    public Node loadingPanel { get; set; } = null!;
    public UiImage loadingBlack { get; set; } = null!;
    public Node loadingPosition { get; set; } = null!;
    public Node loadingText { get; set; } = null!;
    public UiImage loadingSlider { get; set; } = null!;

    public Node[] wallBallBounce { get; } = new Node[2];
    public Node[] wallLineBounce { get; } = new Node[2];
    public List<Node> roofColliders { get; } = [];
    /// <summary>
    /// Physics needs the collider itself for removal, so the shapes are kept beside the nodes in
    /// roofColliders.
    /// </summary>
    private readonly List<Collider> roofColliderShapes = [];

    private Routine? ieCreateGridCoroutine;

    public void CreateGrid(int gridX, int gridY)
    {
        log.Log($"{gridX} x {gridY}");
        // Stops a build or an append still running, since two at once would mix their cells in one
        // pool and one numbering.
        scene.StopAllCoroutines(this);
        ieCreateGridCoroutine = scene.StartCoroutine(this, Co_CreateGrid(gridX, gridY));
    }

    /// <summary>
    /// lastHeight is the container-local height of the present last row. That row should be a
    /// shifted one, because the first appended row is unshifted.
    /// </summary>
    public void AddCells(float lastHeight)
    {
        SetLoadingStatus(false);
        scene.StartCoroutine(this, Co_AddCells(lastHeight, 4));
    }

    /// <summary>Number of row pairs built for a level grid: the level's rows plus room below for shots.</summary>
    public static int RowPairs(int gridY) => gridY / 2 + 5;

    /// <summary>Local position of a cell in the container: odd rows sit half a bubble to the right.</summary>
    public static Vector3 CellLocalPosition(int gridX, int row, int column)
    {
        // Integer division again: 11 columns start at -5 and 12 at -6. With 11 columns, row 3,
        // column 0 is in pair 1 and lies at x -4.5, three line heights down.
        float x0 = -(gridX / 2);
        int pair = row / 2;
        return row % 2 == 0
            ? new Vector3(x0 + column, GlobalDefine.lineHeight * -2 * pair, 0)
            : new Vector3(x0 + column + 0.5f, GlobalDefine.lineHeight * -2 * pair - GlobalDefine.lineHeight, 0);
    }

    private IEnumerator Co_CreateGrid(int gridX, int gridY)
    {
        log.Log("Loading Start");
        isLoading = true;
        // Only an editor test with a level grid of at most syncLoadMax cells is built without
        // pauses; the gauge and the yields are skipped then.
        isAsync = !gameManager.isLevelEditorTest || gridX * gridY > GlobalDefine.syncLoadMax;
        loadingPercent = 0;
        cellNumbering = 0;
        int batch = syncLines / 2;
        // Also puts the container back at the origin, where it stays until SetCellBoxPosition runs
        // near the end.
        SetWall(gridX);
        if (isAsync)
        {
            DrawLoadingGage(loadingPercent);
            loadingPanel.SetActive(true);
            yield return null;
        }

        // The old cells must leave the physics scene before new ones are linked, or neighbour
        // queries could return cells of the previous grid.
        foreach (var cell in cellManager.cellControlPool)
        {
            scene.physics.Remove(cell.collider);
            cell.node.RemoveFromParent();
        }
        bubbleShooter.CreateGuideLineDot();
        cellManager.CreateBubblePopEffect();
        if (isAsync)
        {
            loadingPercent = loadStep1 + loadStep2;
            DrawLoadingGage(loadingPercent);
            yield return null;
        }

        cellManager.cellControlPool.Clear();
        CreateRoofColliders(gridX);

        int pairs = RowPairs(gridY);
        for (int p = 0; p < pairs; p++)
        {
            if (isAsync && p % batch == 0)
            {
                // With 37 pairs and a batch of 5, the second pause shows 0.2 + 0.8 * 5 / 37, about
                // 0.31. The float factor comes first, so p / pairs is never an integer division.
                loadingPercent = loadStep1 + loadStep2 + loadStep3 * p / pairs;
                DrawLoadingGage(loadingPercent);
                yield return null;
            }
            // Only the height is taken from CellLocalPosition; BuildRow works out x by the same
            // rule, so a change to one must be made in both.
            BuildRow(gridX, CellLocalPosition(gridX, 2 * p, 0).Y, shifted: false);
            BuildRow(gridX, CellLocalPosition(gridX, 2 * p + 1, 0).Y, shifted: true);
        }
        if (isAsync)
        {
            loadingPercent = loadStep1 + loadStep2 + loadStep3;
            DrawLoadingGage(loadingPercent);
            yield return null;
        }

        // Linking waits until all rows stand, because a cell can only find neighbours that are
        // already in the physics scene.
        foreach (var cell in cellManager.cellControlPool) cell.AroundCellSet();
        lastCellIndex = cellNumbering - 1;
        SetCellBoxPosition(gridX);
        // Moving the container re-files every cell for the physics queries; one query now keeps that cost
        // behind the loading gauge instead of the first aim of the level.
        scene.physics.OverlapPoint(cellManager.cellControlPool[0].Center, cellManager.cellControlPool[0].cellLayer);
        loadingPercent = 1;

        if (isAsync)
        {
            DrawLoadingGage(loadingPercent);
            // Holds the full gauge on screen for a moment before the panel closes.
            yield return Wait.Realtime(0.1);
            loadingPanel.SetActive(false);
            yield return null;
        }
        isLoading = false;
        log.Log("Loading Complete");
    }

    private IEnumerator Co_AddCells(float lastHeight, int lines)
    {
        // This must still be the width the grid was built with, as the row arithmetic on cell
        // indices depends on it.
        int gridX = gameManager.gridSizeX;
        log.Log($"{gridX} x {lines}");
        isLoading = true;
        loadingPercent = 0;
        // With four rows, 27 columns (108 cells) are added in one go, and 28 columns (112 cells)
        // are spread over frames.
        isAsync = gridX * lines > 110;
        if (isAsync)
        {
            loadingPanel.SetActive(true);
            DrawLoadingGage(loadingPercent);
            yield return null;
        }
        // With 814 cells in 11 columns this is 813 - 11 + 1 = 803, the first cell of the old last
        // row.
        int firstOfPreviousLastRow = lastCellIndex - gridX + 1;
        for (int a = 0; a < lines / 2; a++)
        {
            // The four rows land one, two, three and four line heights below lastHeight.
            float height1 = lastHeight - lineHeight - lineHeight * 2 * a;
            float height2 = height1 - lineHeight;
            if (isAsync)
            {
                DrawLoadingGage(2f * a / lines);
                yield return null;
            }
            BuildRow(gridX, height1, shifted: false);
            if (isAsync)
            {
                DrawLoadingGage((2f * a + 1) / lines);
                yield return null;
            }
            BuildRow(gridX, height2, shifted: true);
        }
        // Starts at the old last row because its cells gain neighbours below; rows further up keep
        // the links they have.
        for (int n = Math.Max(0, firstOfPreviousLastRow); n < cellManager.cellControlPool.Count; n++)
            cellManager.cellControlPool[n].AroundCellSet();
        loadingPercent = 1;
        lastCellIndex = cellNumbering - 1;
        if (isAsync)
        {
            DrawLoadingGage(loadingPercent);
            loadingPanel.SetActive(false);
            yield return null;
        }
        isLoading = false;
    }

    /// <summary>
    /// Adds one row from left to right. Numbers and pool positions advance together, which the
    /// board update relies on when it divides an index by the grid width to find a row.
    /// </summary>
    private void BuildRow(int gridX, float localY, bool shifted)
    {
        float x0 = -(gridX / 2);
        for (int k = 0; k < gridX; k++)
        {
            var node = new Node(string.Format(System.Globalization.CultureInfo.InvariantCulture, "CELL_{0}", cellNumbering), cellBox)
            {
                localPosition = new Vector3(x0 + k + (shifted ? 0.5f : 0f), localY, 0),
            };
            var cell = new CellControl(scene, node, cellManager, resourceManager, bubbleShooter) { cellNumber = cellNumbering };
            // A new cell holds no bubble, so this draws it blank and leaves it on the empty-cell
            // layer.
            cell.CellSet();
            cellManager.cellControlPool.Add(cell);
            cellNumbering++;
        }
    }

    private void CreateRoofColliders(int gridX)
    {
        foreach (var old in roofColliderShapes) scene.physics.Remove(old);
        roofColliderShapes.Clear();
        foreach (var roof in roofColliders) roof.RemoveFromParent();
        roofColliders.Clear();
        int x0 = -(gridX / 2);
        // One collider more than there are columns: 11 columns get 12, from -5.5 to 5.5. They
        // touch each other, so the roof has no gap.
        for (int i = 0; i <= gridX; i++)
        {
            var roof = new Node("Collider_" + i, colliderBox)
            {
                localPosition = new Vector3(x0 + i - 0.5f, 0, 0),
                tag = GlobalDefine.tagCell,
                layer = LayerMask.CellOn,
            };
            roofColliderShapes.Add(scene.physics.AddCircle(roof, 0.5f, roof));
            roofColliders.Add(roof);
        }
    }

    /// <summary>Places the container under the top bar, and the top bar and its cover above the same column.</summary>
    public void SetCellBoxPosition(int gridX)
    {
        // Rows start at column -(gridX / 2); the container moves them so the board's outer edges touch both
        // walls, whatever its width: a quarter bubble left for an odd width, right for an even one.
        float x = gridX / 2 - gridX * 0.5f + 0.25f;
        // With the camera at its ceiling the view's top edge is at height 0: the top row starts under the bar.
        float y = topAdjust - uiManager.TopBarWorldHeight();
        cellBox.position = new Vector3(x, y, 0);
        float localX = cellBox.localPosition.X;
        uiManager.topBlack.localPosition = new Vector3(-localX, uiManager.topBlackPositionY, 0);
        uiManager.topBar.localPosition = new Vector3(-localX, uiManager.topBarPositionY, 0);
        uiManager.PlaceCameraAnchors();
    }

    /// <summary>How far each side wall stands from the board's centre: half the width of a row and its shifted neighbour.</summary>
    public static float WallX(int gridX) => (gridX + 0.5f) * 0.5f;

    /// <summary>The side walls stand where the outermost bubbles' edges end; the board itself sits at the origin.</summary>
    public void SetWall(int gridX)
    {
        float wallX = WallX(gridX);
        for (int side = 0; side < 2; side++)
        {
            float sign = side == 0 ? -1 : 1;
            wallBallBounce[side].position = new Vector3(sign * wallX, 0, 0);
            wallLineBounce[side].position = new Vector3(sign * wallX, 0, 0);
        }
        cellBox.position = Vector3.Zero;
    }

    /// <summary>
    /// Only the title case opens the panel; for added cells, Co_AddCells decides whether to show
    /// it.
    /// </summary>
    public void SetLoadingStatus(bool isTitle)
    {
        if (isTitle)
        {
            loadingPosition.Rect!.anchoredPosition = loadingPositionTitle;
            loadingBlack.color = hideColor;
            loadingText.SetActive(false);
            loadingPanel.SetActive(true);
        }
        else
        {
            loadingPosition.Rect!.anchoredPosition = loadingPositionAddCells;
            loadingBlack.color = showColor;
            loadingText.SetActive(true);
        }
    }

    /// <summary>
    /// The cap keeps a sum of load steps that ends slightly above 1 from overfilling the gauge.
    /// </summary>
    public void DrawLoadingGage(float percent) => loadingSlider.fillAmount = MathF.Min(percent, 1f);
}
