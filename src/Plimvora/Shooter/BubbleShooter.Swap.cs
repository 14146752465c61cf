using System.Collections;
using System.Numerics;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Shooter;

/// <summary>The swap animation: the two bubbles in hand trade places along an arc.</summary>
public sealed partial class BubbleShooter
{
    public float swapDuration = 0.25f;

    private bool isRotating;
    private Routine? ieSwapCoroutine;

    /// <summary>True while the two bubbles in hand are trading places; the board's settle step waits for it.</summary>
    public bool swapAnimationPlaying => isRotating;

    private void StartSwapAnimation()
    {
        StopSwapAnimation();
        isRotating = true;
        ieSwapCoroutine = scene.StartCoroutine(this, Co_Swap());
    }

    private void StopSwapAnimation()
    {
        scene.StopCoroutine(ieSwapCoroutine);
        ieSwapCoroutine = null;
        isRotating = false;
        foreach (var picture in bubbleSpriteTransform) scene.tweens.Kill((picture, "scale"));
        PlacePicturesAtRest();
    }

    private IEnumerator Co_Swap()
    {
        // Entry 0 is already the picture that was next: it travels to the hand while the other one goes back.
        foreach (var picture in bubbleSpriteTransform) scene.tweens.Kill((picture, "scale"));
        var pivot = (HandSlot + NextSlot) * 0.5f;
        float elapsed = 0;
        while (elapsed < swapDuration)
        {
            float t = Easing.Apply(Ease.InOutQuad, elapsed / swapDuration);
            PlaceOnArc(bubbleSpriteTransform[0], NextSlot, pivot, t, NextScale, 1f);
            PlaceOnArc(bubbleSpriteTransform[1], HandSlot, pivot, t, 1f, NextScale);
            yield return null;
            elapsed += scene.time.deltaTime;
        }
        PlacePicturesAtRest();
        isRotating = false;
        ieSwapCoroutine = null;
        ChangeFinish();
    }

    // Half a turn about the point between the two slots: both bubbles circle it and arrive in each other's place.
    private static void PlaceOnArc(Node picture, Vector3 from, Vector3 pivot, float t, float scaleFrom, float scaleTo)
    {
        float angle = -MathF.PI * t;
        var offset = from - pivot;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        picture.localPosition = pivot + new Vector3(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos, 0);
        float scale = scaleFrom + (scaleTo - scaleFrom) * t;
        picture.localScale = new Vector3(scale, scale, 1);
    }
}
