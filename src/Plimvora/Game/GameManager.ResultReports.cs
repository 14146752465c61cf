namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// The result windows' texts by their entry in the game text table, in English until the string table is
    /// read: 5 "Level", 36 "Score", 95 the daily mission's title.
    /// </summary>
    private static string GameText(int entry) => entry switch
    {
        5 => "Level",
        36 => "Score",
        95 => "Daily Mission",
        _ => "",
    };
}
