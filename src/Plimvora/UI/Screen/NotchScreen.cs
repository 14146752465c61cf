/*
 * Splits the screen's height into top notch, safe area and bottom notch, then turns each into
 * canvas units with one factor. The canvas figures mean nothing until Initialize has run.
 */
using Plimvora.Platform.Ports;

namespace Plimvora.UI;

/// <summary>Measures the display notch from the device's safe area, in device pixels and in canvas units.</summary>
public sealed class NotchScreen
{
    public bool useManualNotchSize;
    public float manualNotchSize = 50f;
    public float screenHeightDevice, safeHeightDevice, notchSizeTopDevice, notchSizeBottomDevice;
    public float screenHeightCanvas, safeHeightCanvas, notchSizeTopCanvas, notchSizeBottomCanvas;
    public bool isInitialized;

    public void Initialize(IDevice device, float canvasHeight)
    {
        var safe = device.SafeArea;
        screenHeightDevice = device.ScreenHeight;
        safeHeightDevice = safe.Height;
        // The safe area's Y counts from the bottom edge, so the top notch is what remains above
        // it: height 2400 with Y 60 and height 2240 gives 100 at the top, 60 at the bottom.
        notchSizeTopDevice = screenHeightDevice - (safe.Y + safe.Height);
        notchSizeBottomDevice = safe.Y;
        // A screen height of zero gives factor 0, so the measured canvas sizes become 0 instead of
        // dividing by zero.
        float toCanvas = screenHeightDevice > 0 ? canvasHeight / screenHeightDevice : 0;
        screenHeightCanvas = screenHeightDevice * toCanvas;
        safeHeightCanvas = safeHeightDevice * toCanvas;
        notchSizeTopCanvas = notchSizeTopDevice * toCanvas;
        notchSizeBottomCanvas = notchSizeBottomDevice * toCanvas;
        // The manual size is in canvas units and replaces the top notch there only; the device
        // figures stay as measured.
        if (useManualNotchSize) notchSizeTopCanvas = manualNotchSize;
        isInitialized = true;
    }
}
