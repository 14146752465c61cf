namespace Plimvora.Platform.Store;

/// <summary>Another running game holds the save file's folder: two games writing one store would undo each other.</summary>
public sealed class StoreInUseException(string message) : IOException(message);
