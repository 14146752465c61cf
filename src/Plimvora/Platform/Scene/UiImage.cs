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

    /// <summary>The node it is drawn at, told of every change so its tree's look moves.</summary>
    internal Node? Owner { get; set; }

    public Sprite? sprite { get => spriteValue; set { if (SceneLook.Set(ref spriteValue, value)) Owner?.LookChanged(); } }
    public Color color { get => colorValue; set { if (SceneLook.Set(ref colorValue, value)) Owner?.LookChanged(); } }
    public FillMethod fillMethod { get => fillMethodValue; set { if (SceneLook.Set(ref fillMethodValue, value)) Owner?.LookChanged(); } }
    public float fillAmount { get => fillAmountValue; set { if (SceneLook.Set(ref fillAmountValue, value)) Owner?.LookChanged(); } }
    public bool preserveAspect { get => preserveAspectValue; set { if (SceneLook.Set(ref preserveAspectValue, value)) Owner?.LookChanged(); } }
    /// <summary>Corner radius in canvas units for a plain rounded rectangle when no sprite is set.</summary>
    public float cornerRadius { get => cornerRadiusValue; set { if (SceneLook.Set(ref cornerRadiusValue, value)) Owner?.LookChanged(); } }
    /// <summary>Blocks pointer presses from reaching what lies below.</summary>
    public bool raycastTarget { get => raycastTargetValue; set => InterfaceLook.Set(ref raycastTargetValue, value); }

    private bool raycastTargetValue;
}
