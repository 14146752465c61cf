namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>Reseeds the game's one random source; the board does so at every board update.</summary>
    public void ReseedRandom(int seed) => random = new Random(seed);
}
