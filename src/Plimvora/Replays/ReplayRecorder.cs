using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Platform.Input;
using Plimvora.Platform.Store;
using Plimvora.UI;

namespace Plimvora.Replays;

/// <summary>
/// Records each level play at the input port: from the moment the level starts, every event queued into the
/// game's input and every button pressed by name, frame by frame with the frame's time step, a checkpoint after
/// each shot, and the play's end. The finished replay is handed to <see cref="Ended"/>.
/// </summary>
public sealed class ReplayRecorder : IInputListener
{
    private readonly GameHost host;
    private readonly ByteBuffer pending = new(256);
    private readonly List<ReplayCheckpoint> checkpoints = new(256);
    private ReplayFrames frames = new();
    private InputState? listened;
    private float step;
    private int shotsFired, screenWidth, screenHeight;
    private bool reachedBoard;
    private Vector2 pointer;
    private Replay? header;
    private ReplayClock clock;

    public ReplayRecorder(GameHost host) => this.host = host;

    /// <summary>Told of every finished play's replay, on the main thread.</summary>
    public Action<Replay>? Ended { get; set; }
    /// <summary>Told when a play begins, with its replay's start (no frames yet): the log names its file.</summary>
    public Action<Replay>? Began { get; set; }

    public bool Recording => header is not null;
    public int FramesRecorded => frames.Count;

    /// <summary>The game has started a level: a new replay begins with the frame in progress.</summary>
    internal void Begin()
    {
        if (header is not null) End(ReplayEnding.Quit);
        var game = host.Game;
        if (game.isLevelEditorTest) return;
        var ui = host.Ui;
        var ports = host.Ports;
        int dailyType = ui.isPlayingDailyMission ? ui.dailyMissionType : 0;
        string levelFile = dailyType == 0
            ? "LevelData/LevelData_" + game.level.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : Level.CSVReader.dailyMissionFolders[dailyType] + "LevelData_" + game.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var device = ports.Device;
        var safe = device.SafeArea;
        header = new Replay
        {
            Build = BuildIdentity.Current,
            LevelFile = levelFile,
            LevelHash = BuildIdentity.HashOf(ports.Resources.LoadText(levelFile) ?? ""),
            Level = game.level,
            DailyType = dailyType,
            ScreenWidth = device.ScreenWidth,
            ScreenHeight = device.ScreenHeight,
            SafeTop = device.ScreenHeight - (safe.Y + safe.Height),
            SafeBottom = safe.Y,
            Language = device.SystemLanguage,
            Region = device.Region,
            StartTicks = device.Now.Ticks,
            Gamepad = host.Scene.input.queuedGamepad,
            HeldKeys = host.Scene.input.heldKeys,
            Seeds = [],
            Saved = ports.Prefs is PreferenceStore store ? store.Export() : [],
            Frames = frames,
            Checkpoints = [],
            Ending = ReplayEnding.Quit,
        };
        checkpoints.Clear();
        pending.Clear();
        shotsFired = host.Shooter.shootCount;
        reachedBoard = false;
        screenWidth = device.ScreenWidth;
        screenHeight = device.ScreenHeight;
        clock = new ReplayClock(header.StartTicks);
        // The frame in progress is the play's first: played back, it runs right after the level starts.
        frames.Add(step, default);
        Listen(host.Scene.input);
        pointer = host.Scene.input.pointerPosition;
        Began?.Invoke(header);
    }

    /// <summary>A frame is about to run: the input queued since the last one becomes its record.</summary>
    internal void BeforeFrame(float realDelta)
    {
        step = realDelta;
        if (header is null) return;
        if (!ReferenceEquals(listened, host.Scene.input)) Listen(host.Scene.input);
        var device = host.Ports.Device;
        if (device.ScreenWidth != screenWidth || device.ScreenHeight != screenHeight)
        {
            screenWidth = device.ScreenWidth;
            screenHeight = device.ScreenHeight;
            pending.Byte((byte)ReplayEvent.ScreenSize);
            pending.Float(screenWidth);
            pending.Float(screenHeight);
        }
        clock.Advance(realDelta);
        long now = device.Now.Ticks;
        if (clock.Strays(now))
        {
            clock.Set(now);
            pending.Byte((byte)ReplayEvent.Clock);
            pending.Long(now);
        }
        frames.Add(realDelta, pending.Written);
        pending.Clear();
    }

