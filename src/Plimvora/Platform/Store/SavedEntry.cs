namespace Plimvora.Platform.Store;

/// <summary>One saved value as its kind number and the text the store keeps for it (see <see cref="PreferenceStore.Export"/>).</summary>
public readonly record struct SavedEntry(string Key, int Kind, string Text);
