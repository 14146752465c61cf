/*
 * Runs the game on a SQLite store in a temporary folder to check that the folder admits one game
 * at a time and that failing writes don't stop play. The folder is made anew for each test and
 * deleted in Dispose, after the test's own host has been closed.
 */
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Platform.Store;
using Plimvora.Save;
using Plimvora.Tests.Platform.Store;
using Plimvora.Tests.UI;

namespace Plimvora.Tests.Hosting;

/// <summary>The game on a real data folder: one game per folder, and a disk that fills up mid-play.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void ASecondGameOnTheSameDataFolderIsRefusedAndTheFirstPlaysOn()
    {
        using var first = HostFixture.StartToMain(new HeadlessOptions { DataDir = folder.FullName });

        var refused = Assert.Throws<StoreInUseException>(() => GameHost.CreateHeadless(new HeadlessOptions { DataDir = folder.FullName }));
        Assert.Contains("Another Plimvora game is already using the saved values in", refused.Message);
        Assert.Contains(folder.FullName, refused.Message);

        first.Game.CoinUp(5);
        first.RunSeconds(1);
        // The player starts with 3 coins, so 5 more make 8.
        Assert.Equal(8, first.Prefs.GetInt(Keys.COIN));
    }

    [Fact]
    public void ADiskThatFillsDuringPlayKeepsTheGameGoingAndThePauseWindowSaysProgressIsNotSaved()
    {
        using var host = InGameFixture.StartInLevel(new HeadlessOptions { DataDir = folder.FullName });
        var store = (SqlitePreferenceStore)host.Prefs;

        host.Ui.PauseButtonClick();
        // The label must be hidden while saving still works, or its showing later would prove
        // nothing.
        Assert.False(host.Ui.pauseNotSavingLabel!.activeSelf);
        host.Ui.ResumeFromPause();
        host.RunSeconds(1);

        // The file may not grow any more; the values that need new room fail as on a full disk.
        store.LimitGrowth(0);
        // These 20,000 characters need more room than the file may take.
        for (int i = 0; i < 40; i++) host.Prefs.SetString("FILLER_" + i, new string('x', 500));
        for (int i = 0; i < 40; i++) host.Game.CoinUp(1000);
        host.RunSeconds(2);
        Assert.True(host.Prefs.WritesFailing);
        // The count in memory goes on regardless: 3 + 40 × 1000.
        Assert.Equal(40_003, host.Game.coin);
        // Many writes fail, but the log may say so only once.
        Assert.Single(host.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("cannot be written"));

        host.Ui.PauseButtonClick();
        Assert.True(host.Ui.pauseNotSavingLabel.activeSelf);
    }

    public void Dispose() => folder.Dispose();
}
