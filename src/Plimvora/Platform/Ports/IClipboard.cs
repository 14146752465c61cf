namespace Plimvora.Platform.Ports;

/// <summary>The system's clipboard, which the player pastes from in other programs.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard in place of what was there.</summary>
    void SetText(string text);
}
