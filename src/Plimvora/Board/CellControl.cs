/*
 * Holds the content of one board cell and turns it into pictures, physics layers and neighbour
 * links. Shots, matches and boosters change BubbleOn, the codes and the colours directly, then
 * call CellSet, which redraws the layers and moves the node between the occupied and empty physics
 * layers. AroundCellSet links cells to each other and must wait until the surrounding cells exist,
 * because it finds them by physics query. A flying shot enters through OnTriggerEnter, which hands
 * the landing to BubblePlace. Bounces run as coroutines that shift only the sprites.
 */
using System.Collections;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;
using Plimvora.Shooter;

namespace Plimvora.Board;

/// <summary>
/// One board cell: what it holds, its six neighbours, the marks the board's searches leave on it, and the four
/// sprite layers (first colour, second colour, under code, over code) with the counter label that show it.
/// </summary>
public sealed partial class CellControl
{
    private readonly SceneContext scene;
    /// <summary>
    /// Scratch list for AroundCellSet, read right after each query; it is separate from cellArray,
    /// which holds the hits of area pops.
    /// </summary>
    private readonly List<Collider> queryResults = new(4);

    public CellControl(SceneContext scene, Node node, CellManager cellManager, ResourceManager resourceManager, BubbleShooter bubbleShooter)
    {
        this.scene = scene;
        this.node = node;
        this.cellManager = cellManager;
        this.resourceManager = resourceManager;
        this.bubbleShooter = bubbleShooter;
        cellControl = this;
        // Covers both layers because CellSet switches the node between them. Area queries
        // therefore return empty cells too, and callers have to check BubbleOn.
        cellLayer = LayerMask.GetMask(GlobalDefine.layerCellOn, GlobalDefine.layerCellOff);

        node.tag = GlobalDefine.tagCell;
        node.layer = LayerMask.CellOff;
        // The cell is passed as the collider's owner, which is how neighbour and area queries get
        // from a hit back to a CellControl.
        collider = scene.physics.AddCircle(node, 0.5f, this, isTrigger: true);
        collider.TriggerEnter += OnTriggerEnter;

        // The picture layers hang on a child node so that a bounce can move them while the cell's
        // node and collider stay in place. The outline hangs on the cell's node and does not
        // bounce.
        cellSpriteRendererTransform = new Node("Sprites", node);
        cellSpriteRenderer_0 = Layer("Color0", 10);
        cellSpriteRenderer_1 = Layer("Color1", 11);
        specialCellSpriteRenderer_0 = Layer("Under", 12);
        specialCellSpriteRenderer_1 = Layer("Over", 13);
        countBubbleLabel = new TextData { fontSize = 0.62f, color = Color.white, outlineColor = new Color(0.1f, 0.1f, 0.2f, 0.9f), outlineWidth = 0.08f, sortingOrder = 14 };
        new Node("Count", cellSpriteRendererTransform).Text = countBubbleLabel;
        blackHole = new Node("BlackHole", cellSpriteRendererTransform) { Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.BlackHole), sortingOrder = 12 } };
        blackHole.SetActive(false);
        outLine = new Node("OutLine", node) { Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.BubbleOutline), sortingOrder = 15 } };
        outLine.SetActive(false);
    }

    public Node node { get; }
    public CellControl cellControl { get; }
    public CellManager cellManager { get; }
    public ResourceManager resourceManager { get; }
    public BubbleShooter bubbleShooter { get; }
    public Game.GameManager gameManager => cellManager.gameManager;
    public Collider collider { get; }

    public int cellNumber;
    public bool BubbleOn;
    /// <summary>
    /// First and second colour; -1 means no colour in that slot.
    /// </summary>
    public int[] colorNumber = [0, 0];
    /// <summary>
    /// Index 0 is the under code, index 1 the over code (the coat or cover).
    /// </summary>
    public int[] specialBubbleNumber = [0, 0];
    /// <summary>
    /// State of the cover: a curtain is closed at 0 and open at 1; a mask goes 0, 1, 2 and is
    /// broken at 9. A plain landed bubble has -1.
    /// </summary>
    public int specialCount = -1;
    /// <summary>
    /// Indexed by direction, in the order of aroundCellCheckPosition; null where no cell was found,
    /// so readers must test for it.
    /// </summary>
    public CellControl?[] aroundCellControl = new CellControl?[6];
    /// <summary>
    /// Set when a search takes the cell, so no group lists it twice. IceSpread also reads it to
    /// spare the group being popped. CellSet does not clear it.
    /// </summary>
    public bool colorPopAdded;
    /// <summary>
    /// True when the cell joined a group by its second colour. CellSet clears it, so a pop must
    /// choose its tint before redrawing.
    /// </summary>
    public bool secondBubblePop;
    public bool connected;
    public bool cloudConnected;
    public bool webGroupChecked;
    public bool selected;
    public bool blackHoleInsert;
    public List<CellControl> targetCells = [];
    public List<CellControl> selectedCells = [];
    /// <summary>
    /// Each cell has its own list, so a light bubble popped during another cell's blast can run its
    /// own sweep without disturbing the list being walked.
    /// </summary>
    public List<CellControl> popCellControl = [];
    public List<Collider> cellArray = [];
    public int cellLayer;
    public float effectSpeed = 5f;
    public float effectWaitTime = 0.01f;
    public Node? expandObject;

    public Node cellSpriteRendererTransform { get; }
    public SpriteRenderer cellSpriteRenderer_0 { get; }
    public SpriteRenderer cellSpriteRenderer_1 { get; }
    public SpriteRenderer specialCellSpriteRenderer_0 { get; }
    public SpriteRenderer specialCellSpriteRenderer_1 { get; }
    public TextData countBubbleLabel { get; }
    public Node blackHole { get; }
    public Node outLine { get; }

    /// <summary>
    /// Worked out on each read, because the board's container is moved after the cells are built
    /// and linked.
    /// </summary>
    public Vector2 Center
    {
        get
        {
            var p = node.position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Redraws the cell from its content. Empty cells keep their codes but show nothing.</summary>
    public void CellSet()
    {
        cellManager.boardVersion++;
        countBubbleLabel.text = "";
        blackHole.SetActive(false);
        if (!BubbleOn)
        {
            cellSpriteRenderer_0.sprite = null;
            cellSpriteRenderer_1.sprite = null;
            specialCellSpriteRenderer_0.sprite = null;
            specialCellSpriteRenderer_1.sprite = null;
            node.layer = LayerMask.CellOff;
        }
        else
        {
            DrawUnder();
            DrawOver();
        }
        secondBubblePop = false;
        selected = false;
    }

    private void DrawUnder()
    {
        node.layer = LayerMask.CellOn;
        switch (specialBubbleNumber[0])
        {
            case UnderCodes.BlackHole:
                specialCellSpriteRenderer_0.sprite = null;
                cellSpriteRenderer_0.sprite = null;
                cellSpriteRenderer_1.sprite = null;
                // Only the first colour is erased here; the second keeps its value.
                colorNumber[0] = -1;
                blackHole.SetActive(true);
                break;
            case UnderCodes.TwoColour:
                cellSpriteRenderer_0.sprite = Pick(resourceManager.cellTexCurrent_Bubble, colorNumber[0]);
                cellSpriteRenderer_1.sprite = Pick(resourceManager.cellTexCurrent_Duet, colorNumber[1]);
                specialCellSpriteRenderer_0.sprite = null;
                break;
            case UnderCodes.None:
                cellSpriteRenderer_0.sprite = Pick(resourceManager.cellTexCurrent_Bubble, colorNumber[0]);
                cellSpriteRenderer_1.sprite = null;
                specialCellSpriteRenderer_0.sprite = null;
                break;
            // The under code itself is the index into the sprite table.
            default:
                // Stone, iron and cloud have no colour of their own.
                specialCellSpriteRenderer_0.sprite = Pick(resourceManager.cellTexCurrent_Special_0, specialBubbleNumber[0]);
                cellSpriteRenderer_0.sprite = null;
                cellSpriteRenderer_1.sprite = null;
                colorNumber[0] = -1;
                break;
        }
    }

    private void DrawOver()
    {
        int over = specialBubbleNumber[1];
        if (over == OverCodes.None)
        {
            specialCellSpriteRenderer_1.sprite = null;
        }
        else if (OverCodes.IsCounter(over))
        {
            specialCellSpriteRenderer_1.sprite = null;
            countBubbleLabel.text = OverCodes.CounterShown(over).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (over == OverCodes.Curtain && specialCount is 0 or 1)
        {
            // A redraw keeps what a curtain or a cracked mask shows now, not the picture of its first state.
            specialCellSpriteRenderer_1.sprite = Pick(resourceManager.cellTexCurrent_Special_2, specialCount);
        }
        else if (over == OverCodes.Mask && specialCount is >= 0 and <= 2)
        {
            // Curtains use entries 0 and 1 of this table and masks 2 to 4. A mask at count 1 draws
            // entry 3, the same one MaskHit sets when the count goes from 0 to 1.
            specialCellSpriteRenderer_1.sprite = Pick(resourceManager.cellTexCurrent_Special_2, specialCount + 2);
        }
        else if (over == OverCodes.Mask && specialCount == 9)
        {
            // The over code is still Mask here, so matching keeps treating the cell as shut
            // although no cover is drawn.
            specialCellSpriteRenderer_1.sprite = null;
        }
        else
        {
            specialCellSpriteRenderer_1.sprite = Pick(resourceManager.cellTexCurrent_Special_1, over);
        }
    }

    /// <summary>Finds the six neighbours geometrically; a direction with no cell keeps what it had.</summary>
    public void AroundCellSet()
    {
        var center = Center;
        var offsets = cellManager.aroundCellCheckPosition;
        for (int i = 0; i < 6; i++)
        {
            // The tiny circle probes the point where the neighbour's centre should be. Roof
            // colliders carry the cell tag as well, but their owner is a Node, so the owner check
            // below rejects them.
            scene.physics.OverlapCircleAll(center + offsets[i], 0.01f, cellLayer, queryResults);
            if (queryResults.Count == 0) continue;
            var found = queryResults[0];
            if (found.tag == GlobalDefine.tagCell && found.owner is CellControl neighbour) aroundCellControl[i] = neighbour;
        }
    }

    /// <summary>Only the launcher's current target takes the shot, and only while it is empty.</summary>
    private void OnTriggerEnter(Collider other)
    {
        // The target check matters because a shot may brush other empty cells' triggers on its
        // way.
        if (other.layer != LayerMask.FlyingShot || BubbleOn || !ReferenceEquals(bubbleShooter.targetCellControl, this)) return;
        BubblePlace();
        (other.node.parent ?? other.node).SetActive(false);
    }

    public void Bounce(Vector2 dir) => scene.StartCoroutine(this, Co_Bounce(dir));

    /// <summary>Nudges every neighbour away from this cell, as if the landing bubble pushed them.</summary>
    public void AroundBounce()
    {
        foreach (var around in aroundCellControl)
            if (around is not null) around.Bounce(around.Center - Center);
    }

    /// <summary>
    /// Five steps of 0.02 move the sprites 0.1 out, and five more bring them back, one step a
    /// frame. Steps are added and subtracted rather than positions set, so overlapping bounces add
    /// up and each takes back its own share.
    /// </summary>
    private IEnumerator Co_Bounce(Vector2 dir)
    {
        // Normalizing a zero vector gives NaN, which would stay in the sprites' position for good;
        // a near-zero direction gives no movement instead.
        var u = dir.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(dir);
        var step = new Vector3(u * 0.02f, 0);
        for (int i = 0; i < 5; i++)
        {
            cellSpriteRendererTransform.localPosition += step;
            yield return null;
        }
        for (int i = 0; i < 5; i++)
        {
            cellSpriteRendererTransform.localPosition -= step;
            yield return null;
        }
    }

    private SpriteRenderer Layer(string name, int order)
    {
        var renderer = new SpriteRenderer { sortingOrder = order };
        new Node(name, cellSpriteRendererTransform).Sprite = renderer;
        return renderer;
    }

    /// <summary>
    /// An index outside the table, such as colour -1, gives null, so the layer shows nothing
    /// instead of throwing.
    /// </summary>
    private static Sprite? Pick(Sprite?[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;

    public override string ToString() => $"CELL_{cellNumber}";
}
