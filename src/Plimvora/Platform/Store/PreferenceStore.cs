using Plimvora.Platform.Ports;

namespace Plimvora.Platform.Store;

/// <summary>
/// The reading rules every store shares, over the values held in memory. A key read as a kind it was not written
/// as gives the reader's default, except that a whole number widens losslessly into a long and a flag is any
/// whole number other than 0. Keys are case-sensitive.
/// A write that cannot be made durable (a full disk, a file turned read-only) is kept in memory so play goes on;
/// the store reports it once and tries again with every later change, oldest first, until the disk takes them.
/// Changes made inside <see cref="WriteTogether"/> reach the disk in one transaction: all of them or none.
/// </summary>
public abstract class PreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    // Changes the disk has not taken yet, in the order they were made; null marks a deleted key.
    private readonly Dictionary<string, PreferenceValue?> unsaved = new(StringComparer.Ordinal);
    private readonly List<string> unsavedOrder = [];
    private bool unsavedDeleteAll;
    // Keys the file says were written once but whose value is gone: removed or edited outside the game.
    private readonly HashSet<string> lost = new(StringComparer.Ordinal);
    private bool everyMissingKeyLost;
    // Changes made inside WriteTogether, written when the outermost call ends.
    private readonly Dictionary<string, PreferenceValue?> together = new(StringComparer.Ordinal);
    private readonly List<string> togetherOrder = [];
    private int togetherDepth;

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

    public bool WasLost(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return lost.Contains(key) || (everyMissingKeyLost && !values.ContainsKey(key));
    }

    public void WriteTogether(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        togetherDepth++;
        try
        {
            changes();
        }
        finally
        {
            // What was set is already what the game reads, so it goes to the disk even when the changes stopped halfway.
            if (--togetherDepth == 0 && togetherOrder.Count > 0)
            {
                var batch = togetherOrder.Select(k => new KeyValuePair<string, PreferenceValue?>(k, together[k])).ToList();
                together.Clear();
                togetherOrder.Clear();
                Write(batch);
            }
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        values.Remove(key);
        lost.Remove(key);
        Write(key, null);
    }

    public void DeleteAll()
    {
        if (togetherDepth > 0) throw new InvalidOperationException("Everything cannot be erased in the middle of changes written together.");
        values.Clear();
        lost.Clear();
        everyMissingKeyLost = false;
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

    /// <summary>
    /// Makes the changes durable in one transaction (null deletes a key), or throws an <see cref="IOException"/>
    /// saying why it cannot, having written none of them.
    /// </summary>
    private protected abstract void Save(IReadOnlyList<KeyValuePair<string, PreferenceValue?>> changes);
    private protected abstract void SaveDeleteAll();

    /// <summary>The first write that failed, after writes went well: said once, until writes go well again.</summary>
    private protected virtual void ReportWritesFailing(IOException reason) { }
    /// <summary>Every change kept in memory has reached the disk after all.</summary>
    private protected virtual void ReportWritesResumed() { }

    /// <summary>Takes in a value already durable, as read back when a store opens.</summary>
    private protected void Remember(string key, PreferenceValue value) => values[key] = value;

    /// <summary>A key the file once held whose value is gone, as found when a store opens.</summary>
    private protected void MarkLost(string key) => lost.Add(key);

    /// <summary>The file cannot tell which keys it held: every key without a value counts as lost.</summary>
    private protected void MarkEveryMissingKeyLost() => everyMissingKeyLost = true;

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Setting what is already there changes nothing on disk either: the clock's tick rewrites settled
        // countdowns every second.
        if (values.TryGetValue(key, out var held) && Same(held, value)) return;
        values[key] = value;
        lost.Remove(key);
        Write(key, value);
    }

    // Exactly the same value: a float compared by its bits, so 0 and -0 are told apart and a NaN is itself.
    private static bool Same(in PreferenceValue a, in PreferenceValue b) =>
        a.Kind == b.Kind && a.Whole == b.Whole && BitConverter.SingleToInt32Bits(a.Real) == BitConverter.SingleToInt32Bits(b.Real)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal);

    private void Write(string key, PreferenceValue? value)
    {
        if (togetherDepth > 0)
        {
            Keep(together, togetherOrder, key, value);
            return;
        }
        Write([new KeyValuePair<string, PreferenceValue?>(key, value)]);
    }

    private void Write(IReadOnlyList<KeyValuePair<string, PreferenceValue?>> changes)
    {
        if (!WritesFailing)
        {
            try
            {
                Save(changes);
                return;
            }
            catch (IOException e)
            {
                WritesFailing = true;
                ReportWritesFailing(e);
            }
        }
        foreach (var (key, value) in changes) Keep(unsaved, unsavedOrder, key, value);
        Flush();
    }

    // The latest change of each key, in the order the keys last changed.
    private static void Keep(Dictionary<string, PreferenceValue?> changes, List<string> order, string key, PreferenceValue? value)
    {
        if (changes.ContainsKey(key)) order.Remove(key);
        changes[key] = value;
        order.Add(key);
    }

    // Tries to hand the disk every change it has not taken, all in one transaction, so changes written together
    // stay together however long the disk refused them.
    private void Flush()
    {
        try
        {
            if (unsavedDeleteAll)
            {
                SaveDeleteAll();
                unsavedDeleteAll = false;
            }
            if (unsavedOrder.Count > 0)
            {
                Save(unsavedOrder.Select(k => new KeyValuePair<string, PreferenceValue?>(k, unsaved[k])).ToList());
                unsaved.Clear();
                unsavedOrder.Clear();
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
