namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>Difficulty type 1..4 of the daily mission being chosen or played; 0 none.</summary>
    public int dailyMissionType;
    /// <summary>A daily mission is being chosen in the level start window.</summary>
    public bool isDailyMission;
    /// <summary>A daily mission is being played.</summary>
    public bool isPlayingDailyMission;
}
