using Plimvora.Platform.Ports;

namespace Plimvora.Platform.Store;

/// <summary>
/// The reading rules every store shares, over the values held in memory. A key read as a kind it was not written
/// as gives the reader's default, except that a whole number widens losslessly into a long and a flag is any
/// whole number other than 0. Keys are case-sensitive.
/// A write that cannot be made durable (a full disk, a file turned read-only) is kept in memory so play goes on;
/// the store reports it once and tries again with every later change, oldest first, until the disk takes them.
/// </summary>
public abstract class PreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    // Changes the disk has not taken yet, in the order they were made; null marks a deleted key.
    private readonly Dictionary<string, PreferenceValue?> unsaved = new(StringComparer.Ordinal);
    private readonly List<string> unsavedOrder = [];
    private bool unsavedDeleteAll;

    // Only the game's own stores share these rules; nothing outside the library adds another.
    private protected PreferenceStore() { }

    public bool WritesFailing { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key) is { Kind: PreferenceKind.Int } v ? (int)v.Whole : defaultValue;

    public long GetLong(string key, long defaultValue = 0) =>
        Find(key) is { Kind: PreferenceKind.Long or PreferenceKind.Int } v ? v.Whole : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key) is { Kind: PreferenceKind.Float } v ? v.Real : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key) is { Kind: PreferenceKind.String } v ? v.Text : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        Find(key) is { Kind: PreferenceKind.Int } v ? v.Whole != 0 : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetLong(string key, long value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public void SetBool(string key, bool value) => Set(key, PreferenceValue.Of(value));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        values.Remove(key);
        Write(key, null);
    }

    public void DeleteAll()
    {
        values.Clear();
        unsaved.Clear();
        unsavedOrder.Clear();
        unsavedDeleteAll = true;
        Flush();
    }

    public abstract void Dispose();

    /// <summary>Every value held, sorted by key: what a replay needs to start its play from the same saved state.</summary>
    public List<SavedEntry> Export()
    {
        var entries = new List<SavedEntry>(values.Count);
        foreach (var (key, value) in values) entries.Add(new SavedEntry(key, (int)value.Kind, value.ToStoredText()));
        entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    /// <summary>Writes each exported value back; false (and nothing written) when one of them cannot be read as its kind.</summary>
    public bool Import(IReadOnlyList<SavedEntry> entries)
    {
        var parsed = new List<(string key, PreferenceValue value)>(entries.Count);
        foreach (var entry in entries)
        {
            if (entry.Kind is < (int)PreferenceKind.Int or > (int)PreferenceKind.String
                || !PreferenceValue.TryParse((PreferenceKind)entry.Kind, entry.Text, out var value)) return false;
            parsed.Add((entry.Key, value));
        }
        foreach (var (key, value) in parsed) Set(key, value);
        return true;
    }

    /// <summary>Makes the value durable, or throws an <see cref="IOException"/> saying why it cannot.</summary>
    private protected abstract void Save(string key, PreferenceValue value);
    private protected abstract void SaveDelete(string key);
    private protected abstract void SaveDeleteAll();

    /// <summary>The first write that failed, after writes went well: said once, until writes go well again.</summary>
    private protected virtual void ReportWritesFailing(IOException reason) { }
    /// <summary>Every change kept in memory has reached the disk after all.</summary>
    private protected virtual void ReportWritesResumed() { }

    /// <summary>Takes in a value already durable, as read back when a store opens.</summary>
    private protected void Remember(string key, PreferenceValue value) => values[key] = value;

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Setting what is already there changes nothing on disk either: the clock's tick rewrites settled
        // countdowns every second.
        if (values.TryGetValue(key, out var held) && Same(held, value)) return;
        values[key] = value;
        Write(key, value);
    }

    // Exactly the same value: a float compared by its bits, so 0 and -0 are told apart and a NaN is itself.
    private static bool Same(in PreferenceValue a, in PreferenceValue b) =>
        a.Kind == b.Kind && a.Whole == b.Whole && BitConverter.SingleToInt32Bits(a.Real) == BitConverter.SingleToInt32Bits(b.Real)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal);

    private void Write(string key, PreferenceValue? value)
    {
        if (!WritesFailing)
        {
            try
            {
                SaveOne(key, value);
                return;
            }
            catch (IOException e)
            {
                WritesFailing = true;
                ReportWritesFailing(e);
            }
        }
        if (unsaved.ContainsKey(key)) unsavedOrder.Remove(key);
        unsaved[key] = value;
        unsavedOrder.Add(key);
        Flush();
    }

    private void SaveOne(string key, PreferenceValue? value)
    {
        if (value is { } v) Save(key, v);
        else SaveDelete(key);
    }

    // Tries to hand the disk every change it has not taken, in order; stops at the first that still fails.
    private void Flush()
    {
        try
        {
            if (unsavedDeleteAll)
            {
                SaveDeleteAll();
                unsavedDeleteAll = false;
            }
            while (unsavedOrder.Count > 0)
            {
                string key = unsavedOrder[0];
                SaveOne(key, unsaved[key]);
                unsaved.Remove(key);
                unsavedOrder.RemoveAt(0);
            }
        }
        catch (IOException e)
        {
            if (!WritesFailing)
            {
                WritesFailing = true;
                ReportWritesFailing(e);
            }
            return;
        }
        if (!WritesFailing) return;
        WritesFailing = false;
        ReportWritesResumed();
    }

    private PreferenceValue? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) ? value : null;
    }
}
