using Plimvora.Platform.Scene;

namespace Plimvora.Shooter;

public sealed partial class BubbleShooter
{
    private const int OutlineOrder = 28;
    private const int DotOrder = 30;
    /// <summary>Above the top bar's picture (50), still under the score and buttons drawn on it.</summary>
    private const int OverTopBarOrder = 51;
    private const float DotRadius = 0.11f;
    private const float OutlineRadius = 0.5f;

    /// <summary>Where the top bar's bottom edge is on the board, with the camera where it stands now.</summary>
    private float TopBarEdge() => scene.camera.node.position.Y + scene.camera.orthographicSize - uiManager.TopBarWorldHeight();

    /// <summary>
    /// A shot through a hole can land in a row the top bar hides. The player must still see where it goes, so
    /// whatever of the guide and the landing ring reaches under the bar is drawn over it; the rest stays under
    /// the texts near the launcher, as before.
    /// </summary>
    private static void LiftOverTopBar(SpriteRenderer? sprite, float top, float edge, int order)
    {
        if (sprite is null) return;
        int wanted = top > edge ? OverTopBarOrder : order;
        if (sprite.sortingOrder != wanted) sprite.sortingOrder = wanted;
    }
}
