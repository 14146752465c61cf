using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.Tests.Level;
using Plimvora.Tests.Platform.Store;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

/// <summary>
/// A clear is saved the moment the level is won, in a real store: the game quit (or killed) with the clear
/// window up has lost nothing when it comes back, and the first-clear reward is never paid twice.
/// </summary>
public sealed class ClearSavedAtWinTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string resources = LevelFiles.Resources(
        ("LevelData/LevelData_1.csv", LevelFiles.Level(LevelFiles.Plain(6, 0), shots: 10, coin: 30, rewardItem: "x0001")));

    private GameHost Start()
    {
        var host = HostFixture.StartToMain(new HeadlessOptions { DataDir = folder.FullName, ResourcesDir = resources });
        host.Game.level = 1;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Game.inGame && host.Ui.currentWindow != WindowNames.main, 5));
        host.RunSeconds(1);
        return host;
    }

    [Fact]
    public void QuittingWithTheClearWindowUpKeepsTheClearItsStarsAndItsRewardPaidOnce()
    {
        int stars;
        using (var host = Start())
        {
            host.Game.LevelClear();
            Assert.Equal(1, host.Prefs.GetInt(Keys.CLEAR_LEVEL));
            Assert.Equal(33, host.Prefs.GetInt(Keys.COIN));
            Assert.Equal(2, host.Prefs.GetInt(Keys.ItemCount(3), 1));

            // The ten shots left fly off as bonus bubbles and may earn stars after the win was saved.
            Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.clear, 10), "the clear window never opened");
            stars = host.Game.starCount;
            Assert.Equal(stars, host.Prefs.GetInt(Keys.ClearStarCount(1)));
            Assert.Equal(stars, host.Prefs.GetInt(Keys.TOTAL_STAR));
        } // the player quits here, without closing the clear window

        using (var again = Start())
        {
            Assert.Equal(1, again.Prefs.GetInt(Keys.CLEAR_LEVEL));
            Assert.Equal(33, again.Game.coin);
            Assert.Equal(stars, again.Prefs.GetInt(Keys.ClearStarCount(1)));

            again.Game.LevelClear();
            Assert.True(again.RunUntil(() => again.Ui.currentWindow == WindowNames.clear, 10));
            again.Game.CloseClearWindow();
            again.RunSeconds(1);
            Assert.Equal(33, again.Prefs.GetInt(Keys.COIN));
            Assert.Equal(2, again.Prefs.GetInt(Keys.ItemCount(3), 1));
            Assert.NotEqual(WindowNames.reward, again.Ui.currentWindow);
        }
    }

    public void Dispose() => folder.Dispose();
}
