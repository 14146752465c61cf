using Plimvora.Hosting;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Board;

/// <summary>A random recolour (the morph bomb's blast) always changes the colour, and games in one process share nothing.</summary>
public class RecolourTests
{
    [Fact]
    public void ARandomRecolourGivesEachOtherColourAndNeverTheOldOne()
    {
        using var host = HostFixture.StartToMain();
        var cell = host.Cells.cellControlPool[0];
        var seen = new HashSet<int>();
        for (int i = 0; i < 600; i++)
        {
            int old = i % 6;
            cell.colorNumber[0] = old;
            cell.ChangeColor(isRandom: true, isDuet: false, 0, -1);
            Assert.NotEqual(old, cell.colorNumber[0]);
            Assert.InRange(cell.colorNumber[0], 0, 5);
            seen.Add(old * 10 + cell.colorNumber[0]);
        }
        Assert.Equal(30, seen.Count); // every (old, new) pair of different colours turned up
    }

    /// <summary>The level lab plays many games side by side: recolouring in one must not disturb another.</summary>
    [Fact]
    public void GamesRecolouringSideBySideDoNotDisturbEachOther()
    {
        var hosts = Enumerable.Range(0, 4).Select(_ => HostFixture.StartToMain()).ToArray();
        try
        {
            Parallel.ForEach(hosts, host =>
            {
                var cell = host.Cells.cellControlPool[0];
                for (int i = 0; i < 50_000; i++)
                {
                    cell.colorNumber[0] = i % 6;
                    cell.ChangeColor(isRandom: true, isDuet: true, 0, -1);
                    Assert.NotEqual(cell.colorNumber[0], cell.colorNumber[1]);
                }
            });
        }
        finally
        {
            foreach (var host in hosts) host.Dispose();
        }
    }
}
