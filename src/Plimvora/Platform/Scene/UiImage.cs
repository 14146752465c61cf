namespace Plimvora.Platform.Scene;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>
/// A picture filling its node's rectangle on the canvas. A fill amount below 1 shows only that part
/// (gauges fill from the left, radial fills clockwise from the top).
/// </summary>
public sealed class UiImage
{
    private Sprite? spriteValue;
    private Color colorValue = Color.white;
    private FillMethod fillMethodValue;
    private float fillAmountValue = 1f;
    private bool preserveAspectValue;
    private float cornerRadiusValue;

    public Sprite? sprite { get => spriteValue; set => SceneLook.Set(ref spriteValue, value); }
    public Color color { get => colorValue; set => SceneLook.Set(ref colorValue, value); }
    public FillMethod fillMethod { get => fillMethodValue; set => SceneLook.Set(ref fillMethodValue, value); }
    public float fillAmount { get => fillAmountValue; set => SceneLook.Set(ref fillAmountValue, value); }
    public bool preserveAspect { get => preserveAspectValue; set => SceneLook.Set(ref preserveAspectValue, value); }
    /// <summary>Corner radius in canvas units for a plain rounded rectangle when no sprite is set.</summary>
    public float cornerRadius { get => cornerRadiusValue; set => SceneLook.Set(ref cornerRadiusValue, value); }
    /// <summary>Blocks pointer presses from reaching what lies below.</summary>
    public bool raycastTarget { get => raycastTargetValue; set => InterfaceLook.Set(ref raycastTargetValue, value); }

    private bool raycastTargetValue;
}
