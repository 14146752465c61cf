using Plimvora.Core;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Store;

namespace Plimvora.Tests.Platform.Store;

/// <summary>
/// Opens the store a table row names: "memory", "sqlite", or "sqlite reopened", which closes the file and opens
/// it again between writing and reading so every value has to come back from disk.
/// </summary>
internal sealed class StoreOpener(string name, TempFolder folder)
{
    public const string SealKey = "test-seal-key";

    public static readonly string[] Names = ["memory", "sqlite", "sqlite reopened"];

    public MemoryLogSink Log { get; } = new();

    public IPreferenceStore Open() => name switch
    {
        "memory" => new MemoryPreferenceStore(),
        "sqlite" or "sqlite reopened" => new SqlitePreferenceStore(folder.PathOf("prefs.db"), SealKey, new Logger(Log)),
        _ => throw new ArgumentException("no store named " + name),
    };

    /// <summary>The store to read from after writing to <paramref name="store"/>.</summary>
    public IPreferenceStore Reopen(IPreferenceStore store)
    {
        if (name != "sqlite reopened") return store;
        store.Dispose();
        return Open();
    }
}
