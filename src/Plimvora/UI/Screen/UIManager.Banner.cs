using System.Numerics;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>Canvas units at the bottom of the screen that the advertising banner takes; 0 without a banner.</summary>
    public float bannerInset { get; private set; }

    /// <summary>
    /// The banner strip appeared or went: the main screen and the level's interface stand above it, and the
    /// launcher rises with them, so the banner covers nothing the player uses.
    /// </summary>
    public void SetBannerInset(float inset)
    {
        bannerInset = MathF.Max(0f, inset);
        foreach (var canvas in new[] { mainCanvas, gameCanvas })
            if (canvas?.Rect is { } rect) rect.offsetMin = new Vector2(rect.offsetMin.X, bannerInset);
        PlaceCameraAnchors();
    }

    /// <summary>The banner's height in board units, at the board camera's scale.</summary>
    private float BannerWorldHeight(float cameraSize) => bannerInset * 2 * cameraSize / 1920f;
}
