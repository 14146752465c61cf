using Plimvora.Platform.Ports;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>The desktop's clipboard, through the window's own clipboard call.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
