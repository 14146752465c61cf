using Plimvora.Hosting;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Store;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Replays;

/// <summary>
/// Plays a replay on a host of its own: the saved state and clock the play began with, the main screen, the
/// level started as the player started it with the same seeds, then each recorded frame's input and time step.
/// After each checkpoint's frame the play is compared with the recording.
/// </summary>
public sealed class ReplayPlayer : IReplayTarget
{
    /// <summary>Game seconds start-up may take to reach the main screen.</summary>
    public const double StartUpLimit = 20;

    private readonly ReplayFrames.Reader reader;
    private int nextCheckpoint;
    private int? firstDifferent;
    private ReplayCheckpoint expectedAtDifference, actualAtDifference;
    private ReplayClock clock;
    private long? clockSet;

    public ReplayPlayer(GameHost host, Replay replay)
    {
        Host = host;
        Replay = replay;
        reader = replay.Frames.Read();
        clock = new ReplayClock(replay.StartTicks);
    }

    public GameHost Host { get; }
    public Replay Replay { get; }
    /// <summary>Frames played so far.</summary>
    public int Frame => reader.Frame;
    public bool Done => reader.Done || Broken;
    /// <summary>A frame could not be read: the play stops there.</summary>
    public bool Broken { get; private set; }
    /// <summary>Shots of the recording whose checkpoint has been reached.</summary>
    public int ShotsPlayed => nextCheckpoint;
    public int? FirstDifferentFrame => firstDifferent;
    /// <summary>The time step of the frame played last.</summary>
    public float LastStep { get; private set; }

    /// <summary>A headless game set up as the recording's device was.</summary>
    public static GameHost CreateHeadless(Replay replay, string? resourcesDir = null)
    {
        var host = GameHost.CreateHeadless(new HeadlessOptions
        {
            ScreenWidth = replay.ScreenWidth, ScreenHeight = replay.ScreenHeight,
            Region = replay.Region, Language = replay.Language, ResourcesDir = resourcesDir,
            Now = new DateTime(replay.StartTicks, DateTimeKind.Local),
        });
        host.Device!.SafeAreaOverride = SafeAreaOf(replay);
        return host;
    }

    public static SafeArea SafeAreaOf(Replay replay) =>
        new(0, replay.SafeBottom, replay.ScreenWidth, replay.ScreenHeight - replay.SafeTop - replay.SafeBottom);

    /// <summary>Plays a replay headless to its end.</summary>
    public static ReplayVerdict Verify(Replay replay, string? resourcesDir = null)
    {
        using var host = CreateHeadless(replay, resourcesDir);
        var player = new ReplayPlayer(host, replay);
        if (player.Start() is { } problem) throw new InvalidOperationException(problem);
        while (!player.Done) player.StepFrame();
        return player.Verdict();
    }

    /// <summary>Brings the game to the recorded level's first frame; the reason when it cannot.</summary>
    public string? Start()
    {
        var host = Host;
        if (host.Prefs is PreferenceStore store)
        {
            store.DeleteAll();
            if (!store.Import(Replay.Saved)) return "its saved state cannot be read";
        }
        host.Prefs.SetBool(Keys.FIRST_START, false);
        host.Start();
        if (host.StartFailed) return "the game could not start";
        if (!host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, StartUpLimit))
            return $"the main screen never opened (window \"{host.Ui.currentWindow}\")";
        host.Game.levelSeeds.Arm(Replay.Seeds);
        if (Replay.DailyType == 0) host.Game.OpenLevelStartWindow(Replay.Level, rateRequest: false);
        else host.Ui.PlayDailyMission(Replay.DailyType);
        if (!host.Game.inGame) return $"{Replay.LevelName} did not start";
        host.Scene.input.HoldGamepad(Replay.Gamepad);
        host.Scene.input.HoldKeys(Replay.HeldKeys);
        if (Replay.Frames.Count > 0) StepFrame();
        return null;
    }

    /// <summary>Plays the next recorded frame; false when there is none left.</summary>
    public bool StepFrame()
    {
        if (Done) return false;
        bool first = reader.Frame == 0;
        clockSet = null;
        if (!reader.Next(Host.Scene.input, this, out float step))
        {
            Broken = true;
            firstDifferent ??= reader.Frame;
            return false;
        }
        // The first frame is the one the level started in: its clock is the start's.
        if (!first) clock.Advance(step);
        if (clockSet is { } ticks) clock.Set(ticks);
        if (Host.Device is { } device) device.Now = new DateTime(clock.Ticks, DateTimeKind.Local);
        LastStep = step;
        Host.Step(step);
        int frame = reader.Frame - 1;
        var checkpoints = Replay.Checkpoints;
        while (nextCheckpoint < checkpoints.Count && checkpoints[nextCheckpoint].Frame <= frame)
        {
            var expected = checkpoints[nextCheckpoint++];
            var actual = PlayState.Read(Host, frame);
            if (firstDifferent is null && !actual.SameStateAs(expected))
            {
                firstDifferent = frame;
                expectedAtDifference = expected;
                actualAtDifference = actual;
            }
        }
        // The game asked for a seed the recording never drew: its play has taken another turn.
        if (firstDifferent is null && Host.Game.levelSeeds.RanOut)
        {
            firstDifferent = frame;
            expectedAtDifference = actualAtDifference = PlayState.Read(Host, frame);
        }
        return true;
    }

    /// <summary>Plays up to and including the next shot's checkpoint.</summary>
    public void StepShot()
    {
        int target = nextCheckpoint + 1;
        while (!Done && nextCheckpoint < target) StepFrame();
    }

    public ReplayVerdict Verdict()
    {
        var final = Replay.Final;
        var actual = PlayState.Read(Host, Frame - 1);
        if (firstDifferent is { } frame) return new ReplayVerdict(false, frame, expectedAtDifference, Broken ? actual : actualAtDifference);
        return new ReplayVerdict(true, null, final, actual);
    }

    void IReplayTarget.Press(string name) => Host.PressWidget(name);

    void IReplayTarget.Clock(long ticks) => clockSet = ticks;

    void IReplayTarget.ScreenSize(int width, int height)
    {
        if (Host.Device is not { } device) return;
        device.ScreenWidth = width;
        device.ScreenHeight = height;
    }
}
