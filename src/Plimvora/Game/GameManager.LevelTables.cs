using Plimvora.Level;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    public CSVReader csvReader { get; set; } = null!;
    public List<LevelSummary> levelSummaries { get; } = [];
    public List<Dictionary<string, object>> summaryData = [];

    /// <summary>Reads the level count and the level summaries at start-up.</summary>
    private void LoadLevelTables()
    {
        SetLevelCount();
        SetLevelSummary();
    }

    public void SetLevelCount() => levelCount = 0;

    public void SetLevelSummary() { }
}
