/*
 * Runs the game headless and asks a SceneWatch, frame by frame, whether the picture needs drawing
 * again. Each call to Changed compares the scene with the one it saw on the call before, so the
 * tests call it once and drop the answer whenever they want a new starting point. One test checks
 * a level at rest and what wakes it, the other a map marker that stops moving when the player is
 * idle.
 */
using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Platform.Input;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.Platform.Scene;

/// <summary>
/// The window draws a frame only when the watch says the scene changed. These share the process-wide look
/// numbers, so they run while no other test moves them.
/// </summary>
[Collection(SceneLookCollection.Name)]
public class SceneWatchTests
{
    public static TheoryData<string> Wakers => ["pointer moves", "finger aims", "back key opens the pause window", "window resized", "gauge fills", "camera moves"];

    [Theory]
    [MemberData(nameof(Wakers))]
    public void AStillLevelIsNotDrawnAgainAndAnyChangeOrInputWakesItOnTheNextFrame(string waker)
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });
        TutorialMarks.MarkAllSeen(host.Prefs);
        host.Game.level = 12;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game && host.Shooter.shootAble, 15), "level 12 never became playable");
        host.RunSeconds(3);
        var watch = new SceneWatch();
        // The answer is dropped: this call only sets the state that the first counted frame is
        // compared with.
        watch.Changed(host.Scene);
        // Two seconds of a player thinking: only the bonus countdowns' seconds tick over, once a second.
        int changedFrames = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            host.RunFrames(1);
            if (watch.Changed(host.Scene)) changedFrames++;
        }
        // At 60 frames a second, 120 frames cross at most two whole seconds, so two ticks are the
        // most a still level may show.
        Assert.InRange(changedFrames, 0, 2);
        // Just after a second's tick, the next frames are still.
        host.RunUntil(() => watch.Changed(host.Scene), 1.1);
        // The wait above ended on the changed frame and the watch has already taken it in, so this
        // frame is compared with the one just after the tick.
        host.RunFrames(1);
        Assert.False(watch.Changed(host.Scene), "the frame after a countdown's tick changed again");

        switch (waker)
        {
            case "pointer moves": host.PointerMove(100, 400); break;
            case "finger aims": host.PointerDown(270, 500); break;
            case "back key opens the pause window": host.PressKey(Key.Escape); break;
            case "window resized": host.Device!.ScreenWidth = 600; break;
            case "gauge fills": host.Game.hud.scoreGauge.fillAmount = 0.5f; break;
            case "camera moves": host.Scene.camera.orthographicSize += 1; break;
        }
        // A single frame is run, so a waker that shows only later fails the test.
        host.RunFrames(1);
        Assert.True(watch.Changed(host.Scene), $"{waker} did not wake the picture");
    }

    [Fact]
    public void TheMapLeftAloneSettlesWithinSecondsAndItsMarkerBobsAgainAtThePlayersNextMove()
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var watch = new SceneWatch();
        // One second is 60 frames, so a result above 30 means that more than half of them changed.
        int ChangedFramesIn(double seconds)
        {
            int changed = 0;
            for (int frame = 0; frame < seconds * 60; frame++)
            {
                host.RunFrames(1);
                if (watch.Changed(host.Scene)) changed++;
            }
            return changed;
        }

        Assert.True(ChangedFramesIn(1) > 30, "the map's marker did not bob while the player was about");
        host.RunSeconds(UIManager.MarkerAwakeSeconds);
        // Takes in whatever moved during the wait. Without it the first counted frame could use up
        // one of the two changes allowed below.
        watch.Changed(host.Scene);
        Assert.InRange(ChangedFramesIn(2), 0, 2);

        host.PointerMove(200, 300);
        Assert.True(ChangedFramesIn(1) > 30, "the marker did not wake at the player's move");
    }
}

