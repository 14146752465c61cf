using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Plimvora.Desktop.Cli;
using Plimvora.Desktop.Platform;
using Plimvora.Desktop.Rendering;
using Plimvora.Desktop.Text;
using Plimvora.Hosting;
using Plimvora.Platform.Scene;
using Raylib_cs;

namespace Plimvora.Desktop;

/// <summary>
/// The game in a window: each frame hands the player's input to the game, steps it, keeps the music fed and
/// draws the scene. With a screenshot asked for, it instead plays a fixed number of frames of exactly 1/60 s
/// without input, so the same command always gives the same picture, saves it and ends.
/// </summary>
internal sealed class DesktopGame
{
    // A longer stall (a dragged window, a debugger) counts as one tenth of a second, so nothing jumps.
    private const float LongestFrame = 0.1f;
    private const double FrameSeconds = 1.0 / 60;
    // A still picture is presented again now and then all the same: a window uncovered on a desktop that keeps
    // no copy of it gets its pixels back within this long.
    private const double RefreshSeconds = 1.0;

    private readonly DesktopOptions options;
    private readonly DesktopPorts ports;
    private readonly Func<bool> quitRequested;
    private readonly FrameStats stats = new();
    private WindowMode windowMode = null!;

    private DesktopGame(DesktopOptions options, DesktopPorts ports, Func<bool> quitRequested)
    {
        this.options = options;
        this.ports = ports;
        this.quitRequested = quitRequested;
    }

    private bool Headless => options.ScreenshotFile is not null;
    // The player's game remembers where its window was; screenshot runs and the editor open where they are told.
    private bool RemembersPlace => RemembersPlaceOf(options);
    private static bool RemembersPlaceOf(DesktopOptions options) => options.ScreenshotFile is null && !options.Editor;

    public static int Run(DesktopOptions options)
    {
        bool quit = false;
        // Ctrl+C, or the system asking the game to stop, ends it as the close button does, so the play in progress
        // is kept as a replay; a second asking ends it at once.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => context.Cancel = !Interlocked.Exchange(ref quit, true));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => context.Cancel = !Interlocked.Exchange(ref quit, true));
        FitToReplay(options);
        var painting = AtlasPainting.Start(options.Width, options.Height);
        // The texts' fonts load on workers too, and helpers stand ready to draw the first screen's texts, drawing
        // the ones the last start showed first ahead.
        var textRenderer = Task.Run(() => new TextRenderer());
        var shownLastTime = Task.Run(() => FirstTextList.TryRead(FirstTextList.DefaultPath(options.Editor)));
        using var firstTexts = TextHelpers.ForThisMachine(shownLastTime);
        // The saved state, the settings, the log and the sound open on a worker while the window comes up.
        var opening = Task.Run(() => DesktopPorts.Open(options, () => quit = true));
        if (!DisplayAvailable())
        {
            // The window library would crash trying; say why instead, once the log can say it.
            using var unopened = opening.GetAwaiter().GetResult();
            unopened?.Log.Error("There is no display to open the game window on: neither DISPLAY nor WAYLAND_DISPLAY is set.");
            return 1;
        }
        // The game scene starts on a worker while the window opens.
        var early = EarlyScene.Possible(options) ? EarlyScene.Begin(options, RemembersPlaceOf(options), opening, painting) : null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // A screenshot run goes as fast as the machine draws; a played game keeps to the display's pace.
        var flags = ConfigFlags.ResizableWindow;
        if (options.ScreenshotFile is null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Editor ? "Plimvora level editor" : "Plimvora");
        using var ports = opening.GetAwaiter().GetResult();
        if (ports is null)
        {
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            return 1;
        }

        var game = new DesktopGame(options, ports, () => quit) { firstTextsLastTime = shownLastTime };
        if (!Raylib.IsWindowReady())
        {
            EarlyScene.Abandon(early);
            ports.Log.Error("The game window could not be opened: is there a display to open it on?");
            return 1;
        }
        try
        {
            Raylib.SetWindowMinSize(WindowFit.MinimumWidth, WindowFit.MinimumHeight);
            var started = early?.GetAwaiter().GetResult();
            game.windowMode = started?.WindowMode
                ?? new WindowMode(new WindowPlaceFile(Path.Combine(ports.DataDir, WindowPlaceFile.FileName), ports.Log), ports.Log);
            bool restored = game.RemembersPlace && !options.SizeGiven && !options.Fresh && game.windowMode.Restore();
            if (!restored) FitToMonitor(options.Width, options.Height, game.Headless);
            if (options.Fullscreen) game.windowMode.SetFullscreen(true);
            WindowIcon.Set();
            // Escape is the game's back key; only the window's close button ends the program.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(game.Headless ? 0 : 60);
            return game.Loop(painting, textRenderer.GetAwaiter().GetResult(), firstTexts, started);
        }
        catch (Exception)
        {
            game.FinishReplays(Plimvora.Replays.ReplayEnding.Crash);
            throw;
        }
        finally
        {
            if (game.RemembersPlace) game.windowMode?.Save();
            Raylib.CloseWindow();
        }
    }

