/*
 * Plays a level with touch, keys and gamepad, records it, and checks that the replay ends with the
 * same score, shots left and board as the live host. Helpers turn a shot or a button press into
 * queued input and step the host; those that fire then wait until the turn is over, since the next
 * input needs a launcher that is ready. A play ends when the recorder is told so, and only then
 * does the replay exist. It is written and read back before it is verified, so the file format is
 * tested along with the input.
 */
using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Lab;
using Plimvora.Platform.Input;
using Plimvora.Replays;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Replays;

/// <summary>A player's play, every kind of input the window gives, recorded at the input port and played back exactly.</summary>
public class ReplayInputTests
{
    /// <summary>
    /// True only when the launcher takes a new shot: in the game window, with no bubble flying, no
    /// cells moving, no colour change and no turn being handed on. Input sent earlier might be
    /// ignored, and the shots counted below would be short.
    /// </summary>
    private static bool Ready(GameHost host) =>
        host.Shooter.shootAble && host.Game.inGame && !host.Game.nextTurning && !host.Cells.cellMove && !host.Shooter.bubbleColorChanging
        && !host.Shooter.isShooting && host.Ui.currentWindow == WindowNames.in_game;

    private static void WaitForTheTurn(GameHost host) => Assert.True(host.RunUntil(() => Ready(host), 20), "the turn never ended");

    /// <summary>A finger put down above the launcher, dragged to the aim and lifted there, as the mouse does it.</summary>
    private static void Drag(GameHost host, float degrees)
    {
        var launcher = host.WorldToScreen(host.Shooter.node.position);
        // Screen y grows downwards, so subtracting 300 puts the finger above the launcher.
        var start = launcher - new Vector2(0, 300);
        // Zero degrees is straight up and positive angles lean right. At -30 the aim lies 350 to
        // the left of the launcher and about 606 above it.
        var aim = launcher + 700 * new Vector2(MathF.Sin(degrees * MathF.PI / 180), -MathF.Cos(degrees * MathF.PI / 180));
        host.PointerDown(start.X, start.Y);
        for (int i = 1; i <= 6; i++)
        {
            var at = Vector2.Lerp(start, aim, i / 6f);
            host.PointerMove(at.X, at.Y);
        }
        host.RunFrames(10);
        host.PointerUp(aim.X, aim.Y);
        WaitForTheTurn(host);
    }

    /// <summary>
    /// Presses the keys one after another and waits once, after the last, so a list should hold at
    /// most one shot and end with it.
    /// </summary>
    private static void Keys(GameHost host, params Key[] keys)
    {
        foreach (var key in keys) host.PressKey(key);
        WaitForTheTurn(host);
    }

    [Fact]
    public void APlayOfDragsKeysSwapsAndABoosterReplaysToTheSameEnd()
    {
        using var host = LabHost.StartToMain(new HeadlessOptions { Seed = 7, ScreenWidth = 540, ScreenHeight = 960 });
        TutorialMarks.MarkAllSeen(host.Prefs);
        Replay? recorded = null;
        host.RecordReplays().Ended = r => recorded = r;
        host.Game.OpenLevelStartWindow(40, rateRequest: false);
        WaitForTheTurn(host);
        // Read before any booster is used, to compare with the count at the end.
        int lightning = host.Prefs.GetInt(Plimvora.Save.Keys.ItemCount(2), 1);

        Drag(host, -30);
        Drag(host, 25);
        Keys(host, Key.Left, Key.Left, Key.Left, Key.Space);
        Keys(host, Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Space);
        host.PressKey(Key.Tab);
        WaitForTheTurn(host);
        Drag(host, -10);
        Assert.True(host.Click("SwapButton"));
        WaitForTheTurn(host);
        Drag(host, 40);
        // Readies the booster that the next drag fires; the count of this item must end one lower.
        Assert.True(host.Click("ItemButton_2"));
        host.RunFrames(20);
        Drag(host, 0);
        Drag(host, -55);
        Drag(host, 15);
        Drag(host, -20);
        // The level is not finished, so the recording is ended by hand; without this Ended would
        // not be called and recorded would stay null.
        host.Recorder!.End(ReplayEnding.Quit);

        // Eight drags and two rounds of keys make ten shots, so none may have been lost.
        Assert.True(host.Shooter.shootCount >= 10, $"{host.Shooter.shootCount} shots");
        Assert.Equal(lightning - 1, host.Prefs.GetInt(Plimvora.Save.Keys.ItemCount(2), 1));
        var read = ReplayFile.Read(ReplayFile.Write(recorded!), out _)!;
        var verdict = ReplayPlayer.Verify(read);
        Assert.True(verdict.Matches, verdict.ToString());
        // Matches compares the replay with its own checkpoints; this compares it with the host
        // that was really played.
        Assert.Equal((host.Game.score, host.Shooter.leftBubbleCount, PlayState.BoardHash(host)),
            (verdict.Actual.Score, verdict.Actual.ShotsLeft, verdict.Actual.BoardHash));
    }

