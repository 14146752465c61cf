using Plimvora.Board;
using Plimvora.Game;
using Plimvora.Platform;
using Plimvora.Platform.Input;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;
using Plimvora.Shooter;

namespace Plimvora.UI;

/// <summary>
/// The interface shell: which window is on screen, the back key, the black fade, the splash and loading, and
/// the screen adaptation that sizes the board camera and the interface.
/// </summary>
public sealed partial class UIManager
{
    private readonly SceneContext scene;

    public UIManager(SceneContext scene)
    {
        this.scene = scene;
        scene.AddUpdate(Update);
        InitializeSpinner();
    }

    public GameManager gameManager { get; set; } = null!;
    public CellMaker cellMaker { get; set; } = null!;
    public CellManager cellManager { get; set; } = null!;
    public BubbleShooter bubbleShooter { get; set; } = null!;
    public AudioManager audioManager { get; set; } = null!;
    public LanguageManager languageManager { get; set; } = null!;

    // Canvases and panels, set by the scene builder.
    public Node mainCanvas { get; set; } = null!;
    public Node gameCanvas { get; set; } = null!;
    public Node mainPopupCanvas { get; set; } = null!;
    public Node titlePanel { get; set; } = null!;
    public Node splashPanel { get; set; } = null!;
    public Node quitPanel { get; set; } = null!;
    public UiImage blackImage { get; set; } = null!;
    /// <summary>The interface's top bar rectangle; its height places the board below it.</summary>
    public Node topUI { get; set; } = null!;
    /// <summary>The board's world-space top cover and top bar, placed above the board's column.</summary>
    public Node topBlack { get; set; } = null!;
    public Node topBar { get; set; } = null!;
    public float topBlackPositionY = 28.4f;
    public float topBarPositionY = -1.13f;
    public Node[] missionMarks { get; set; } = [];
    public Node[] missionLocks { get; set; } = [];
    public Node[] missionClearedMarks { get; set; } = [];
    /// <summary>World objects that hang from the camera's top edge (the board's top bar and cover).</summary>
    public Node topWorld { get; set; } = null!;
    public List<Node> wallEdges { get; } = [];
    /// <summary>The screen size the camera and the interface were last fitted to.</summary>
    private (int w, int h) adaptedScreen;

    /// <summary>The in-level pause button (and every other back button) may be absent until its window exists.</summary>
    public Button? pauseButton { get; set; }
    public Button? quitWindowBackButton { get; set; }
    public Dictionary<string, Button?> backButtons { get; } = new(StringComparer.Ordinal);

    /// <summary>When the display works in linear colour, fade alphas are corrected to look even.</summary>
    public bool colorSpaceLinear;
    /// <summary>Set once the application framework has started (the splash waits for it).</summary>
    public bool sceneInitialized;

    public void Initialize()
    {
        CheckCountTime();
        OptionSet();
        MusicAndBlindSet();
        UpdatePackItemBtnState();
        scrollController?.Start();
    }

    private void Update()
    {
        var input = scene.input;
        var device = scene.Ports.Device;
        // A resized window is a new screen: the camera and the interface follow it, also when it changed between
        // the scene's start-up and its first frame.
        if (adaptedScreen != (device.ScreenWidth, device.ScreenHeight)) ResolutionSet();
        ApplyScalers();
        RefreshPriceTags();
        if (input.focusLost) OnApplicationPause(true);
        if (input.focusRegained) OnApplicationPause(false);
        KeyboardFocus();
        GamepadHintsUpdate();
        LevelMapKeys();
        // The map has its own tune and play another: the one heard follows which screen is up.
        audioManager.PlayMusic(mainCanvas.activeSelf ? AudioClips.Music : AudioClips.MusicInGame);
        if (input.GetKeyDown(Key.Escape) || GamepadPausePressed())
        {
            if (gameManager.isLevelEditorTest) scene.StartCoroutine(this, Co_ReturnToEditor());
            else BackButton();
        }
    }

    /// <summary>
    /// Redraws the daily mission marks from their saved cleared flags, on the main screen and in the daily
    /// puzzle window; without daily missions their button is hidden.
    /// </summary>
    public void UpdatePackItemBtnState()
    {
        var prefs = scene.Ports.Prefs;
        var flags = Keys.MissionClearedKeys;
        for (int i = 0; i < flags.Count && i < missionMarks.Length; i++)
        {
            bool cleared = prefs.GetBool(flags[i], false);
            missionClearedMarks[i].SetActive(cleared);
            bool locked = i > 0 && !prefs.GetBool(flags[i - 1], false);
            missionLocks[i].SetActive(locked);
        }
        RefreshMissionCards();
        RefreshBadges();
    }

    private System.Collections.IEnumerator Co_ReturnToEditor()
    {
        scene.log.Log("Load Editor Scene");
        scene.ui.enabled = false;
        scene.time.timeScale = 1;
        gameManager.isLevelEditorTest = false;
        Editor.EditorStatic.isGame = false;
        scene.unloaded = true;
        yield return null;
    }
}
