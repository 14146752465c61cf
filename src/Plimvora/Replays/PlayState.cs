using Plimvora.Hosting;
using Plimvora.UI;

namespace Plimvora.Replays;

/// <summary>Reads the checkpoint of the play on a host: score, stars, shots left and a hash of every cell's content.</summary>
public static class PlayState
{
    private const ulong FnvOffset = 14695981039346656037UL, FnvPrime = 1099511628211UL;

    public static ReplayCheckpoint Read(GameHost host, int frame)
    {
        var game = host.Game;
        int stars = 0;
        foreach (bool got in game.starGet) if (got) stars++;
        // The clear's result counts the bonus shots' score; a failed level keeps the stars it reached.
        if (host.Ui.currentWindow == WindowNames.clear) stars = game.starCount;
        return new ReplayCheckpoint(frame, game.score, stars, host.Shooter.leftBubbleCount, BoardHash(host));
    }

    /// <summary>FNV-1a over each cell's bubble, colours, special codes and their count, in cell order.</summary>
    public static ulong BoardHash(GameHost host)
    {
        ulong hash = FnvOffset;
        var pool = host.Cells.cellControlPool;
        for (int i = 0; i < pool.Count; i++)
        {
            var cell = pool[i];
            hash = Mix(hash, cell.BubbleOn ? 1 : 0);
            hash = Mix(hash, cell.colorNumber[0]);
            hash = Mix(hash, cell.colorNumber[1]);
            hash = Mix(hash, cell.specialBubbleNumber[0]);
            hash = Mix(hash, cell.specialBubbleNumber[1]);
            hash = Mix(hash, cell.specialCount);
        }
        return hash;
    }

    private static ulong Mix(ulong hash, int value)
    {
        for (int b = 0; b < 4; b++)
        {
            hash ^= (byte)(value >> (8 * b));
            hash *= FnvPrime;
        }
        return hash;
    }
}
