using System.Numerics;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;

namespace Plimvora.UI.LevelMap;

/// <summary>
/// One row of the level map: sixteen level buttons on the winding path, and the path's stepping stones from
/// each button to the next. The recycling list hands the row a new item when it scrolls back into view.
/// </summary>
public sealed class ScrollCell : IScrollCell
{
    private const int DotsPerStep = 4;
    private static readonly Color WalkedPath = Color.FromHex(0xFFE7A3);
    private static readonly Color PathAhead = new(1f, 1f, 1f, 0.32f);

    private readonly SceneContext scene;
    private readonly GameManager gameManager;
    private readonly UIManager uiManager;
    private readonly Node[] dots = new Node[LevelMapLayout.ButtonsPerRow * DotsPerStep];

    public ScrollCell(SceneContext scene, GameManager gameManager, UIManager uiManager, UiBuilder ui, Node content)
    {
        this.scene = scene;
        this.gameManager = gameManager;
        this.uiManager = uiManager;
        node = ui.Group(content, "ScrollCell", UiBuilder.Bottom, Vector2.Zero, new Vector2(0, LevelMapLayout.RowHeight));
        for (int i = 0; i < dots.Length; i++)
            dots[i] = ui.Image(node, "PathDot_" + i, UiBuilder.Bottom, Vector2.Zero, new Vector2(30, 30), SpriteNames.MapDot);
        for (int i = 0; i < LevelMapLayout.ButtonsPerRow; i++)
            buttons[i] = new LevelButtonManager(scene, gameManager, uiManager, ui, node, i);
    }

    public Node node { get; }
    public int index { get; set; } = -1;
    public LevelButtonManager[] buttons { get; } = new LevelButtonManager[LevelMapLayout.ButtonsPerRow];

    /// <summary>Shows item <paramref name="item_count"/>: levels item × 16 to item × 16 + 15.</summary>
    public void UpdateContent(int item_count)
    {
        int clearLevel = scene.Ports.Prefs.GetInt(Keys.CLEAR_LEVEL, 0);
        float swing = uiManager.MapPathSwing();
        for (int i = 0; i < buttons.Length; i++)
        {
            int level = item_count * LevelMapLayout.ButtonsPerRow + i;
            var button = buttons[i];
            button.level = level;
            button.root.Rect!.anchoredPosition = new Vector2(LevelMapLayout.PathX(level, swing), LevelMapLayout.RowY(level));
            button.ButtonUpdate();
            PlaceDots(i, level, clearLevel, swing);
        }
    }

    // Stepping stones from this level's button to the next one; the stretch already walked is golden.
    private void PlaceDots(int slot, int level, int clearLevel, float swing)
    {
        var from = new Vector2(LevelMapLayout.PathX(level, swing), LevelMapLayout.RowY(level));
        var to = new Vector2(LevelMapLayout.PathX(level + 1, swing), from.Y + LevelMapLayout.LevelSpacing);
        bool walked = level + 1 <= clearLevel + 1 && level + 1 <= gameManager.levelCount;
        for (int d = 0; d < DotsPerStep; d++)
        {
            var dot = dots[slot * DotsPerStep + d];
            dot.SetActive(level >= 1);
            float t = (d + 1f) / (DotsPerStep + 1f);
            var at = Vector2.Lerp(from, to, t);
            dot.Rect!.anchoredPosition = at;
            dot.Image!.color = walked ? WalkedPath : PathAhead;
        }
    }
}
