using System.Numerics;
using Plimvora.Board;
using Plimvora.Core;
using Plimvora.Editor;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Files;
using Plimvora.Platform.Input;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Store;
using Plimvora.Platform.Widgets;
using Plimvora.Replays;
using Plimvora.Save;
using Plimvora.Shooter;
using Plimvora.UI;

namespace Plimvora.Hosting;

/// <summary>
/// Builds a scene and steps its frames. The desktop program is a loop around it; tests drive it headless, where
/// every frame lasts exactly 1/60 s.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float HeadlessFrame = 1f / 60f;
    /// <summary>Log lines a windowed game keeps in memory: its log file has them all.</summary>
    public const int WindowLogLines = 256;

    private readonly MemoryLogSink memoryLog;
    private GameSceneBuilder builder = new();
    private SceneContext mainScene;
    private readonly bool editorMode;
    // A test play started from the editor: the game scene loading or running beside the editor scene.
    private SceneContext? testScene;
    private SceneLoad? testLoad;
    private bool started;
    private int? dailyMissionCountOverride;

    /// <param name="memoryLog">The sink already on the ports' log, when lines written before the host (the store's, as it opens) must be kept too.</param>
    private GameHost(ScenePorts ports, bool editor = false, int keptLogLines = 0, MemoryLogSink? memoryLog = null)
    {
        this.memoryLog = memoryLog ?? new MemoryLogSink(keptLogLines);
        if (memoryLog is null) ports.Log.AddSink(this.memoryLog);
        Ports = ports;
        editorMode = editor;
        mainScene = new SceneContext(editor ? GlobalDefine.SCENE_EDITOR : GlobalDefine.SCENE_GAME, ports);
    }

    public ScenePorts Ports { get; }

    /// <summary>The scene on screen: the game scene, or the editor scene except while its test play runs.</summary>
    public SceneContext Scene => testScene is not null && testLoad is { isDone: true } ? testScene : mainScene;

    /// <summary>The editor scene in editor mode (it stays loaded under a test play), else null.</summary>
    public SceneContext? EditorScene => editorMode ? mainScene : null;

    /// <summary>The game scene of the running test play, or null.</summary>
    public SceneContext? TestScene => testScene;

    public GameManager Game => builder.Game;
    public CellManager Cells => builder.Cells;
    public BubbleShooter Shooter => builder.Shooter;
    public UIManager Ui => builder.Ui;
    public CellMaker Maker => builder.Maker;
    public EditorManager? Editor { get; private set; }
    public AudioManager Audio => builder.Audio;
    public LanguageManager Language => builder.Language;

    public IPreferenceStore Prefs => Ports.Prefs;
    public IReadOnlyList<LogLine> LogLines => memoryLog.Lines;
    public IReadOnlyList<AnalyticsEvent> Analytics => (Ports.Analytics as RecordingAnalytics)?.Events ?? [];
    public IReadOnlyList<string> AudioPlayed => (Ports.Audio as RecordingAudio)?.Played ?? [];
    public IReadOnlyList<HapticPulse> Haptics => (Ports.Haptics as RecordingHaptics)?.Pulses ?? [];
    public HeadlessDevice? Device => Ports.Device as HeadlessDevice;
    public RecordingClipboard? Clipboard => Ports.Clipboard as RecordingClipboard;
    public IScreenMode? ScreenMode => Ports.ScreenMode;

    /// <summary>Records every level play as a replay, once <see cref="RecordReplays"/> has been asked for.</summary>
    public ReplayRecorder? Recorder { get; private set; }

    /// <summary>From now on each level play is recorded; its replay is handed to the recorder's Ended.</summary>
    public ReplayRecorder RecordReplays() => Recorder ??= new ReplayRecorder(this);

    private void ListenForLevels() => Game.levelStarted = () => Recorder?.Begin();

    public static GameHost CreateHeadless(HeadlessOptions options)
    {
        var memoryLog = new MemoryLogSink();
        var log = new Logger(memoryLog);
        var resources = new PackagedResources(options.ResourcesDir ?? PackagedResources.LocateDefaultRoot());
        var settings = GameSettings.Load(resources);
        IPreferenceStore prefs = options.DataDir is null
            ? new MemoryPreferenceStore()
            : new SqlitePreferenceStore(Path.Combine(options.DataDir, SqlitePreferenceStore.FileName), settings.StoreKey, log);
        var device = new HeadlessDevice
        {
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Region = options.Region,
            SystemLanguage = options.Language,
            SafeAreaOverride = new SafeArea(0, 0, options.ScreenWidth, options.ScreenHeight - options.NotchTop),
        };
        if (options.Now is { } now) device.Now = now;
        var ports = new ScenePorts
        {
            Log = log,
            Device = device,
            Audio = new RecordingAudio(),
            Haptics = new RecordingHaptics(),
            Clipboard = new RecordingClipboard(),
            Prefs = prefs,
            Analytics = new RecordingAnalytics(),
            // The headless game stands for a desktop one, window and all.
            ScreenMode = new RecordingScreenMode(),
            Atlas = new NameAtlas(SpriteNames.All),
            Resources = resources,
            RawDataDir = options.RawDataDir ?? ContentFolders.LocateRawData(),
            Settings = settings,
            Seed = options.Seed,
        };
        return new GameHost(ports, options.Editor, memoryLog: memoryLog) { dailyMissionCountOverride = options.DailyMissionCountOverride };
    }

    /// <summary>A host on the given ports (the desktop's window, sound, store and atlas); the editor scene when asked for.</summary>
    public static GameHost Create(ScenePorts ports, bool editor = false) => new(ports, editor, WindowLogLines);

    /// <summary>Packaged resources the game cannot start without.</summary>
    public static readonly IReadOnlyList<string> RequiredResources = ["settings"];

    /// <summary>Start-up stopped because a packaged resource is missing (named in the error line).</summary>
    public bool StartFailed { get; private set; }

    /// <summary>Creates the scene and runs its start-up; a missing packaged resource stops it with an error line.</summary>
    public void Start()
    {
        if (started) return;
        started = true;
        var missing = RequiredResources.Where(name => !Ports.Resources.Exists(name)).ToList();
        if (missing.Count > 0)
        {
            foreach (var name in missing)
                Ports.Log.Error($"Missing packaged resource \"{name}\" in {Ports.Resources.Root}: the game cannot start.");
            StartFailed = true;
            mainScene.unloaded = true;
            return;
        }
        // Before anything reads a saved value: an impossible one is read as its default, never fed to a sum or a date.
        SavedValueCheck.Apply(Ports.Prefs, Ports.Log);
        if (editorMode)
        {
            var editor = new EditorSceneBuilder().Build(mainScene);
            editor.loadSceneBeside = LoadSceneBeside;
            Editor = editor;
            editor.StartUp();
            return;
        }
        builder.Build(mainScene);
        ListenForLevels();
        if (dailyMissionCountOverride is { } missions) Game.dailyMissionCountOverride = missions;
        Game.StartUp();
    }

    /// <summary>The game scene asked to be loaded again (a developer reset): a new scene starts up from the saved state.</summary>
    private void ReloadGameScene()
    {
        mainScene.unloaded = true;
        mainScene = new SceneContext(GlobalDefine.SCENE_GAME, Ports);
        builder = new GameSceneBuilder();
        builder.Build(mainScene);
        ListenForLevels();
        Game.StartUp();
    }

    /// <summary>The editor's test play: the game scene is built beside the editor, held at 0.9 until allowed to start.</summary>
    private SceneLoad LoadSceneBeside(string sceneName)
    {
        testLoad = new SceneLoad(sceneName);
        return testLoad;
    }

    private void AdvanceTestLoad()
    {
        if (testLoad is null || testLoad.isDone) return;
        if (testScene is null)
        {
            testScene = new SceneContext(GlobalDefine.SCENE_GAME, Ports);
            builder = new GameSceneBuilder();
            builder.Build(testScene);
            TestPlaySetup.Configure(builder.Game);
            testLoad.progress = 0.9f;
        }
        else if (testLoad.allowSceneActivation)
        {
            Game.StartUp();
            testLoad.progress = 1f;
            testLoad.isDone = true;
        }
    }

    /// <summary>
    /// The window's close button. The editor asks first about unsaved changes (false: not yet); a test play
    /// returns to the editor first.
    /// </summary>
    public bool RequestClose()
    {
        if (testScene is not null && testLoad is { isDone: true })
        {
            Ports.Log.Log("The window is closing: the test play returns to the editor first.");
            Scene.input.QueueKeyDown(Key.Escape);
            Scene.input.QueueKeyUp(Key.Escape);
            return false;
        }
        return Editor?.RequestQuit() ?? true;
    }

    /// <summary>Starts this level once start-up is done, in place of the main screen (a level out of range is refused).</summary>
    public void RequestLevel(int level)
    {
        if (!started) Start();
        Game.startLevelRequest = level;
    }

    /// <summary>Starts daily mission level <paramref name="level"/> of type 1–4 once start-up is done, locked or not.</summary>
    public void RequestDailyMission(int type, int level)
    {
        if (!started) Start();
        Game.startMissionRequest = (type, level);
    }

    /// <summary>One frame of the given real length.</summary>
    public void Step(float realDelta)
    {
        if (!started) Start();
        if (mainScene.unloaded) return;
        if (!editorMode)
        {
            Recorder?.BeforeFrame(realDelta);
            mainScene.Step(realDelta);
            Recorder?.AfterFrame();
            if (mainScene.reloadRequested) ReloadGameScene();
            return;
        }
        AdvanceTestLoad();
        mainScene.Step(realDelta);
        if (testScene is null || testLoad is not { isDone: true }) return;
        testScene.Step(realDelta);
        if (!testScene.unloaded) return;
        // The game scene unloaded itself (Escape): the editor takes over again with everything as it was.
        testScene = null;
        testLoad = null;
        Editor?.ActivateTestMode(false);
    }

    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) Step(HeadlessFrame);
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds * 60 - 1e-6));

    /// <summary>Steps until the condition holds; false when it still does not after maxSeconds.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds * 60);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step(HeadlessFrame);
        }
        return condition();
    }

    public void PointerDown(float x, float y)
    {
        Scene.input.QueuePointerDown(new Vector2(x, y));
        Step(HeadlessFrame);
    }

    public void PointerMove(float x, float y)
    {
        Scene.input.QueuePointerMove(new Vector2(x, y));
        Step(HeadlessFrame);
    }

    public void PointerUp(float x, float y)
    {
        Scene.input.QueuePointerUp(new Vector2(x, y));
        Step(HeadlessFrame);
    }

    /// <summary>Presses and releases a key within one frame (Key.Escape is the back key).</summary>
    public void PressKey(Key key)
    {
        Scene.input.QueueKeyDown(key);
        Scene.input.QueueKeyUp(key);
        Step(HeadlessFrame);
    }

    /// <summary>
    /// Presses the widget with this node name as a tap would: only when it is on screen and interactable.
    /// Returns whether it was pressed.
    /// </summary>
    public bool Click(string nodeName)
    {
        if (!PressWidget(nodeName)) return false;
        Step(HeadlessFrame);
        return true;
    }

    /// <summary>Presses the widget with this node name, as <see cref="Click"/> does, without running a frame.</summary>
    public bool PressWidget(string nodeName)
    {
        var node = FindActive(Scene.canvasRoot, nodeName);
        if (node?.Widget is not { interactable: true } widget) return false;
        Recorder?.Pressed(nodeName);
        if (widget is Button button) button.Click();
        else if (widget is TextField field) field.ActivateInputField();
        else
        {
            var center = Scene.canvas.BoundsOf(node)?.center ?? Vector2.Zero;
            widget.OnPointerDown(center);
            widget.OnPointerUp(center, true);
        }
        return true;
    }

    public Vector2 WorldToScreen(Vector2 world) => Scene.camera.WorldToScreen(world);
    public Vector2 WorldToScreen(Vector3 world) => Scene.camera.WorldToScreen(new Vector2(world.X, world.Y));

    public void Dispose() => Ports.Prefs.Dispose();

    private static Node? FindActive(Node root, string name)
    {
        if (!root.activeSelf) return null;
        if (root.name == name) return root;
        foreach (var child in root.Children)
        {
            var found = FindActive(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}
