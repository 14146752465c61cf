/*
 * Taps a 540 by 960 screen at 17 positions from left to right, each in a fresh game of level 1,
 * and appends the score, the frame count and the active score texts to a text file. It makes no
 * assertion; the file is its result.
 */
using Plimvora.Tests.Hosting;
namespace Plimvora.Tests;
public class ScratchProbe
{
    [Fact]
    public void Probe()
    {
        for (int x = 30; x <= 510; x += 30)
        {
            // A new host for each position keeps one shot's score out of the next.
            using var host = HostFixture.StartToMain(new Plimvora.Hosting.HeadlessOptions { ScreenWidth = 540, ScreenHeight = 960 });
            host.Prefs.SetBool(Plimvora.Save.Keys.FIRST_START, false);
            host.Game.level = 1; host.Game.GameStart();
            host.RunUntil(() => host.Ui.currentWindow == "in_game" && host.Shooter.shootAble, 10);
            int frames = host.Scene.time.frameCount;
            host.PointerDown(x, 500); host.RunFrames(3); host.PointerUp(x, 500);
            host.RunSeconds(1.5);
            int drops = host.Shooter.dropBubblePool.Count(d => d.node.activeSelf);
            // AppendAllText creates the file but not its folder, so /tmp/scratch has to exist
            // beforehand.
            File.AppendAllText("/tmp/scratch/aim.txt", $"x {x} score {host.Game.score} frame {frames} textsActive {host.Game.plusScorePool.Count(n => n.activeSelf)}\n");
        }
    }
}
