namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>The result windows' texts by their number in the game text table: 5 "Level", 36 "Score", 95 the daily mission's title.</summary>
    private string GameText(int entry) => languageManager.Text(entry);
}
