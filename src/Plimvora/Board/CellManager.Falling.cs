using Plimvora.Save;
using Plimvora.Services.Achievements;

namespace Plimvora.Board;

public sealed partial class CellManager
{
    /// <summary>Consecutive turns in which at least one bubble fell.</summary>
    public int comboDrop;

    private readonly Stack<CellControl> floodStack = new(128);

    /// <summary>
    /// Drops every bubble held neither by the top row nor by a cloud. Every occupied cell passes the hold on,
    /// whatever it carries: stones, irons and black holes too.
    /// </summary>
    public void UnconnectedCellCheck()
    {
        var pool = cellControlPool;
        foreach (var cell in pool)
        {
            cell.connected = false;
            cell.cloudConnected = false;
        }
        int topRow = Math.Min(gameManager.gridSizeX, pool.Count);
        for (int n = 0; n < topRow; n++)
        {
            var cell = pool[n];
            if (cell.BubbleOn && !cell.connected) cell.ConnectedCheck();
        }
        foreach (var cloud in gameManager.cloudCellControlPool)
            if (cloud.BubbleOn && cloud.specialBubbleNumber[0] == UnderCodes.Cloud) cloud.CloudConnectedCheck();

        int dropped = 0;
        foreach (var cell in pool)
        {
            if (cell.connected || cell.cloudConnected || !cell.BubbleOn) continue;
            cell.Drop();
            dropped++;
        }
        CountDrops(dropped);
    }

    /// <summary>Marks everything reachable from a cell through occupied cells, without recursion.</summary>
    internal void Flood(CellControl start, bool byCloud)
    {
        floodStack.Clear();
        Mark(start, byCloud);
        floodStack.Push(start);
        while (floodStack.Count > 0)
        {
            var cell = floodStack.Pop();
            foreach (var around in cell.aroundCellControl)
            {
                if (around is not { BubbleOn: true } || IsMarked(around, byCloud)) continue;
                Mark(around, byCloud);
                floodStack.Push(around);
            }
        }
    }

    private static bool IsMarked(CellControl cell, bool byCloud) => byCloud ? cell.cloudConnected : cell.connected;

    private static void Mark(CellControl cell, bool byCloud)
    {
        if (byCloud) cell.cloudConnected = true;
        else cell.connected = true;
    }

    /// <summary>The drop achievements, the saved total and the run of turns with drops.</summary>
    private void CountDrops(int dropped)
    {
        var achievements = gameManager.achievementManager;
        ReportHighest(AchievementFamilies.Drop, dropped);

        var prefs = scene.Ports.Prefs;
        long sum = (long)prefs.GetInt(Keys.TOTAL_DROP, 0) + dropped;
        int total = (int)Math.Min(sum, int.MaxValue);
        if (dropped > 0) prefs.SetInt(Keys.TOTAL_DROP, total);
        ReportHighest(AchievementFamilies.TotalDrop, total);

        if (dropped > 0)
        {
            comboDrop += 1;
            ReportHighest(AchievementFamilies.ComboDrop, comboDrop);
        }
        else
        {
            comboDrop = 0;
        }

        void ReportHighest(AchievementFamily family, int value)
        {
            int number = family.HighestReached(value);
            if (number >= 0) achievements.Report(number);
        }
    }
}
