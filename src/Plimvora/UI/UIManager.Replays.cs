namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>The replay file of the last play that ended, which the support mail names; null before any.</summary>
    public string? lastReplayFile;
}
