/*
 * Holds what one grid position was painted with, a bubble flag, two colours and an under and an
 * over code, and shows it through sprite layers stacked on child nodes of its own node. The
 * constructor builds those layers once, and after that only their sprites, text, tint and
 * visibility change. The painted values are public fields, so writing one changes nothing on
 * screen until CellSet runs; ResetCell and Apply write the values and redraw in one go. State and
 * Code go the other way and read the fields as they are at that moment.
 */
using System.Globalization;
using System.Numerics;
using Plimvora.Board;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;

namespace Plimvora.Editor;

/// <summary>One position of the editor's grid: what the designer painted there, drawn with the game's sprites.</summary>
public sealed class CellControl_Editor
{
    private readonly ResourceManager_Editor resources;

    public CellControl_Editor(SceneContext scene, Node node, ResourceManager_Editor resources)
    {
        this.node = node;
        this.resources = resources;
        node.tag = GlobalDefine.tagCell;
        node.layer = LayerMask.CellOn;
        // CellMaker_Editor takes this collider out of the physics before it detaches the node on a
        // rebuild.
        collider = scene.physics.AddCircle(node, 0.5f, this);
        // Sorting orders stack the cell: slot ring 9, colours 10 and 11, under 12, over 13, number
        // 14, cursor 15.
        color0 = Layer("Color0", 10);
        color1 = Layer("Color1", 11);
        under = Layer("Under", 12);
        over = Layer("Over", 13);
        countLabel = new TextData { fontSize = 0.62f, color = Color.white, outlineColor = new Color(0.1f, 0.1f, 0.2f, 0.9f), outlineWidth = 0.08f, sortingOrder = 14 };
        new Node("Count", node).Text = countLabel;
        cursorLine = new Node("CursorLine", node) { Sprite = new SpriteRenderer { sprite = resources.outlineSprite, color = new Color(1f, 0.92f, 0.2f), size = new Vector2(1.08f, 1.08f), sortingOrder = 15 } };
        cursorLine.SetActive(false);
        // An empty place still shows where it is.
        slot = new SpriteRenderer { sprite = resources.outlineSprite, color = new Color(1, 1, 1, 0.12f), sortingOrder = 9 };
        new Node("Slot", node) { Sprite = slot };
        // Must stay last, because the redraw it ends with touches the layers, the label and the
        // slot.
        ResetCell();
    }

    public Node node { get; }
    public Collider collider { get; }
    public int cellNumber;
    public bool BubbleOn;
    /// <summary>
    /// Index 0 is the first colour, index 1 the second, where -1 means none.
    /// </summary>
    public int[] colorNumber = [0, -1];
    /// <summary>
    /// Index 0 is the under code, index 1 the over code.
    /// </summary>
    public int[] specialBubbleNumber = [-1, -1];
    public int specialCount = -1;

    public SpriteRenderer color0 { get; }
    public SpriteRenderer color1 { get; }
    public SpriteRenderer under { get; }
    public SpriteRenderer over { get; }
    public TextData countLabel { get; }
    public Node cursorLine { get; }
    private readonly SpriteRenderer slot;

    /// <summary>Empty, first colour 0, no second colour, no codes; drawn empty.</summary>
    public void ResetCell()
    {
        BubbleOn = false;
        colorNumber[0] = 0;
        colorNumber[1] = -1;
        specialBubbleNumber[0] = UnderCodes.None;
        specialBubbleNumber[1] = OverCodes.None;
        specialCount = -1;
        CellSet();
    }

    /// <summary>
    /// Passes the numbers, not the arrays, so painting the cell later does not alter a state taken
    /// earlier.
    /// </summary>
    public EditorCellState State => new(BubbleOn, colorNumber[0], colorNumber[1], specialBubbleNumber[0], specialBubbleNumber[1]);

    /// <summary>
    /// Takes the values unchecked. The state carries no specialCount, so that goes back to -1.
    /// </summary>
    public void Apply(EditorCellState state)
    {
        BubbleOn = state.bubbleOn;
        colorNumber[0] = state.color0;
        colorNumber[1] = state.color1;
        specialBubbleNumber[0] = state.under;
        specialBubbleNumber[1] = state.over;
        specialCount = -1;
        CellSet();
    }

    /// <summary>The seven characters of this cell in a level file.</summary>
    public string Code => new CellCode(BubbleOn, specialBubbleNumber[0], specialBubbleNumber[1], colorNumber[0], colorNumber[1]).ToString();

    /// <summary>Redraws the cell from what it holds.</summary>
    public void CellSet()
    {
        // Label and tint are cleared first because only some branches below set them; a former
        // counter would otherwise keep its number.
        countLabel.text = "";
        over.color = resources.defaultColor;
        // Only an empty place shows its ring: under a bubble it would be drawn for nothing.
        slot.enabled = !BubbleOn;
        if (!BubbleOn)
        {
            // Only the pictures go; the colours and codes stay in their fields.
            color0.sprite = color1.sprite = under.sprite = over.sprite = null;
            return;
        }
        int u = specialBubbleNumber[0], o = specialBubbleNumber[1];
        switch (u)
        {
            case UnderCodes.TwoColour:
                color0.sprite = ResourceManager_Editor.Pick(resources.bubbleSprites, colorNumber[0]);
                color1.sprite = ResourceManager_Editor.Pick(resources.duetSprites, colorNumber[1]);
                under.sprite = null;
                break;
            case UnderCodes.None:
                color0.sprite = ResourceManager_Editor.Pick(resources.bubbleSprites, colorNumber[0]);
                color1.sprite = null;
                under.sprite = null;
                break;
            // Other codes hide both colours and pass the code itself as the index, so Cloud asks
            // underSprites for 4.
            default:
                under.sprite = ResourceManager_Editor.Pick(resources.underSprites, u);
                color0.sprite = color1.sprite = null;
                break;
        }
        if (o == OverCodes.None) over.sprite = null;
        else if (OverCodes.IsCounter(o))
        {
            over.sprite = null;
            countLabel.text = OverCodes.CounterShown(o).ToString(CultureInfo.InvariantCulture);
        }
        else over.sprite = ResourceManager_Editor.Pick(resources.overSprites, o);
        // Comes after the picture is chosen and only changes its tint.
        if (OverCodes.HasState(o)) over.color = resources.transparentColor;
    }

    private SpriteRenderer Layer(string name, int order)
    {
        var sprite = new SpriteRenderer { sortingOrder = order };
        new Node(name, node) { Sprite = sprite };
        return sprite;
    }
}