    /// <summary>The frame has run: a checkpoint after a shot, and the end of the play once it has ended.</summary>
    internal void AfterFrame()
    {
        if (header is null) return;
        int frame = frames.Count - 1;
        if (host.Shooter.shootCount != shotsFired)
        {
            shotsFired = host.Shooter.shootCount;
            checkpoints.Add(PlayState.Read(host, frame));
        }
        string window = host.Ui.currentWindow;
        if (window == WindowNames.in_game) reachedBoard = true;
        if (window == WindowNames.clear) End(ReplayEnding.Clear);
        else if (window == WindowNames.fail && host.Game.hud.failWindow.activeSelf) End(ReplayEnding.Fail);
        else if (reachedBoard && window == WindowNames.main) End(ReplayEnding.Quit);
    }

    /// <summary>A button pressed by name (not through the pointer): it goes into the next frame's record.</summary>
    internal void Pressed(string name)
    {
        if (header is null) return;
        pending.Byte((byte)ReplayEvent.Press);
        pending.Text(name);
    }

    /// <summary>Ends the play in progress, if any: the game closed (quit) or stopped with an error (crash).</summary>
    public void End(ReplayEnding ending)
    {
        if (header is not { } started) return;
        header = null;
        if (listened is not null) listened.listener = null;
        listened = null;
        checkpoints.Add(PlayState.Read(host, frames.Count - 1));
        var replay = new Replay
        {
            Build = started.Build, LevelFile = started.LevelFile, LevelHash = started.LevelHash, Level = started.Level,
            DailyType = started.DailyType, ScreenWidth = started.ScreenWidth, ScreenHeight = started.ScreenHeight,
            SafeTop = started.SafeTop, SafeBottom = started.SafeBottom, Language = started.Language, Region = started.Region,
            StartTicks = started.StartTicks, Gamepad = started.Gamepad, HeldKeys = started.HeldKeys, Saved = started.Saved,
            Seeds = [.. host.Game.levelSeeds.Drawn],
            Frames = frames,
            Checkpoints = [.. checkpoints],
            Ending = ending,
        };
        frames = new ReplayFrames();
        Ended?.Invoke(replay);
    }

    private void Listen(InputState input)
    {
        if (listened is not null) listened.listener = null;
        listened = input;
        input.listener = this;
    }

    public void PointerMoved(Vector2 screen)
    {
        // The window reports the mouse every frame; only a move is worth a record.
        if (screen == pointer) return;
        Point(ReplayEvent.PointerMove, screen);
    }

    public void PointerPressed(Vector2 screen) => Point(ReplayEvent.PointerDown, screen);
    public void PointerReleased(Vector2 screen) => Point(ReplayEvent.PointerUp, screen);

    public void SecondaryButton(bool pressed)
    {
        pending.Byte((byte)ReplayEvent.SecondaryButton);
        pending.Byte(pressed ? (byte)1 : (byte)0);
    }

    public void KeyChanged(Key key, bool pressed)
    {
        pending.Byte((byte)(pressed ? ReplayEvent.KeyDown : ReplayEvent.KeyUp));
        pending.UShort((ushort)key);
    }

    public void TextTyped(string typed)
    {
        pending.Byte((byte)ReplayEvent.Text);
        pending.Text(typed);
    }

    public void Wheel(float delta)
    {
        pending.Byte((byte)ReplayEvent.Wheel);
        pending.Float(delta);
    }

    public void Focus(bool gained)
    {
        pending.Byte((byte)ReplayEvent.Focus);
        pending.Byte(gained ? (byte)1 : (byte)0);
    }

    public void GamepadChanged(GamepadState state)
    {
        pending.Byte((byte)ReplayEvent.Gamepad);
        pending.Byte(state.Connected ? (byte)1 : (byte)0);
        pending.UShort((ushort)state.Held);
        pending.Float(state.LeftStick.X);
        pending.Float(state.LeftStick.Y);
    }

    public void PressesTakenBack(Key key)
    {
        pending.Byte((byte)ReplayEvent.PressesTakenBack);
        pending.UShort((ushort)key);
    }

    private void Point(ReplayEvent kind, Vector2 screen)
    {
        pointer = screen;
        pending.Byte((byte)kind);
        pending.Float(screen.X);
        pending.Float(screen.Y);
    }
}
