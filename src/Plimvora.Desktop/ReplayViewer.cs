using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Platform;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Store;
using Plimvora.Replays;
using Raylib_cs;

namespace Plimvora.Desktop;

/// <summary>
/// A replay in the window, on a game of its own that shares nothing saved with the player's: the recorded
/// input plays at 1×, 2× or 4× (keys 1, 2, 4), Space pauses, Right plays up to the next shot, Escape leaves.
/// At the end it says whether the play ended as it was recorded.
/// </summary>
internal sealed class ReplayViewer : IDisposable
{
    public static readonly int[] Speeds = [1, 2, 4];

    private readonly ReplayPlayer player;
    private readonly ReplayOverlay overlay;
    private readonly Logger log;
    /// <summary>The most recorded frames one window frame plays, so a slow window does not fall ever further behind.</summary>
    private const int MostFramesAtOnce = 32;

    private bool paused, told;
    // Seconds of the recording owed to the window's clock, at the speed chosen.
    private float owed;

    private ReplayViewer(ReplayPlayer player, Logger log, int speed)
    {
        this.player = player;
        this.log = log;
        Speed = speed;
        overlay = new ReplayOverlay(player.Host);
    }

    public GameHost Host => player.Host;
    public int Speed { get; private set; }
    /// <summary>Escape was pressed: the viewer is to be closed.</summary>
    public bool Left { get; private set; }
    public string File { get; private init; } = "";

    /// <summary>Opens and starts a replay file; null (with the reason in the log) when it cannot be played.</summary>
    public static ReplayViewer? Open(string file, ScenePorts game, Logger log, int speed)
    {
        var replay = ReplayOpening.Open(file, game.Resources, out string? refused);
        if (replay is null)
        {
            log.Error(refused!);
            return null;
        }
        var device = new HeadlessDevice
        {
            ScreenWidth = replay.ScreenWidth, ScreenHeight = replay.ScreenHeight, SystemLanguage = replay.Language,
            Region = replay.Region, Now = new DateTime(replay.StartTicks, DateTimeKind.Local),
            SafeAreaOverride = ReplayPlayer.SafeAreaOf(replay),
        };
        // The replay plays on a saved state of its own: nothing it does reaches the player's progress or analytics.
        var ports = new ScenePorts
        {
            Log = log, Device = device, Audio = game.Audio, Haptics = game.Haptics, Prefs = new MemoryPreferenceStore(),
            Analytics = new RecordingAnalytics(), Atlas = game.Atlas, Resources = game.Resources, RawDataDir = game.RawDataDir,
            Settings = game.Settings, Clipboard = game.Clipboard,
        };
        var host = GameHost.Create(ports);
        var player = new ReplayPlayer(host, replay);
        if (player.Start() is { } problem)
        {
            log.Error($"The replay {file} cannot be played: {problem}.");
            host.Dispose();
            return null;
        }
        log.Log($"Playing the replay {file}: {replay.LevelName}, {replay.Frames.Count} frames, {replay.Checkpoints.Count - 1} shots.");
        return new ReplayViewer(player, log, Array.IndexOf(Speeds, speed) >= 0 ? speed : 1) { File = file };
    }

    /// <summary>One window frame: the keys, then as many recorded frames as the speed asks for.</summary>
    public void Update(float dt, bool readKeys)
    {
        if (readKeys) ReadKeys();
        if (player.Done) Host.Step(dt);
        else if (!paused) Play(dt);
        if (player.Done && !told)
        {
            told = true;
            var verdict = player.Verdict();
            overlay.ShowVerdict(verdict);
            log.Log($"The replay {File}: {verdict}.");
        }
        overlay.Update(Speed, paused);
    }

    // The recording plays at its own pace, whatever the window's: its frames' time steps follow the window's clock.
    private void Play(float dt)
    {
        owed += dt * Speed;
        for (int i = 0; i < MostFramesAtOnce && owed > 0 && !player.Done; i++)
        {
            player.StepFrame();
            owed -= player.LastStep;
        }
        if (owed > 0) owed = 0;
    }

    private void ReadKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.One) || Raylib.IsKeyPressed(KeyboardKey.Kp1)) Speed = 1;
        if (Raylib.IsKeyPressed(KeyboardKey.Two) || Raylib.IsKeyPressed(KeyboardKey.Kp2)) Speed = 2;
        if (Raylib.IsKeyPressed(KeyboardKey.Four) || Raylib.IsKeyPressed(KeyboardKey.Kp4)) Speed = 4;
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) paused = !paused;
        if (Raylib.IsKeyPressed(KeyboardKey.Right))
        {
            paused = true;
            player.StepShot();
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) Left = true;
    }

    private RenderTexture2D picture;

    /// <summary>
    /// Draws the replay's game; a window of another size than the recording's gets the picture drawn at the
    /// recorded size and scaled into it, so the recorded presses keep their places on the board.
    /// </summary>
    public void Draw(Rendering.SceneRenderer renderer, System.Numerics.Vector2 shake)
    {
        var device = Host.Ports.Device;
        int width = device.ScreenWidth, height = device.ScreenHeight;
        if (width == Raylib.GetRenderWidth() && height == Raylib.GetRenderHeight())
        {
            renderer.Draw(Host.Scene, shake);
            return;
        }
        if (picture.Texture.Width != width || picture.Texture.Height != height)
        {
            if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
            picture = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(picture);
        renderer.Draw(Host.Scene, shake);
        Raylib.EndTextureMode();
        // A render texture is stored upside down: its source rectangle is flipped.
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, width, -height),
            new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
        Host.Dispose();
    }
}
