using System.Collections;
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Input;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Editor;

/// <summary>
/// The level editor: the designer paints a hexagonal grid with bubbles and special codes, fills in the level's
/// numbers, saves the level file, steps between levels and test-plays the level in the game scene. Every
/// message goes to the one-line log panel.
/// </summary>
public sealed partial class EditorManager
{
    public const int DataFieldCount = 9;

    /// <summary>The data fields by their place in <see cref="dataInputField"/>, which is also their Tab order.</summary>
    public const int LevelField = 0, ShotsField = 1, OneStarField = 2, TwoStarField = 3, ThreeStarField = 4,
        MaxScoreField = 5, RewardCoinField = 6, StageField = 7, MissionRateField = 8;

    public const int SequenceMax = 40;
    /// <summary>The scene object the game's return to the editor looks for.</summary>
    public const string ObjectName = "EditorManager";

    private readonly SceneContext scene;

    public EditorManager(SceneContext scene)
    {
        this.scene = scene;
        csvReader = new CSVReader(scene);
        resourceManager = new ResourceManager_Editor(scene.atlas);
    }

    public SceneContext Scene => scene;
    public CSVReader csvReader { get; }
    public ResourceManager_Editor resourceManager { get; }
    public CellMaker_Editor cellMaker { get; set; } = null!;
    public PrintLog printLog { get; set; } = null!;
    public OnHoverText onHoverText { get; set; } = null!;
    /// <summary>Starts loading the game scene beside this one, its activation held back (given by the host).</summary>
    public Func<string, SceneLoad>? loadSceneBeside { get; set; }

    // Editor state.
    public int gridSizeX = 11, gridSizeY = 64;
    public int level;
    public int levelDifficultty;
    public int colorNumber_0, colorNumber_1 = -1;
    public int specialNumber_0 = -1, specialNumber_1 = -1;
    public int countBubbleCount = 1;
    public List<int> sequenceBubbleNumber { get; } = [];
    public string itemData = "OOOOO";
    public string rewardItemData = "x0000";
    public bool levelEdit;
    public bool isPopupOn;
    public bool isLoadScene;
    public bool isManualChanged;
    public bool next;
    public int lastLevel;
    public int[] displayCount { get; } = new int[9];
    public List<CellControl_Editor> cellControlPool { get; } = [];
    public List<CellControl_Editor> targetCellControlPool { get; } = [];
    public CellControl_Editor? targetCenterCellControl;
    public List<Dictionary<string, object>> levelData = [];

    // Camera, set by each grid build; the scroll value moves it down the grid.
    public float cameraSize = 10, cameraPosX = -4.5f, cameraPosYInit = 2;

    // Controls, set by the scene builder.
    public TextField[] dataInputField { get; } = new TextField[DataFieldCount];
    public TextField inputGridX { get; set; } = null!;
    public TextField inputGridY { get; set; } = null!;
    public TextField targetLevelInput { get; set; } = null!;
    public List<TextField> editorOnlyDataInputField { get; } = [];
    public List<Node> editorOnlyObjects { get; } = [];
    public TextData levelText { get; set; } = null!;
    public List<Toggle> colorCellToggle_0 { get; } = [];
    public List<Toggle> colorCellToggle_1 { get; } = [];
    public Node secondColorBox { get; set; } = null!;
    public List<BubbleIndex> specialCellToggle_0 { get; } = [];
    public List<BubbleIndex> specialCellToggle_1 { get; } = [];
    public Node overCodeBox { get; set; } = null!;
    public List<Toggle> specialBubblesToggle { get; } = [];
    public List<Node> specialBubbles_BS3 { get; } = [];
    public List<Node> specialBubbles_BS2 { get; } = [];
    public List<Toggle> cursorToggle { get; } = [];
    public List<bool> cursorOn { get; } = [];
    /// <summary>Offsets of the brush's points from the mouse pointer, in world units.</summary>
    public List<Vector2> cousorTransform { get; } = [];
    public Vector2 targetCenterPos = Vector2.Zero;
    public List<Toggle> difficultyToggle { get; } = [];
    public List<Toggle> itemToggle { get; } = [];
    public List<Toggle> rewardItemToggle { get; } = [];
    public List<Toggle> gridPresetToggle { get; } = [];
    public Toggle gridCustomToggle { get; set; } = null!;
    public Button gridChangeButton { get; set; } = null!;
    public Toggle tutorialToggle { get; set; } = null!;
    public List<UiImage> sequenceImages { get; } = [];
    public TextData countBubbleCountText { get; set; } = null!;
    public TextData[] displayText { get; } = new TextData[9];
    public BrushPreview cursorPreview { get; set; } = null!;
    public ScrollBar scrollBar { get; set; } = null!;
    public Node mousePointer { get; set; } = null!;
    public Node saveQuestion { get; set; } = null!;
    public Node testQuestion { get; set; } = null!;
    public Node gridQuestion { get; set; } = null!;
    public Node quitQuestion { get; set; } = null!;
    public Node loadingPanel { get; set; } = null!;
    /// <summary>What is hidden while a test play runs: the editor's world and interface.</summary>
    public List<Node> inGameDeactiveList { get; } = [];

    /// <summary>An empty place in the top bar, left of the commands, for one more command.</summary>
    public Node toolSlot { get; set; } = null!;
    public int currentSpecialBubbles;
    private readonly List<List<Node>> specialBubblePages = [];

