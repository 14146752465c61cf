namespace Plimvora.Platform.Ports;

/// <summary>
/// The game's saved state: values by key with the reader's default. Flags and the 0/1 whole numbers share one
/// representation, so a switch written with SetInt(key, 1) reads back true from GetBool(key).
/// Every write is durable on return, unless the disk refuses it: then the value is kept in memory, the store
/// says so once and <see cref="WritesFailing"/> stays true until a later write gets everything onto the disk.
/// There is no separate save step.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    /// <summary>Changes are being kept in memory only, because the disk refuses them.</summary>
    bool WritesFailing { get; }

    int GetInt(string key, int defaultValue = 0);
    long GetLong(string key, long defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    bool GetBool(string key, bool defaultValue = false);

    void SetInt(string key, int value);
    void SetLong(string key, long value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void SetBool(string key, bool value);

    bool HasKey(string key);

    /// <summary>
    /// The key was saved once and its value is gone: its row was removed or edited outside the game. A key never
    /// written is not lost; writing or deleting the key ends it.
    /// </summary>
    bool WasLost(string key);

    /// <summary>
    /// Runs the changes and writes them as one: a game ended at any moment keeps all of them or none. Reads inside
    /// see the changes at once.
    /// </summary>
    void WriteTogether(Action changes);

    void DeleteKey(string key);
    /// <summary>Erases every saved value: the game behaves as a fresh install afterwards.</summary>
    void DeleteAll();
}
