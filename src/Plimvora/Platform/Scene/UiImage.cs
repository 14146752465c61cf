namespace Plimvora.Platform.Scene;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>
/// A picture filling its node's rectangle on the canvas. A fill amount below 1 shows only that part
/// (gauges fill from the left, radial fills clockwise from the top).
/// </summary>
public sealed class UiImage
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public FillMethod fillMethod { get; set; }
    public float fillAmount { get; set; } = 1f;
    public bool preserveAspect { get; set; }
    /// <summary>Corner radius in canvas units for a plain rounded rectangle when no sprite is set.</summary>
    public float cornerRadius { get; set; }
    /// <summary>Blocks pointer presses from reaching what lies below.</summary>
    public bool raycastTarget { get => raycastTargetValue; set => InterfaceLook.Set(ref raycastTargetValue, value); }

    private bool raycastTargetValue;
}
