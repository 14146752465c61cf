/*
 * Assembles the editor scene in one Build call and returns the EditorManager that runs it. The
 * manager is created first, because each later step stores its nodes and controls on it or binds
 * buttons to its methods. World nodes follow, then the hint box, the layout helper that uses it,
 * the top bar, the panels and the question windows, and last the handlers that need the finished
 * controls. StartUp on the manager relies on those references, so it may run only after Build has
 * returned.
 */
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Editor;

/// <summary>
/// Builds the editor scene: the grid's container and the mouse pointer in the world, and on the canvas the top
/// bar (level, message line, commands), the data and palette panels on the left, the sequence on the right,
/// the question windows and the hint box.
/// </summary>
public sealed class EditorSceneBuilder
{
    /// <summary>
    /// The left and right panels derive their top edge from this, so a higher bar pushes them down
    /// and shortens the two on the left.
    /// </summary>
    public const float TopBarHeight = 134;

    /// <summary>
    /// Null until Build runs. It is assigned near the start of Build, before the controls exist, so
    /// it is fully usable only after Build returns.
    /// </summary>
    public EditorManager Editor { get; private set; } = null!;

    /// <summary>
    /// The order of the steps matters: the hint box must exist before the layout, and the panels
    /// before BindPalette. Each call makes a new manager and puts it in Editor.
    /// </summary>
    public EditorManager Build(SceneContext scene)
    {
        var editor = new EditorManager(scene);
        Editor = editor;
        scene.Register(editor);
        scene.camera.backgroundColor = Color.FromHex(0x1B1240);

        var world = new Node("EditorWorld", scene.worldRoot);
        // Sits beside EditorWorld and not inside it, so hiding the world for a test play leaves
        // this node active for the game's return to find.
        new Node(EditorManager.ObjectName, scene.worldRoot);
        var cellBox = new Node("CellBox", world);
        editor.cellMaker = new CellMaker_Editor(scene, editor, cellBox, editor.resourceManager);
        // The manager's Update moves this marker to the pointer's world position. As a child of
        // the world node it disappears with the grid during a test play.
        editor.mousePointer = new Node("MousePointer", world)
        {
            Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.BubbleOutline), color = new Color(1, 1, 1, 0.35f), size = new Vector2(0.5f, 0.5f), sortingOrder = 20 },
        };
        editor.inGameDeactiveList.Add(world);

        var ui = new UiBuilder(scene);
        var canvas = ui.Group(scene.canvasRoot, "EditorCanvas");
        // World and canvas are the two nodes hidden for a test play. The hint box, the question
        // windows and the loading panel hang on canvasRoot directly, so hiding this canvas does
        // not hide them.
        editor.inGameDeactiveList.Add(canvas);

        var hintBox = ui.Group(scene.canvasRoot, "HoverText", UiBuilder.BottomLeft, Vector2.Zero, OnHoverText.NormalSize);
        // Puts the pivot in the top left corner, so the box extends right and down from the
        // position it is given.
        hintBox.Rect!.pivot = new Vector2(0f, 1f);
        hintBox.localScale = new Vector3(1.8f, 1.8f, 1);
        var hintBack = ui.Image(hintBox, "HoverText_Background", UiBuilder.Center, Vector2.Zero, OnHoverText.NormalSize, null, new Color(0.02f, 0.02f, 0.08f, 0.92f));
        hintBack.Image!.cornerRadius = 8;
        var hintLabel = ui.Label(hintBox, "HoverText_Text", UiBuilder.Center, Vector2.Zero, OnHoverText.NormalSize, "", 22, Color.white);
        editor.onHoverText = new OnHoverText(scene, hintBox, hintBack, hintLabel);

        // Takes the hint box just made, which is why that is built first: the layout's controls
        // receive their hint texts through it.
        var layout = new EditorLayout(scene, ui, editor.onHoverText);
        BuildTopBar(layout, canvas, editor);
        EditorPanelsBuilder.BuildDataPanel(layout, canvas, editor);
        EditorPanelsBuilder.BuildPalettePanel(layout, canvas, editor);
        EditorPanelsBuilder.BuildSequencePanel(layout, canvas, editor);
        BuildQuestions(layout, scene.canvasRoot, editor);

        // Runs only now because the palette toggles it works with have just been put into the
        // manager's lists.
        editor.BindPalette();
        // A level rewards either coins or items, not both, so a change in the coin field is passed
        // on to RewardItemClear.
        editor.dataInputField[EditorManager.RewardCoinField].onValueChanged += _ => editor.RewardItemClear();
        return editor;
    }

    private static void BuildTopBar(EditorLayout l, Node canvas, EditorManager editor)
    {
        var ui = l.ui;
        // Anchored to both upper corners below, so the bar follows the canvas width. A sizeDelta
        // of 0 in x then means no width beyond the anchors, not a bar of zero width.
        var bar = ui.Image(canvas, "TopBar", UiBuilder.Top, Vector2.Zero, new Vector2(0, TopBarHeight), null, new Color(0.04f, 0.03f, 0.12f, 0.95f));
        bar.Rect!.anchorMin = new Vector2(0, 1);
        bar.Rect.anchorMax = new Vector2(1, 1);
        bar.Rect.pivot = new Vector2(0.5f, 1);
        bar.Rect.sizeDelta = new Vector2(0, TopBarHeight);
        // Makes the bar itself catch the pointer, also in the gaps between its buttons.
        bar.Image!.raycastTarget = true;
        var label = l.Label(bar, "LevelLabel", 30, TopBarHeight / 2, 400, "LEVEL 1", 64);
        editor.levelText = label.Text!;

        var log = ui.Label(bar, "LogText", UiBuilder.Center, new Vector2(-360, 0), new Vector2(1500, 120), "", 44, Color.white);
        editor.printLog = new PrintLog(l.scene, log.Text!);

        // The commands, right to left from the corner; the first place on the left is kept for a further tool.
        var commands = new (string name, string caption, Action action, string hint, string sprite)[]
        {
            ("RedoButton", "Redo", editor.Redo, EditorMessages.HintRedo, SpriteNames.ButtonGray),
            ("UndoButton", "Undo", editor.Undo, EditorMessages.HintUndo, SpriteNames.ButtonGray),
            ("SummaryButton", "Summary", () => editor.SaveLevelSummary(true), EditorMessages.HintSummary, SpriteNames.ButtonBlue),
            ("TestButton", "Test", editor.GoToTest, EditorMessages.HintTest, SpriteNames.ButtonOrange),
            ("DataClearButton", "Reset", editor.DataClear, EditorMessages.HintDataClear, SpriteNames.ButtonGray),
            ("ClearButton", "Clear", editor.LevelClear, EditorMessages.HintClear, SpriteNames.ButtonGray),
            ("LoadButton", "Load", editor.ReloadLevel, EditorMessages.HintLoad, SpriteNames.ButtonBlue),
            ("SaveButton", "Save", () => editor.DataSave(), EditorMessages.HintSave, SpriteNames.ButtonGreen),
        };
        // Distance from the right edge, so the first command in the array is the rightmost. A step
        // of 205 is the width of 190 plus a gap of 15: Redo stands at 20, Save at 1455, and x ends
        // at 1660 for what follows.
        float x = 20;
        foreach (var (name, caption, action, hint, sprite) in commands)
        {
            l.Button(bar, name, x, TopBarHeight / 2, 190, 100, caption, action, hint, sprite, UiBuilder.TopRight);
            x += 205;
        }
        // Left of Save, the tool that plays the level by itself.
        editor.toolSlot = ui.Group(bar, "ToolSlot", UiBuilder.TopRight, new Vector2(-(x + 95), -TopBarHeight / 2), new Vector2(190, 100));
        l.Button(bar, "BotTestButton", x, TopBarHeight / 2, 190, 100, "Bot test", editor.BotTest, EditorMessages.HintBotTest, SpriteNames.ButtonOrange, UiBuilder.TopRight);
    }

    private static void BuildQuestions(EditorLayout l, Node root, EditorManager editor)
    {
        // "Don't save" lowers the levelEdit flag before it calls Ask(false), so that call already
        // finds no unsaved changes. Cancelling goes to AskCancel here, while the other windows use
        // CancelQuestion.
        editor.saveQuestion = Question(l, root, "SaveQuestion", EditorMessages.AskSaveQuestion,
            (EditorMessages.ButtonSave, () => editor.Ask(true)), (EditorMessages.ButtonDontSave, () => { editor.IgnoreEdit(); editor.Ask(false); }), (EditorMessages.ButtonCancel, editor.AskCancel));
        editor.testQuestion = Question(l, root, "TestQuestion", EditorMessages.AskTestQuestion,
            (EditorMessages.ButtonSaveAndTest, editor.SaveAndTest), (EditorMessages.ButtonTest, editor.TestMode), (EditorMessages.ButtonCancel, editor.CancelQuestion));
        editor.gridQuestion = Question(l, root, "GridQuestion", EditorMessages.AskGridQuestion,
            (EditorMessages.ButtonChange, editor.GridChangeConfirmed), (EditorMessages.ButtonCancel, editor.CancelQuestion));
        editor.quitQuestion = Question(l, root, "QuitQuestion", EditorMessages.AskQuitQuestion,
            (EditorMessages.ButtonQuit, editor.Quit), (EditorMessages.ButtonCancel, editor.CancelQuestion));
        // Left active, unlike the question windows: it covers the scene until Co_Start hides it
        // after the first grid is built.
        var loading = l.ui.Cover(root, "LoadingPanel", new Color(0, 0, 0, 0.5f));
        editor.loadingPanel = loading;
    }

    /// <summary>
    /// Builds one hidden window: a cover over the whole scene, a card with the text, and a button
    /// for each answer. Answers appear from left to right in the order given, and the first one
    /// gets the green button, so the main choice belongs first.
    /// </summary>
    private static Node Question(EditorLayout l, Node root, string name, string text, params (string caption, Action action)[] answers)
    {
        var ui = l.ui;
        var cover = ui.Cover(root, name, new Color(0, 0, 0, 0.45f));
        var card = ui.Panel(cover, name + "_Card", UiBuilder.Center, Vector2.Zero, new Vector2(1300, 460), null, new Color(0.12f, 0.1f, 0.3f, 0.97f));
        ui.Label(card, name + "_Text", UiBuilder.Center, new Vector2(0, 90), new Vector2(1200, 140), text, 52, Color.white);
        float width = 340, gap = 40;
        // Centre of the first button, chosen so that the row is centred on the card. Three answers
        // give -550 + 170 = -380, so the buttons stand at -380, 0 and 380; two stand at -190 and
        // 190. A fourth would make the row 1480 wide, more than the card's 1300.
        float left = -(answers.Length * width + (answers.Length - 1) * gap) / 2 + width / 2;
        for (int i = 0; i < answers.Length; i++)
        {
            var (caption, action) = answers[i];
            ui.Button(card, name + "_Answer" + i, UiBuilder.Center, new Vector2(left + i * (width + gap), -110), new Vector2(width, 120),
                i == 0 ? SpriteNames.ButtonGreen : SpriteNames.ButtonGray, action, caption, 44);
        }
        // Hidden last, so the window stays out of sight until the manager activates its node.
        cover.SetActive(false);
        return cover;
    }

    /// <summary>
    /// The invariant culture keeps the result independent of the machine's regional settings.
    /// </summary>
    internal static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
