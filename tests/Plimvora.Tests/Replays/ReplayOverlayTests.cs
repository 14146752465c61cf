/*
 * Checks a ReplayOverlay in two ways: the verdict it writes in the host's language, and the mark
 * it draws under a held pointer, which must not catch presses. Both tests start a host of their
 * own, build the overlay on it directly and read the result from the overlay or from a hit test on
 * the scene.
 */
using Plimvora.Replays;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Replays;

/// <summary>What a replay says over the game at its end, in the player's language.</summary>
public class ReplayOverlayTests
{
    [Theory]
    [InlineData("en", true, null, "The replay ended as it was played")]
    [InlineData("en", false, 812, "The replay differs from frame 812")]
    [InlineData("de", false, 40, "Die Wiederholung weicht ab Bild 40 ab")]
    public void TheEndOfAReplaySaysWhetherItEndedAsPlayed(string language, bool matches, int? frame, string said)
    {
        using var host = HostFixture.StartToMain(new Plimvora.Hosting.HeadlessOptions { Language = language });
        var overlay = new ReplayOverlay(host);
        Assert.Equal("", overlay.VerdictText);
        var state = new ReplayCheckpoint(900, 1200, 1, 3, 42);
        // The actual state is made to differ in score (1100 against 1200) in the rows without a
        // match, so flag and states agree.
        overlay.ShowVerdict(new ReplayVerdict(matches, frame, state, state with { Score = matches ? 1200 : 1100 }));
        Assert.Equal(said, overlay.VerdictText);
    }

    [Fact]
    public void TheRibbonTakesNoPressSoTheRecordedPressesReachTheBoard()
    {
        using var host = HostFixture.StartToMain();
        host.Game.OpenLevelStartWindow(3, rateRequest: false);
        Assert.True(host.RunUntil(() => host.Shooter.shootAble && host.Ui.currentWindow == Plimvora.UI.WindowNames.in_game, 20));
        var launcher = host.WorldToScreen(host.Shooter.node.position);
        var point = host.Scene.canvas.ScreenToCanvas(launcher - new System.Numerics.Vector2(0, 400));
        // Taken before the overlay exists, as the reference for the hit after its update.
        var before = host.Scene.ui.HitTest(point);
        var overlay = new ReplayOverlay(host);
        host.PointerDown(launcher.X, launcher.Y - 400);
        // The finger's mark now lies right under the finger, over the board.
        overlay.Update(4, paused: false);
        // Two nulls would satisfy Assert.Same, so the reference must have hit something.
        Assert.NotNull(before);
        Assert.Same(before, host.Scene.ui.HitTest(point));
    }
}
