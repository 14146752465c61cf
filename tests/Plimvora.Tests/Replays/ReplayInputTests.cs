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
    private static bool Ready(GameHost host) =>
        host.Shooter.shootAble && host.Game.inGame && !host.Game.nextTurning && !host.Cells.cellMove && !host.Shooter.bubbleColorChanging
        && !host.Shooter.isShooting && host.Ui.currentWindow == WindowNames.in_game;

    private static void WaitForTheTurn(GameHost host) => Assert.True(host.RunUntil(() => Ready(host), 20), "the turn never ended");

    /// <summary>A finger put down above the launcher, dragged to the aim and lifted there, as the mouse does it.</summary>
    private static void Drag(GameHost host, float degrees)
    {
        var launcher = host.WorldToScreen(host.Shooter.node.position);
        var start = launcher - new Vector2(0, 300);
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
        Assert.True(host.Click("ItemButton_2"));
        host.RunFrames(20);
        Drag(host, 0);
        Drag(host, -55);
        Drag(host, 15);
        Drag(host, -20);
        host.Recorder!.End(ReplayEnding.Quit);

        Assert.True(host.Shooter.shootCount >= 10, $"{host.Shooter.shootCount} shots");
        Assert.Equal(lightning - 1, host.Prefs.GetInt(Plimvora.Save.Keys.ItemCount(2), 1));
        var read = ReplayFile.Read(ReplayFile.Write(recorded!), out _)!;
        var verdict = ReplayPlayer.Verify(read);
        Assert.True(verdict.Matches, verdict.ToString());
        Assert.Equal((host.Game.score, host.Shooter.leftBubbleCount, PlayState.BoardHash(host)),
            (verdict.Actual.Score, verdict.Actual.ShotsLeft, verdict.Actual.BoardHash));
    }
}
