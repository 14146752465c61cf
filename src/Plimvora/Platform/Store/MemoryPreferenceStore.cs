namespace Plimvora.Platform.Store;

/// <summary>
/// Saved values that live only as long as the process: the headless host's store when no data folder is given.
/// It reads exactly as the SQLite store does, since both share <see cref="PreferenceStore"/>.
/// </summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    public override void Dispose() { }

    private protected override void Save(IReadOnlyList<KeyValuePair<string, PreferenceValue?>> changes) { }
    private protected override void SaveDeleteAll() { }
}
