using System.Collections;
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;

namespace Plimvora.Editor;

/// <summary>
/// Builds the editor's grid of any size from 2 × 2 to 100 × 100: every row holds the full width, odd rows sit
/// half a bubble to the right, and a grid of more than 1000 cells is built over several frames. A rebuild first
/// destroys every cell and row label of the last one, so exactly one grid is ever there.
/// </summary>
public sealed class CellMaker_Editor
{
    private readonly SceneContext scene;
    private readonly ResourceManager_Editor resources;
    private Routine? ieCreateGridCoroutine;

    public CellMaker_Editor(SceneContext scene, EditorManager editorManager, Node cellBox, ResourceManager_Editor resources)
    {
        this.scene = scene;
        this.editorManager = editorManager;
        this.cellBox = cellBox;
        this.resources = resources;
    }

    public EditorManager editorManager { get; }
    public Node cellBox { get; }
    public bool isLoading;
    public float loadingPercent;
    public int cellNumbering;
    /// <summary>Above this many cells the build is spread over frames.</summary>
    public int syncLoadMax = 1000;
    /// <summary>Half of it is the number of row pairs built per frame of a spread build.</summary>
    public int syncLines = 10;
    public float lineHeight = GlobalDefine.lineHeight;
    public List<Node> listNumber { get; } = [];

    public void CreateGrid(int width, int rows)
    {
        scene.log.Log(string.Format(CultureInfo.InvariantCulture, "{0} x {1}", width, rows));
        scene.StopCoroutine(ieCreateGridCoroutine);
        ieCreateGridCoroutine = scene.StartCoroutine(this, Co_CreateGrid(width, rows));
    }

    /// <summary>Local position of a cell: row 2k at y −2hk, row 2k + 1 half a bubble right and h lower.</summary>
    public static Vector3 CellPosition(int width, int row, int column)
    {
        int first = -(width / 2);
        float h = GlobalDefine.lineHeight;
        int pair = row / 2;
        return row % 2 == 0
            ? new Vector3(first + column, -2 * h * pair, 0)
            : new Vector3(first + column + 0.5f, -2 * h * pair - h, 0);
    }

    private IEnumerator Co_CreateGrid(int width, int rows)
    {
        isLoading = true;
        loadingPercent = 0;
        cellNumbering = 0;
        bool spread = width * rows > syncLoadMax;
        int batch = syncLines / 2;

        editorManager.CameraSet(width);
        foreach (var cell in editorManager.cellControlPool)
        {
            scene.physics.Remove(cell.collider);
            cell.node.RemoveFromParent();
        }
        if (spread)
        {
            loadingPercent = 0.1f;
            yield return null;
        }
        foreach (var label in listNumber) label.RemoveFromParent();
        if (spread)
        {
            loadingPercent = 0.2f;
            yield return null;
        }
        editorManager.cellControlPool.Clear();
        listNumber.Clear();

        int pairs = rows / 2;
        for (int k = 0; k < pairs; k++)
        {
            BuildRow(width, 2 * k);
            BuildRow(width, 2 * k + 1);
            if (spread && (k + 1) % batch == 0)
            {
                loadingPercent = MathF.Min(1f, 0.2f + 0.8f * (k + 1) / pairs);
                yield return null;
            }
        }
        if (rows % 2 == 1)
        {
            // The last row of an odd count is laid out like the unshifted rows.
            if (spread) yield return null;
            BuildRow(width, rows - 1);
        }
        if (spread)
        {
            loadingPercent = 1f;
            yield return null;
        }

        float labelX = width < 12 ? -6.2f : -0.5f * width - 1.5f;
        for (int j = 0; j < rows; j++)
        {
            var label = new Node(string.Format(CultureInfo.InvariantCulture, "RowNum_{0}", j), cellBox)
            {
                localPosition = new Vector3(labelX, -lineHeight * j, 0),
                Text = new TextData { text = (j + 1).ToString(CultureInfo.InvariantCulture), fontSize = 0.42f, color = new Color(1, 1, 1, 0.7f), sortingOrder = 8 },
            };
            listNumber.Add(label);
        }
        cellBox.localPosition = new Vector3(width % 2 == 1 ? -0.25f : 0.25f, 9.5f, 0);
        editorManager.CameraPlace();
        loadingPercent = 1f;
        isLoading = false;
        if (spread) yield return null;
    }

    private void BuildRow(int width, int row)
    {
        // An odd count's last row has the even rows' layout whatever its index.
        bool shifted = row % 2 == 1;
        int pair = row / 2;
        float h = lineHeight;
        float y = shifted ? -2 * h * pair - h : -2 * h * pair;
        int first = -(width / 2);
        for (int i = 0; i < width; i++)
        {
            var node = new Node(string.Format(CultureInfo.InvariantCulture, "CELL_{0}", cellNumbering), cellBox)
            {
                localPosition = new Vector3(first + i + (shifted ? 0.5f : 0f), y, 0),
            };
            var cell = new CellControl_Editor(scene, node, resources) { cellNumber = cellNumbering };
            editorManager.cellControlPool.Add(cell);
            cellNumbering++;
        }
    }
}
