/*
 * Assembles the object graph behind one game scene and leaves it ready for Game.StartUp, which the
 * caller runs afterwards. Build creates the managers, links them through their properties, then
 * lays out the world and last the canvas. That order is binding: BuildWorld and BuildCanvas read
 * the managers from this object's properties and store the nodes they make on them, and most
 * window builders receive the managers through one WindowKit. GameHost takes a fresh builder when
 * it reloads the game scene and for each test play, so managers and nodes are not carried over
 * from one scene to the next.
 */
using System.Numerics;
using Plimvora.Board;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Shooter;
using Plimvora.UI;
using Plimvora.UI.Windows;

namespace Plimvora.Hosting;

/// <summary>
/// Builds the game scene: one of each manager, wired to each other once, the board's containers and walls in
/// the world, and the canvas layers from back to front.
/// </summary>
public sealed class GameSceneBuilder
{
    /// <summary>
    /// Null until Build assigns them, despite the non-nullable types. GameHost's shortcuts read
    /// straight through to these, so in editor mode they give null until a test play has been
    /// built.
    /// </summary>
    public GameManager Game { get; private set; } = null!;
    public CellManager Cells { get; private set; } = null!;
    public CellMaker Maker { get; private set; } = null!;
    public BubbleShooter Shooter { get; private set; } = null!;
    public UIManager Ui { get; private set; } = null!;
    public ResourceManager Resources { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;
    public LanguageManager Language { get; private set; } = null!;

    public void Build(SceneContext scene)
    {
        Resources = new ResourceManager(scene.atlas, scene.atlas);
        Audio = new AudioManager(scene.Ports.Audio);
        Game = new GameManager(scene);
        Cells = new CellManager(scene);
        Maker = new CellMaker(scene);
        Shooter = new BubbleShooter(scene);
        Ui = new UIManager(scene);
        Language = new LanguageManager(scene);
        // Registration comes before any link is set, so whatever Register does with a manager
        // cannot count on its references to the others.
        foreach (var manager in new object[] { Game, Cells, Maker, Shooter, Ui, Resources, Audio, Language }) scene.Register(manager);

        // The links run both ways (Game needs Cells, Cells needs Game), so neither could be
        // complete in its constructor: all managers are created first and joined here. A new link
        // between managers has to be assigned in this block, before BuildWorld and BuildCanvas
        // run.
        Game.uiManager = Ui; Game.cellMaker = Maker; Game.cellManager = Cells; Game.bubbleShooter = Shooter;
        Game.resourceManager = Resources; Game.audioManager = Audio; Game.languageManager = Language;
        // Game's own links are set by now, but the assignments below have not run: code reached
        // from here can follow Game.cellManager, yet not Cells.gameManager.
        ServicesSceneBuilder.BuildManagers(scene, Game);
        Game.csvReader = new CSVReader(scene) { gameManager = Game };
        Cells.gameManager = Game; Cells.bubbleShooter = Shooter; Cells.uiManager = Ui; Cells.audioManager = Audio; Cells.resourceManager = Resources;
        Shooter.gameManager = Game; Shooter.cellManager = Cells; Shooter.uiManager = Ui; Shooter.audioManager = Audio; Shooter.resourceManager = Resources;
        Maker.gameManager = Game; Maker.cellManager = Cells; Maker.bubbleShooter = Shooter; Maker.uiManager = Ui; Maker.resourceManager = Resources;
        Ui.gameManager = Game; Ui.cellMaker = Maker; Ui.cellManager = Cells; Ui.bubbleShooter = Shooter; Ui.audioManager = Audio; Ui.languageManager = Language;
        // Joins two objects of the same build, so after a reload the new language manager
        // refreshes only the new UI.
        Language.LanguageChanged += Ui.RefreshWrittenTexts;

        BuildWorld(scene);
        BuildCanvas(scene);
    }

    private void BuildWorld(SceneContext scene)
    {
        new Node(GlobalDefine.gameManagerObject, scene.worldRoot);
        var board = new Node("Board", scene.worldRoot);
        Maker.cellBox = new Node("CellBox", board);
        // The roof colliders stand where a row above the top row would be, so the aiming ray finds the top cells.
        Maker.colliderBox = new Node("ColliderBox", Maker.cellBox) { localPosition = new Vector3(0, GlobalDefine.lineHeight, 0) };
        Cells.bubbleBox = new Node("BubbleBox", board);
        Cells.effectBox = new Node("EffectBox", board);

        for (int side = 0; side < 2; side++)
        {
            float outward = side == 0 ? -0.5f : 0.5f;
            // Each side has two walls, told apart by layer: layer 0 for the first, LineReflectWall
            // for the second, which is the layer the aiming rays ask for. Index 0 reaches toward
            // negative x, index 1 toward positive x.
            Maker.wallBallBounce[side] = Wall(scene, board, "WallBallBounce_" + side, 0, outward);
            Maker.wallLineBounce[side] = Wall(scene, board, "WallLineBounce_" + side, LayerMask.LineReflectWall, outward);
        }

        // What follows hangs on the camera node instead of the board, so it keeps its place on
        // screen when the camera moves.
        var camera = scene.camera.node;
        Ui.topWorld = new Node("TopWorld", camera);
        // Sorting orders settle the overlap: wall edges 5, launcher base 24, the tutorial's guide
        // dots 31, the black area 49 and this bar 50 on top.
        Ui.topBar = new Node("TopBar", Ui.topWorld) { Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.TopBar), size = new Vector2(11.7f, 2.26f), sortingOrder = 50 } };
        Ui.topBlack = new Node("TopBlack", Ui.topWorld) { Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.White), color = Palette.Night, size = new Vector2(11.7f, 52f), sortingOrder = 49 } };
        for (int side = 0; side < 2; side++)
        {
            // Only a picture: shots and aiming rays meet the colliders made by Wall, not this
            // sprite.
            var edge = new Node("WallEdge_" + side, camera) { Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.Wall), size = new Vector2(0.22f, 40f), sortingOrder = 5 } };
            Ui.wallEdges.Add(edge);
        }
        Shooter.node = new Node("Launcher", camera);
        Shooter.bubbleCollecterTransfrom = new Node("BubbleCollector", camera);
        new Node("LauncherBase", Shooter.node) { Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.Launcher), size = new Vector2(2.4f, 2.4f), sortingOrder = 24 } };
    }

    private static Node Wall(SceneContext scene, Node parent, string name, int layer, float outward)
    {
        var wall = new Node(name, parent) { tag = GlobalDefine.tagWall, layer = layer };
        // The wall's inner face is the wall's position: shots and guide reflect exactly there.
        var collider = scene.physics.AddBox(wall, new Vector2(1f, 400f), wall);
        // The box is 1 wide and centred on its offset, so half that width brings one face onto the
        // wall's x: with -0.5 it covers x - 1 to x. Change the width and the 0.5 in BuildWorld
        // together.
        collider.offset = new Vector2(outward, 0);
        return wall;
    }

    /// <summary>The daily puzzles and the timed bonuses: their windows over the main screen and their buttons on it.</summary>
    private void BuildBonusWindows(WindowKit kit, MainScreenBuilder main)
    {
        BonusButtonsBuilder.Build(kit, main);
        DailyPuzzleWindowBuilder.Build(kit, main.popupCanvas);
        DailyBonusWindowBuilder.Build(kit, main.popupCanvas);
        SpinnerWindowBuilder.Build(kit, main.popupCanvas);
        FreeCoinWindowBuilder.Build(kit, main.popupCanvas);
    }

    private void BuildCanvas(SceneContext scene)
    {
        var ui = new UiBuilder(scene);
        var root = scene.canvasRoot;

        var kit = new WindowKit(scene, ui, Ui, Game, Shooter, Audio, Language);
        var (gameCanvas, topUI, shooterPanel, gamePopups) = InGameCanvasBuilder.Build(kit, root);
        TutorialWindowsBuilder.Build(kit, gamePopups);
        Game.gameCanvas = gameCanvas;
        Game.gamePopupCanvas = gamePopups;
        ItemPlusWindowBuilder.Build(kit, gamePopups);
        Ui.gameCanvas = gameCanvas;
        Ui.topUI = topUI;
        Ui.shooterPanel = shooterPanel;

        var main = new MainScreenBuilder();
        // Must run before the window builders below, which hang their windows on the popupCanvas
        // it creates.
        main.Build(kit, root);
        Ui.mainCanvas = main.canvas;
        Ui.mainPopupCanvas = main.popupCanvas;
        Game.mainPopupCanvas = main.popupCanvas;
        Ui.mainScreen = main;
        MissionWindowBuilder.Build(kit, main.popupCanvas);
        SettingWindowBuilder.Build(kit, main.popupCanvas, main.topRight);
        LanguageWindowBuilder.Build(kit, main.popupCanvas);
        RatingWindowsBuilder.Build(kit, main.popupCanvas);

        BuildBonusWindows(kit, main);

        var (quitPanel, stay, quit) = QuitWindowBuilder.Build(ui, Language, main.popupCanvas, Ui.CloseQuitWindow, Game.QuitGame);
        Ui.quitPanel = quitPanel;
        Ui.quitWindowBackButton = stay;
        // The quit window's builder gets no kit, so the click sounds of its two buttons are
        // attached here.
        stay.clickSound = Audio.ClickSoundPlay;
        quit.clickSound = Audio.ClickSoundPlay;

        var (title, splash) = SplashBuilder.Build(ui, Language, root);
        Ui.titlePanel = title;
        Ui.splashPanel = splash;
        LoadingPanelBuilder.Build(ui, Language, root, Maker);

        var ring = ui.Image(root, "FocusRing", UiBuilder.BottomLeft, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 100), SpriteNames.Focus);
        Ui.focusNavigator = new FocusNavigator(scene, ring);

        // Hidden twice over, by zero alpha and by being inactive: to show it, a caller must
        // activate blackNode and also raise the alpha of blackImage.
        var black = ui.Cover(root, "BlackImage", new Color(0, 0, 0, 0));
        black.SetActive(false);
        Ui.blackNode = black;
        Ui.blackImage = black.Image!;

        // These windows go onto the main popup canvas, so being built after the black cover does
        // not put them in front of it.
        ServicesSceneBuilder.BuildWindows(scene, kit, ui, main.popupCanvas);
        Ui.RegisterBonusRewardVideos(ui, main.popupCanvas);
    }
}
