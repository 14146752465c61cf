namespace Plimvora.Game;

/// <summary>
/// Where the level's random draws start from. A play reseeds from the clock at its start and after every turn;
/// the seeds it took are kept in order so a replay can hand exactly the same ones back.
/// </summary>
public sealed class LevelSeeds
{
    /// <summary>Room for the seeds of a long level, so a turn never grows the list.</summary>
    public const int Expected = 512;

    private readonly List<int> drawn = new(Expected);
    private IReadOnlyList<int>? replayed, armed;
    private int next;

    /// <summary>The seeds taken since the play began, in the order they were taken.</summary>
    public IReadOnlyList<int> Drawn => drawn;

    /// <summary>More seeds were asked for than the replay recorded: its play has gone another way.</summary>
    public bool RanOut { get; private set; }

    /// <summary>The next play takes these seeds, in order, instead of the clock's: a replay is being played.</summary>
    public void Arm(IReadOnlyList<int> seeds) => armed = seeds;

    /// <summary>A new play: the seeds start again from the clock, or from the replay's list when one was armed.</summary>
    public void BeginPlay()
    {
        drawn.Clear();
        replayed = armed;
        armed = null;
        next = 0;
        RanOut = false;
    }

    public int Next(DateTime now)
    {
        int seed;
        if (replayed is null) seed = unchecked((int)now.Ticks);
        else if (next < replayed.Count) seed = replayed[next++];
        else
        {
            RanOut = true;
            seed = unchecked((int)now.Ticks);
        }
        drawn.Add(seed);
        return seed;
    }
}
