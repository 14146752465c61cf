namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// Writes again, in the language just chosen, the texts the interface fills in as the game runs: the daily
    /// puzzle states and the bonus countdowns ("Lv." on the map's shortcut reads the same in every language).
    /// </summary>
    public void RefreshWrittenTexts()
    {
        if (gameManager is null) return;
        RefreshMissionCards();
        RefreshBonusLook();
    }
}
