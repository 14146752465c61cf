using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.UI.LevelMap;

namespace Plimvora.UI.Windows;

/// <summary>
/// The main screen: the level map under a sky, the coming-soon cloud above the last level, the marker on the
/// next level, the shortcut to it, and the four corner panels (coins, settings, and room for the bonuses).
/// </summary>
public sealed class MainScreenBuilder
{
    public Node canvas { get; private set; } = null!;
    public Node popupCanvas { get; private set; } = null!;
    public Label coinLabel { get; private set; } = null!;
    public CornerPanel topLeft { get; private set; } = null!;
    public CornerPanel topRight { get; private set; } = null!;
    public CornerPanel bottomLeft { get; private set; } = null!;
    public CornerPanel bottomRight { get; private set; } = null!;
    public CornerPanel bottomCenter { get; private set; } = null!;
    public Button shortcutButton { get; private set; } = null!;

    public void Build(WindowKit kit, Node root)
    {
        var ui = kit.ui;
        var manager = kit.uiManager;
        canvas = ui.Group(root, "MainCanvas");
        var sky = ui.Cover(canvas, "MapSky", Color.white, blocksPresses: true);
        sky.Image!.sprite = kit.scene.atlas.GetSprite(SpriteNames.MapSky);

        var viewport = ui.Group(canvas, "LevelMap");
        var controller = new ScrollController(kit.scene, kit.game, manager, ui, viewport);
        manager.scrollController = controller;
        var content = controller.scrollRect.content;

        var scenery = new MapScenery(ui, content);
        manager.mapScenery = scenery;
        controller.firstSiblingLock = scenery.root;

        // The cloud and the marker lie over the rows: the cloud hides the levels still to come.
        var cloud = ui.Group(viewport, "ComingSoonCloud", UiBuilder.Bottom, Vector2.Zero, new Vector2(1160, 720));
        ui.Image(cloud, "ComingSoonCloudBack", UiBuilder.Center, new Vector2(0, 0), new Vector2(1160, 720), SpriteNames.MapCloud, Color.white.WithAlpha(0.97f));
        var notice = kit.Title(cloud, "ComingSoonText", UiBuilder.Center, new Vector2(0, -190), new Vector2(760, 150), GameTexts.ComingSoon, 50, Palette.Ink);
        notice.node.Text!.outlineWidth = 0;
        manager.comingSoonCloud = cloud;

        var marker = ui.Image(viewport, "CurrentLevelPoint", UiBuilder.Bottom, Vector2.Zero, new Vector2(76, 95), SpriteNames.MapMarker);
        marker.SetActive(false);
        manager.currentLevelPoint = marker;
        controller.scrollRect.onValueChanged += manager.OnMapValueChanged;
        kit.scene.AddUpdate(manager.ScrollViewMovingCheck);

        // The dock along the bottom holds the shortcut; the map passes under it, so the shortcut never stands
        // on a level. The columns at the sides hold the other corner panels, and the path keeps out of them.
        var dock = ui.Panel(canvas, "MapDock", UiBuilder.Bottom, Vector2.Zero, Vector2.Zero, SpriteNames.PanelDark, Palette.Night.WithAlpha(0.92f));
        dock.Rect!.anchorMin = Vector2.Zero;
        dock.Rect.anchorMax = new Vector2(1, 0);
        // Its lower corners and sides reach past the screen's edges: only its rounded upper edge shows.
        dock.Rect.SetOffsets(new Vector2(-60, -60), new Vector2(60, LevelMapLayout.DockHeight));
        manager.offsetScalers.Add(new RectTransformOffsetScaler(manager, dock));
        manager.mapDock = dock;

        float column = LevelMapLayout.CornerColumnCentre;
        topLeft = new CornerPanel(kit, canvas, "CornerTopLeft", UiBuilder.TopLeft, new Vector2(column, -150), new Vector2(-420, 0), growsDown: true);
        coinLabel = kit.CoinBox(topLeft.node, "MainCoinBox", UiBuilder.Center, Vector2.Zero, LevelMapLayout.CornerColumnHalfWidth * 2);
        topRight = new CornerPanel(kit, canvas, "CornerTopRight", UiBuilder.TopRight, new Vector2(-column, -150), new Vector2(320, 0), growsDown: true);
        bottomLeft = new CornerPanel(kit, canvas, "CornerBottomLeft", UiBuilder.BottomLeft, new Vector2(column, 190), new Vector2(-320, 0), growsDown: false);
        bottomRight = new CornerPanel(kit, canvas, "CornerBottomRight", UiBuilder.BottomRight, new Vector2(-column, 190), new Vector2(320, 0), growsDown: false);
        bottomCenter = new CornerPanel(kit, canvas, "CornerBottomCenter", UiBuilder.Bottom, new Vector2(0, 130), new Vector2(0, -360), growsDown: false);
        shortcutButton = kit.Button(bottomCenter.node, "ShortcutButton", UiBuilder.Center, Vector2.Zero, new Vector2(400, 150), SpriteNames.ButtonGreen, ShellTexts.ShortcutLevel, manager.OnTouchShortcutBtn, 64);
        manager.m_oShortcutBtnText = new Label(shortcutButton.node.Find("ShortcutButton_Label")!);
        manager.mainGaui.AddRange([topLeft, topRight, bottomLeft, bottomRight, bottomCenter]);

        var banner = ui.Panel(canvas, "ComingSoonNotice", UiBuilder.Center, new Vector2(0, 200), new Vector2(900, 200), SpriteNames.PanelDark);
        banner.Image!.raycastTarget = false;
        kit.Title(banner, "ComingSoonNoticeText", UiBuilder.Center, Vector2.Zero, new Vector2(820, 150), GameTexts.ComingSoon, 58, Palette.Gold);
        banner.SetActive(false);
        manager.FlashOnShow(banner, 3.0);
        manager.comingSoonNotice = banner;

        popupCanvas = ui.Group(root, "MainPopupCanvas");
    }
}
