/*
 * Builds a fixed set of child nodes under a given parent and repaints them from integer codes, so
 * one instance can show one bubble after another. The constructor creates the renderers, the label
 * and a hidden black hole once; Draw then only swaps sprites and text on them. Draw leaves the
 * colours and the black hole's visibility as they are, so a caller that reuses an instance resets
 * those itself, the tint through ResetColourTint.
 */
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>
/// The picture of a bubble away from its cell (falling or collected): the same four stacked layers as a cell,
/// the counter label and the black hole, drawn from codes copied off the cell it left.
/// </summary>
public sealed class BubbleLayers
{
    private static readonly string[] CounterTexts = ["1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>
    /// Takes the sorting orders from sortingOrder to sortingOrder + 4: with 10, the colours get 10
    /// and 11, the special layers 12 and 13, the label 14. The black hole shares 12 with the lower
    /// special layer.
    /// </summary>
    public BubbleLayers(SceneContext scene, Node parent, int sortingOrder, float size)
    {
        var extent = new Vector2(size, size);
        cellSpriteRenderer_0 = Layer(parent, "Color0", sortingOrder, extent);
        cellSpriteRenderer_1 = Layer(parent, "Color1", sortingOrder + 1, extent);
        specialCellSpriteRenderer_0 = Layer(parent, "Under", sortingOrder + 2, extent);
        specialCellSpriteRenderer_1 = Layer(parent, "Over", sortingOrder + 3, extent);
        countBubbleLabel = new TextData { fontSize = 0.62f * size, color = Color.white, outlineColor = new Color(0.1f, 0.1f, 0.2f, 0.9f), outlineWidth = 0.08f, sortingOrder = sortingOrder + 4 };
        new Node("Count", parent).Text = countBubbleLabel;
        blackHole = new Node("BlackHole", parent) { Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.BlackHole), sortingOrder = sortingOrder + 2, size = extent } };
        blackHole.SetActive(false);
    }

    public SpriteRenderer cellSpriteRenderer_0 { get; }
    public SpriteRenderer cellSpriteRenderer_1 { get; }
    public SpriteRenderer specialCellSpriteRenderer_0 { get; }
    public SpriteRenderer specialCellSpriteRenderer_1 { get; }
    public TextData countBubbleLabel { get; }
    public Node blackHole { get; }

    /// <summary>
    /// Draws from copied codes. Unlike a cell, the curtain and mask states are drawn here, since nothing will
    /// change them any more.
    /// </summary>
    public void Draw(ResourceManager resources, int color0, int color1, int[] codes, int specialCount)
    {
        // Only the first two entries are read, so the array must hold at least two.
        int under = codes[0];
        int over = codes[1];
        // Cleared first because only the counter branch writes it; a reused instance would
        // otherwise keep its old number.
        countBubbleLabel.text = "";
        switch (under)
        {
            case UnderCodes.None:
                cellSpriteRenderer_0.sprite = Pick(resources.cellTexCurrent_Bubble, color0);
                cellSpriteRenderer_1.sprite = null;
                specialCellSpriteRenderer_0.sprite = null;
                break;
            case UnderCodes.TwoColour:
                cellSpriteRenderer_0.sprite = Pick(resources.cellTexCurrent_Bubble, color0);
                cellSpriteRenderer_1.sprite = Pick(resources.cellTexCurrent_Duet, color1);
                specialCellSpriteRenderer_0.sprite = null;
                break;
            // Any other under code is itself the index of its sprite, and replaces both colours.
            default:
                cellSpriteRenderer_0.sprite = null;
                cellSpriteRenderer_1.sprite = null;
                specialCellSpriteRenderer_0.sprite = Pick(resources.cellTexCurrent_Special_0, under);
                break;
        }

        if (OverCodes.IsCounter(over))
        {
            specialCellSpriteRenderer_1.sprite = null;
            // The shown count must be 1 to 9: 1 reads entry 0, and anything outside that range
            // throws.
            countBubbleLabel.text = CounterTexts[OverCodes.CounterShown(over) - 1];
        }
        else
        {
            // Curtain and mask share one table, the mask two entries further on: a specialCount of
            // 3 reads entry 3 for a curtain and 5 for a mask. A mask at 9 draws nothing.
            specialCellSpriteRenderer_1.sprite = over switch
            {
                OverCodes.None => null,
                OverCodes.Curtain => Pick(resources.cellTexCurrent_Special_2, specialCount),
                OverCodes.Mask => specialCount == 9 ? null : Pick(resources.cellTexCurrent_Special_2, specialCount + 2),
                _ => Pick(resources.cellTexCurrent_Special_1, over),
            };
        }
    }

    /// <summary>Both colour layers back to full white; the fall fades them from there.</summary>
    public void ResetColourTint()
    {
        cellSpriteRenderer_0.color = Color.white;
        cellSpriteRenderer_1.color = Color.white;
    }

    private static SpriteRenderer Layer(Node parent, string name, int order, Vector2 size)
    {
        var renderer = new SpriteRenderer { sortingOrder = order, size = size };
        new Node(name, parent).Sprite = renderer;
        return renderer;
    }

    /// <summary>
    /// An index outside the table, such as a colour of -1, gives null and so an empty layer rather
    /// than an exception.
    /// </summary>
    private static Sprite? Pick(Sprite?[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;
}