    /// <summary>
    /// Starts a host with recording on and opens level 40, ready for the first shot. The caller
    /// disposes the host. The replay comes back as a function because it exists only after the play
    /// has ended, and calling it earlier throws.
    /// </summary>
    private static GameHost StartRecording(out Func<Replay> recorded, GamepadState? padAtStart = null, Key? keyAtStart = null)
    {
        var host = LabHost.StartToMain(new HeadlessOptions { Seed = 7, ScreenWidth = 540, ScreenHeight = 960 });
        TutorialMarks.MarkAllSeen(host.Prefs);
        Replay? ended = null;
        host.RecordReplays().Ended = r => ended = r;
        recorded = () => ended ?? throw new InvalidOperationException("the play was not recorded");
        // A pad or key given here goes down a frame before the level opens, so its press lies
        // ahead of the recorded play.
        if (padAtStart is { } pad)
        {
            host.Scene.input.QueueGamepad(pad);
            host.RunFrames(1);
        }
        if (keyAtStart is { } key)
        {
            host.Scene.input.QueueKeyDown(key);
            host.RunFrames(1);
        }
        host.Game.OpenLevelStartWindow(40, rateRequest: false);
        WaitForTheTurn(host);
        return host;
    }

    /// <summary>Ends the play and checks that its replay, written and read back, ends where the play ended.</summary>
    private static void AssertReplaysAsPlayed(GameHost host, Func<Replay> recorded)
    {
        host.Recorder!.End(ReplayEnding.Quit);
        var read = ReplayFile.Read(ReplayFile.Write(recorded()), out string? problem);
        Assert.True(read is not null, problem);
        var verdict = ReplayPlayer.Verify(read);
        Assert.True(verdict.Matches, verdict.ToString());
        // Read from the live host after the end, as the measure for what the replay arrived at.
        var played = PlayState.Read(host, 0);
        Assert.Equal((played.Score, played.Stars, played.ShotsLeft, played.BoardHash),
            (verdict.Actual.Score, verdict.Actual.Stars, verdict.Actual.ShotsLeft, verdict.Actual.BoardHash));
    }

