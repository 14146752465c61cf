using Plimvora.Platform;

namespace Plimvora.Level;

/// <summary>Reads the game's comma-separated tables (level data, summaries, strings) into rows of typed values.</summary>
public sealed class CSVReader
{
    private readonly SceneContext scene;

    public CSVReader(SceneContext scene) => this.scene = scene;

    public bool isLevelEditor;
    public string levelFolder = "LevelData";
    public string fullPath = "";
    public bool isFinished = true;
    public Game.GameManager? gameManager;

    public List<Dictionary<string, object>> Read(string file, bool hideLog = false) => [];

    public List<Dictionary<string, object>> ReadDailyMission(string file, bool hideLog = false) => [];
}
