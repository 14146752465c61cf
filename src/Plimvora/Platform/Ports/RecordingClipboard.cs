namespace Plimvora.Platform.Ports;

/// <summary>A clipboard of its own for headless runs: it keeps every text put on it, the last one on top.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public List<string> Texts { get; } = [];

    /// <summary>What a paste would give now; null while nothing was copied.</summary>
    public string? Text => Texts.Count > 0 ? Texts[^1] : null;

    public void SetText(string text) => Texts.Add(text);
}