    /// <summary>A replay plays in the window size it was recorded in, so every recorded press lands where it did.</summary>
    private static void FitToReplay(DesktopOptions options)
    {
        if (options.ReplayFile is not { } file || options.SizeGiven) return;
        try
        {
            if (Plimvora.Replays.ReplayFile.Read(File.ReadAllBytes(file), out _) is not { } replay) return;
            options.Width = replay.ScreenWidth;
            options.Height = replay.ScreenHeight;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game's own opening of the file says why it cannot be read.
        }
    }

    /// <summary>A window asked for larger than the screen opens as large as fits, with the same shape.</summary>
    // A screenshot run has no desktop panels or title bar to leave room for: it may fill the whole screen.
    private static void FitToMonitor(int width, int height, bool screenshot)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        var (areaWidth, areaHeight) = screenshot ? (monitorWidth, monitorHeight) : WindowFit.WorkArea(monitorWidth, monitorHeight);
        var (fitWidth, fitHeight) = WindowFit.Fit(width, height, areaWidth, areaHeight);
        if (fitWidth != width || fitHeight != height) Raylib.SetWindowSize(fitWidth, fitHeight);
    }

    private static bool DisplayAvailable() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <param name="started">The game scene when it was started while the window opened; else it starts here.</param>
    private int Loop(AtlasPainting painting, TextRenderer texts, TextHelpers firstTexts, EarlyScene? started)
    {
        var log = ports.Log;
        var atlas = painting.Wait();
        using var renderer = new SceneRenderer(new AtlasTexture(atlas), texts, firstTexts);
        if (options.Editor && options.Level is { } shown) Plimvora.Editor.EditorStatic.testLevel = shown;
        ports.ReportAtlas(atlas);
        var scenePorts = started?.ScenePorts ?? ports.CreateScenePorts(painting.Sprites(), options.Editor ? null : windowMode);
        using var host = started?.Host ?? GameHost.Create(scenePorts, options.Editor);
        var input = new WindowInput(log);
        var gamepads = new GamepadInput(log);
        var showcase = options.Showcase ? new BoardShowcase() : null;
        var ending = options.Show is { } show ? new LevelEnding(show) : null;
        var clicks = options.Clicks.Count > 0 ? new ClickScript(options.Clicks) : null;
        var preview = options.ServiceScreen is { } screen && !options.Editor ? new ServicesPreview(screen) : null;
        // A first launch would go straight into level 1; the showcase waits for the main screen, so it counts
        // as a later launch even on a fresh data folder.
        if (showcase is not null && started is null) host.Prefs.SetBool(Plimvora.Save.Keys.FIRST_START, false);
        // A scene started while the window opened takes the window's size now; should the window have opened at
        // another size than it started at (a small monitor), the game fits itself to it before the first picture.
        ports.Device.Refresh();
        if (options.ReplayFile is { } replayFile)
        {
            viewer = ReplayViewer.Open(replayFile, scenePorts, log, options.ReplaySpeed);
            if (viewer is null) return 1;
        }
        else if (started is null) host.Start();
        if (!options.Editor && viewer is null) KeepReplays(host);
        // The editor's bot test plays the saved level with the level lab's bot.
        if (host.Editor is { } levelEditor) levelEditor.levelBotTest = new Plimvora.Lab.LabLevelBotTest();
        log.Log($"Ready {MillisecondsSinceLaunch():F0} ms after launch.");
        if (options.Level is { } level && !options.Editor) host.RequestLevel(level);
        if (options.DailyMission is { } mission && !options.Editor) host.RequestDailyMission(mission.Type, mission.Level);
        bool testPlayAsked = options.TestPlay;
        AtlasPainting? repainting = null;
        var watch = new SceneWatch();
        var quiet = new QuietTidy();
        var clock = Stopwatch.StartNew();
        double frameStart = 0, drawnAt = 0;

        while (!quitRequested() && !(viewer?.Host ?? host).Scene.unloaded)
        {
            // The close button asks the editor first when there are unsaved changes.
            if (Raylib.WindowShouldClose() && host.RequestClose()) break;
            if (testPlayAsked && host.Editor is { isReady: true } editor)
            {
                testPlayAsked = false;
                editor.TestMode();
            }
            stats.BeginFrame();
            ports.Device.Refresh();
            if (!Headless && viewer is null)
            {
                input.Collect(host.Scene.input);
                gamepads.Collect(host.Scene.input);
                windowMode.Update(host.Scene.input);
            }
            else if (Headless && options.Gamepad) GamepadInput.Pretend(host.Scene.input);
            double now = clock.Elapsed.TotalSeconds;
            float dt = Headless ? GameHost.HeadlessFrame : MathF.Min((float)(now - frameStart), LongestFrame);
            frameStart = now;
            // Time the busy board alone, once its texts are drawn, not the quiet screens before it.
            if (showcase?.Update(host, dt) == true) stats.MeasureAgain(settleFrames: 10);
            ending?.Update(host);
            // What the presses open (a window, the editor's new grid) is timed once it has settled.
            if (clicks?.Update(host, dt) == true) stats.MeasureAgain(settleFrames: 120);
            preview?.Update(host);
            if (!StepReplay(scenePorts, dt)) host.Step(dt);
            else if (viewer is null && options.ReplayFile is not null) break;
            ports.Audio.Update();
            stats.LogicDone();

            var atlasBefore = repainting;
            repainting = FollowWindowScale(renderer.Atlas, repainting);
            if (atlasBefore is not null && repainting is null) watch.Forget();
            var shake = ports.Haptics.Offset(dt);
            bool changed = watch.Changed(host.Scene);
            if (!Headless && !options.FrameTimes && viewer is null && !changed && shake == Vector2.Zero && now - drawnAt < RefreshSeconds)
            {
                // Nothing to show that is not on screen already: the logic keeps its pace, the picture waits.
                quiet.Tidy(now);
                WaitUntil(clock, frameStart + FrameSeconds);
                Raylib.PollInputEvents();
                continue;
            }
            drawnAt = now;
            Raylib.BeginDrawing();
            bool last = Headless && stats.Frames + 1 >= options.ScreenshotFrames;
            if (last && options.DumpQuadsFile is not null) QuadDump.Start(ports.Device.ScreenWidth, ports.Device.ScreenHeight, atlas);
            if (viewer is not null) viewer.Draw(renderer, shake);
            else renderer.Draw(host.Scene, shake);
            Image shot = default;
            if (last)
            {
                // Read the finished picture before it is handed to the screen: afterwards the buffer is undefined.
                Rlgl.DrawRenderBatchActive();
                shot = Raylib.LoadImageFromScreen();
            }
            stats.DrawDone();
            if (options.FrameTimes)
            {
                Rlgl.DrawRenderBatchActive();
                GlFinish.Now();
            }
            Raylib.EndDrawing();
            stats.EndFrame();
            if (stats.Frames == 1)
            {
                LogFirstFrame();
                KeepFirstTexts(renderer.Texts);
            }
            if (last)
            {
                FinishReplays(Plimvora.Replays.ReplayEnding.Quit);
                return Save(shot, renderer);
            }
        }
        FinishReplays(Plimvora.Replays.ReplayEnding.Quit);
        log.Log(stats.Summary());
        if (options.FrameTimes) Console.WriteLine(stats.Percentiles());
        return 0;
    }

    // A replay on screen: the --replay FILE asked for, or a best clear the player chose to watch.
    private ReplayViewer? viewer;
    private string? watchAsked;
    private GameHost? recorded;
    private Plimvora.Replays.ReplayFolder? replays;

    /// <summary>Each level play is written to the replays folder; a cleared level's start window can show its best clear.</summary>
    private void KeepReplays(GameHost host)
    {
        var folder = new Plimvora.Replays.ReplayFolder(ports.DataDir);
        folder.Attach(host);
        host.Ui.bestClearReplay = level => folder.BestFileFor(0, level) is var best && File.Exists(best) ? best : null;
        host.Ui.watchReplay = file => watchAsked = file;
        recorded = host;
        replays = folder;
    }

    /// <summary>Plays the frame of the replay on screen, if any (false: none is, the game steps); opens one the player asked to watch.</summary>
    private bool StepReplay(Plimvora.Platform.ScenePorts scenePorts, float dt)
    {
        replays?.ReportProblems(ports.Log);
        if (watchAsked is { } watch)
        {
            watchAsked = null;
            viewer = ReplayViewer.Open(watch, scenePorts, ports.Log, 1);
        }
        if (viewer is null) return false;
        viewer.Update(dt, readKeys: !Headless);
        if (!viewer.Left) return true;
        viewer.Dispose();
        viewer = null;
        return true;
    }

    // The play in progress is written as it stands when the game closes or stops with an error; the writes
    // under way get a few seconds to finish.
    private void FinishReplays(Plimvora.Replays.ReplayEnding ending)
    {
        viewer?.Dispose();
        viewer = null;
        if (replays is null) return;
        try
        {
            recorded?.Recorder?.End(ending);
        }
        catch (Exception e) when (ending == Plimvora.Replays.ReplayEnding.Crash)
        {
            ports.Log.Warning($"The play in progress could not be kept as a replay: {e.Message}");
        }
        if (!replays.Pending.Wait(TimeSpan.FromSeconds(5))) ports.Log.Warning($"Replays were still being written to {replays.Root} when the game closed.");
        replays.ReportProblems(ports.Log);
        replays = null;
    }

    // A window resized far enough gets its sprites painted anew for its size, off the main thread; the old atlas
    // draws until the new one is ready.
    private AtlasPainting? FollowWindowScale(AtlasTexture atlas, AtlasPainting? repainting)
    {
        if (repainting is { IsDone: true })
        {
            atlas.Replace(repainting.Wait());
            return null;
        }
        var device = ports.Device;
        if (repainting is null && AtlasPainting.ScaleFor(device.ScreenWidth, device.ScreenHeight) != atlas.Scale)
            return AtlasPainting.Start(device.ScreenWidth, device.ScreenHeight);
        return repainting;
    }

    private static void WaitUntil(Stopwatch clock, double seconds)
    {
        double left = seconds - clock.Elapsed.TotalSeconds;
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    private Task<IReadOnlyList<TextKey>>? firstTextsLastTime;

    // The first picture's texts are kept for the next start's helpers to draw ahead, when they are not the same as
    // last time's already.
    private void KeepFirstTexts(TextRenderer texts)
    {
        if (texts.FirstGathered is not { } shown || firstTextsLastTime is not { IsCompletedSuccessfully: true } last) return;
        if (shown.ToHashSet().SetEquals(last.Result)) return;
        FirstTextList.TryWrite(FirstTextList.DefaultPath(options.Editor), shown);
    }

    // How long a player waits for a picture: from the launch of the process to the first frame on screen.
    private void LogFirstFrame() => ports.Log.Log($"First frame {MillisecondsSinceLaunch():F0} ms after launch.");

    private static double MillisecondsSinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private void WriteQuads(string file)
    {
        int shapes = QuadDump.OtherShapes;
        var (opaque, blended) = QuadDump.Finish(file);
        Console.WriteLine($"Quads: {file} ({opaque} opaque, {blended} blended; {shapes} shapes drawn by raylib itself not included)");
    }

    private int Save(Image shot, SceneRenderer renderer)
    {
        var log = ports.Log;
        string file = Path.GetFullPath(options.ScreenshotFile!);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            if (!Raylib.ExportImage(shot, file))
            {
                log.Error($"The screenshot could not be written to {file} (is it a .png name in a writable folder?).");
                return 1;
            }
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
        log.Log(stats.Summary());
        if (options.FrameTimes) Console.WriteLine(stats.Percentiles());
        log.Log($"Last frame: {renderer.WorldItems} world items; {renderer.Texts.Count} text textures held, {renderer.Texts.Made} made in all.");
        if (options.DumpQuadsFile is { } dump) WriteQuads(dump);
        Console.WriteLine("Screenshot: " + options.ScreenshotFile);
        return 0;
    }
}
