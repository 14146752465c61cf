using Plimvora.Game;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.LevelMap;

/// <summary>
/// The level map's recycling list: 1000 items of sixteen levels each, rows made when first needed and moved
/// from one end to the other as the map scrolls. After every row change the locked siblings are put back in
/// place: the scenery stays behind the rows, the marker in front of them.
/// </summary>
public sealed class ScrollController
{
    private readonly SceneContext scene;
    private readonly GameManager gameManager;
    private readonly UIManager uiManager;
    private readonly UiBuilder ui;

    public ScrollController(SceneContext scene, GameManager gameManager, UIManager uiManager, UiBuilder ui, Node viewport)
    {
        this.scene = scene;
        this.gameManager = gameManager;
        this.uiManager = uiManager;
        this.ui = ui;
        scrollRect = new ScrollView(viewport, scene, LevelMapLayout.RowHeight, MakeCell)
        {
            paddingBottom = LevelMapLayout.PaddingBottom,
            margin = 240f,
        };
        scrollRect.CellCreated += CreateCell;
        scrollRect.CellMovedFirstToLast += MoveCellFirstToLast;
        scrollRect.CellMovedLastToFirst += MoveCellLastToFirst;
    }

    public ScrollView scrollRect { get; }
    public Node? firstSiblingLock { get; set; }
    public Node? lastSiblingLock { get; set; }

    /// <summary>Gives the list its items, numbered 0 to 999.</summary>
    public void Start() => scrollRect.itemCount = LevelMapLayout.RowCount;

    private IScrollCell MakeCell(Node content) => new ScrollCell(scene, gameManager, uiManager, ui, content);

    public void CreateCell(IScrollCell cell) => SetSibling();
    public void MoveCellFirstToLast(IScrollCell cell) => SetSibling();
    public void MoveCellLastToFirst(IScrollCell cell) => SetSibling();

    private void SetSibling()
    {
        firstSiblingLock?.SetAsFirstSibling();
        lastSiblingLock?.SetAsLastSibling();
    }
}