    /// <summary>The gamepad as the desktop reads it each frame: the same state again for every frame it is held.</summary>
    private static void Pad(GameHost host, GamepadButtons held = GamepadButtons.None, float x = 0, float y = 0, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Scene.input.QueueGamepad(new GamepadState(true, held, new Vector2(x, y)));
            host.Step(GameHost.HeadlessFrame);
        }
    }

    /// <summary>Points the stick at the aim, fires with A while it is held there, lets go and waits for the turn.</summary>
    private static void StickShot(GameHost host, float degrees)
    {
        // The stick's y points up, unlike the screen's, so there is no minus here: zero degrees is
        // (0, 1).
        float x = MathF.Sin(degrees * MathF.PI / 180), y = MathF.Cos(degrees * MathF.PI / 180);
        Pad(host, x: x, y: y, frames: 8);
        // The stick stays at the aim while A is down; letting it go first would fire without it.
        Pad(host, GamepadButtons.A, x, y, frames: 2);
        // Frames with nothing held let A and the stick go, so that the next shot's A counts as a
        // new press.
        Pad(host, frames: 2);
        WaitForTheTurn(host);
    }

    private static void PadPress(GameHost host, GamepadButtons button)
    {
        // The button is held for two frames and then released for two, so pressing it again is
        // seen as a new press.
        Pad(host, button, frames: 2);
        Pad(host, frames: 2);
    }

    [Fact]
    public void APlayWithTheGamepadAimingSwappingAndABoosterReplaysToTheSameEnd()
    {
        using var host = StartRecording(out var recorded, new GamepadState(true, GamepadButtons.None, Vector2.Zero));
        int shotsAtStart = host.Shooter.leftBubbleCount;

        StickShot(host, -30);
        StickShot(host, 25);
        PadPress(host, GamepadButtons.X);
        WaitForTheTurn(host);
        StickShot(host, -10);
        PadPress(host, GamepadButtons.RightBumper);
        // A negative number means that no booster is ready, in which case the next shot would be
        // an ordinary one and the test would prove less than its name says.
        Assert.True(host.Shooter.specialBubbleNumber >= 0, "the right bumper readied no booster");
        StickShot(host, 40);
        StickShot(host, 0);
        StickShot(host, -55);
        StickShot(host, 15);

        // Seven stick shots are fired, and at least six must come off the count.
        Assert.True(shotsAtStart - host.Shooter.leftBubbleCount >= 6, $"{shotsAtStart - host.Shooter.leftBubbleCount} shots");
        AssertReplaysAsPlayed(host, recorded);
    }

    [Fact]
    public void APadHeldSinceBeforeTheLevelBeganReplaysAsHeld()
    {
        // The D-pad's right turns the aim while it is held; it was pressed on the map, before the play began.
        using var host = StartRecording(out var recorded, new GamepadState(true, GamepadButtons.DPadRight, Vector2.Zero));
        Pad(host, GamepadButtons.DPadRight, frames: 20);
        Pad(host, frames: 2);
        // The aim has turned although the button was never newly pressed during the play, so the
        // hold itself counted.
        Assert.True(host.Shooter.keyboardAimAngle > 5, $"the aim is at {host.Shooter.keyboardAimAngle}");
        // The stick is centred, so A fires along the angle that the D-pad left.
        Pad(host, GamepadButtons.A, frames: 2);
        Pad(host, frames: 2);
        WaitForTheTurn(host);
        StickShot(host, -20);

        AssertReplaysAsPlayed(host, recorded);
    }

    [Fact]
    public void AnArrowKeyHeldSinceBeforeTheLevelBeganReplaysAsHeld()
    {
        // The right arrow turns the aim while it is held; it went down on the map, before the play began.
        using var host = StartRecording(out var recorded, keyAtStart: Key.Right);
        // The play sees only the key's release, never its press, so the replay must know from the
        // start that the key was down.
        host.RunFrames(20);
        host.Scene.input.QueueKeyUp(Key.Right);
        host.RunFrames(2);
        Assert.True(host.Shooter.keyboardAimAngle > 5, $"the aim is at {host.Shooter.keyboardAimAngle}");
        Keys(host, Key.Space);
        Drag(host, -20);

        AssertReplaysAsPlayed(host, recorded);
    }

    [Fact]
    public void AnAltEnterDuringAPlayReplaysWithoutItsEnter()
    {
        using var host = StartRecording(out var recorded);
        Drag(host, -30);
        // The pause window opens with the focus on its resume button, which Enter presses; Alt+Enter's Enter is
        // the window's, so the game stays paused until the back key resumes it.
        host.PressKey(Key.Escape);
        // Waits for the focus as well as the window: with nothing focused, Enter would have no
        // button to press and the check below would pass for the wrong reason.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.pause && host.Ui.focusNavigator?.focused is not null, 5));
        var input = host.Scene.input;
        input.QueueKeyDown(Key.Enter);
        // Called between queueing and stepping, so the press is dropped before a frame can read
        // it. The release still follows below.
        input.DiscardPendingPresses(Key.Enter);
        host.Step(GameHost.HeadlessFrame);
        input.QueueKeyUp(Key.Enter);
        // Time enough for a resume to show, had the Enter got through.
        host.RunFrames(60);
        Assert.Equal(WindowNames.pause, host.Ui.currentWindow);
        host.PressKey(Key.Escape);
        WaitForTheTurn(host);
        Drag(host, 25);
        Drag(host, -10);

        AssertReplaysAsPlayed(host, recorded);
    }
}
