using Plimvora.Platform.Ports;

namespace Plimvora.Platform.Store;

/// <summary>
/// The reading rules every store shares, over the values held in memory. A key read as a kind it was not written
/// as gives the reader's default, except that a whole number widens losslessly into a long and a flag is any
/// whole number other than 0. Keys are case-sensitive. Subclasses make each write durable before it is remembered.
/// </summary>
public abstract class PreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    // Only the game's own stores share these rules; nothing outside the library adds another.
    private protected PreferenceStore() { }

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
        SaveDelete(key);
        values.Remove(key);
    }

    public void DeleteAll()
    {
        SaveDeleteAll();
        values.Clear();
    }

    public abstract void Dispose();

    /// <summary>Makes the value durable; it is remembered for reads only once this returns.</summary>
    private protected abstract void Save(string key, PreferenceValue value);
    private protected abstract void SaveDelete(string key);
    private protected abstract void SaveDeleteAll();

    /// <summary>Takes in a value already durable, as read back when a store opens.</summary>
    private protected void Remember(string key, PreferenceValue value) => values[key] = value;

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Save(key, value);
        values[key] = value;
    }

    private PreferenceValue? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) ? value : null;
    }
}