    /// <summary>The editor scene starts: a fresh 11 × 64 grid, then the level it showed last.</summary>
    public void StartUp()
    {
        EditorStatic.gridX = GlobalDefine.gridDefaultX;
        EditorStatic.gridY = GlobalDefine.gridDefaultY;
        csvReader.isLevelEditor = true;
        csvReader.levelFolder = "LevelData";
        isPopupOn = isLoadScene = false;
        gridSizeX = GlobalDefine.gridDefaultX;
        gridSizeY = GlobalDefine.gridDefaultY;

        specialBubblePages.Clear();
        specialBubblePages.Add(specialBubbles_BS3);
        specialBubblePages.Add(specialBubbles_BS2);
        int firstOn = specialBubblesToggle.FindIndex(t => t.isOn);
        if (firstOn >= 0) currentSpecialBubbles = firstOn;
        SpecialBubblesOn(currentSpecialBubbles);

        scene.AddUpdate(Update);
        // The grid is built before the first load, so the first level opens on it without a rebuild.
        inputGridX.text = gridSizeX.ToString(CultureInfo.InvariantCulture);
        inputGridY.text = gridSizeY.ToString(CultureInfo.InvariantCulture);
        cellMaker.CreateGrid(gridSizeX, gridSizeY);
        scene.StartCoroutine(this, Co_Start());
    }

    private IEnumerator Co_Start()
    {
        yield return null;
        while (cellMaker.isLoading)
        {
            ShowBuildProgress();
            yield return null;
        }
        yield return null;
        string first = (EditorStatic.testLevel <= 0 ? 1 : EditorStatic.testLevel).ToString(CultureInfo.InvariantCulture);
        targetLevelInput.text = first;
        dataInputField[LevelField].text = first;
        foreach (var node in editorOnlyObjects) node.SetActive(false);
        foreach (var field in editorOnlyDataInputField) field.interactable = false;
        foreach (var node in new[] { loadingPanel, saveQuestion, testQuestion, gridQuestion, quitQuestion }) node.SetActive(false);
        DataClear();
        dataInputField[LevelField].text = first;
        LevelSet();
        LoadData();
        CellValueSet();
        CheckRawDataFolder();
        isReady = true;
    }

    /// <summary>The start-up has shown the first level: the editor takes input.</summary>
    public bool isReady { get; private set; }

    /// <summary>A raw data folder that is not there is named at start: nothing could be loaded or saved.</summary>
    private void CheckRawDataFolder()
    {
        string root = scene.Ports.RawDataDir;
        if (Directory.Exists(root)) return;
        scene.log.Error($"The raw data folder {Path.GetFullPath(root)} does not exist: levels can be neither loaded nor saved.");
        printLog.DebugLog(string.Format(CultureInfo.InvariantCulture, EditorMessages.RawDataMissing, Path.GetFullPath(root)), PrintLog.red);
    }

    private void Update()
    {
        CameraPlace();
        if (isLoadScene || cellMaker.isLoading || EditorStatic.isGame) return;
        var input = scene.input;
        var world = scene.camera.ScreenToWorld(input.pointerPosition);
        mousePointer.localPosition = new Vector3(world, 0);
        if (!saveQuestion.activeSelf) BrushUpdate(world);
        if (input.wheel != 0) scrollBar.Scroll(input.wheel);
        CameraPlace();
        Keys(input);
    }

    /// <summary>One key a frame, looked at in a fixed order; arrows act whichever field has the focus.</summary>
    private void Keys(InputState input)
    {
        bool control = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        if (input.GetKeyDown(Key.Tab)) TabFocus();
        else if (input.GetKeyDown(Key.Left)) AskSave(false);
        else if (input.GetKeyDown(Key.Right)) AskSave(true);
        else if (input.GetKeyDown(Key.Up)) CountBubbleCountControl(1);
        else if (input.GetKeyDown(Key.Down)) CountBubbleCountControl(-1);
        else if (input.GetKeyDown(Key.Enter)) ReturnKey();
        else if (control && input.GetKeyDown(Key.Z)) Undo();
        else if (control && input.GetKeyDown(Key.Y)) Redo();
    }

    private void TabFocus()
    {
        var focused = scene.ui.focused;
        int index = Array.IndexOf(dataInputField, focused);
        if (index >= 0) dataInputField[(index + 1) % DataFieldCount].ActivateInputField();
        else if (ReferenceEquals(focused, inputGridX)) inputGridY.ActivateInputField();
    }

    private void ReturnKey()
    {
        var focused = scene.ui.focused;
        if (ReferenceEquals(focused, targetLevelInput))
        {
            if (targetLevelInput.text.Length > 0) TargetLevelLoad();
        }
        else if (ReferenceEquals(focused, inputGridX) || ReferenceEquals(focused, inputGridY)) gridChangeButton.Click();
    }

    /// <summary>The load button: opens the level of the level field again, as it is on disk.</summary>
    public void ReloadLevel()
    {
        GridInfoReload();
        LevelSet();
        LoadData();
    }

    /// <summary>Clears the unsaved-changes flag, as the designer asked to throw the changes away.</summary>
    public void IgnoreEdit() => levelEdit = false;

    public void TogglePopup(bool on) => isPopupOn = on;

    public void SetLastLevel()
    {
        if (editorOnlyDataInputField.Count == 0) return;
        string text = editorOnlyDataInputField[0].text;
        if (text.Length > 0 && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count)) lastLevel = count;
    }

    /// <summary>Shows the release tools (summary of the release, copies into the resources) or hides them.</summary>
    public void ShowEditorOnly(bool on)
    {
        foreach (var node in editorOnlyObjects) node.SetActive(on);
        foreach (var field in editorOnlyDataInputField) field.interactable = on;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
