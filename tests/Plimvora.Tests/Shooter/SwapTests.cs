/*
 * Covers the swap of the bubble in hand with the next one, and the growing in of a new next
 * bubble. BubbleChangeStart trades colours and pictures at once and then plays an arc;
 * bubbleColorChanging and swapAnimationPlaying stay set until it ends. The tests stop part way
 * through the arc to check what is blocked, then run on or reset the launcher and check that both
 * pictures rest in their slots.
 */
using System.Numerics;
using Plimvora.Shooter;
using Plimvora.UI;

namespace Plimvora.Tests.Shooter;

public class SwapTests
{
    [Fact]
    public void TheSwapTradesTheBubblesAlongAnArcAndThenAllowsFiring()
    {
        using var bench = new LauncherBench();
        bench.FillRows(1, 0, 1);
        var s = bench.Shooter;
        s.bubbleOnColorNumberPool.AddRange([2, 4]);
        var wasNext = s.bubbleSpriteTransform[1];

        s.BubbleChangeStart();
        // The second call falls within the running swap and must be ignored. If it counted, the
        // colours would be back at 2, 4 and the sound would have played twice.
        s.BubbleChangeStart();
        Assert.Equal([4, 2], s.bubbleColorNum);
        Assert.Same(wasNext, s.bubbleSpriteTransform[0]);
        Assert.True(s.bubbleColorChanging);
        Assert.True(s.swapAnimationPlaying);
        Assert.Single(bench.Sounds, AudioClips.BubbleRotateSound);

        bench.Host.RunFrames(7);
        var midway = wasNext.localPosition;
        Assert.NotEqual(BubbleShooter.HandSlot, midway);
        Assert.NotEqual(BubbleShooter.NextSlot, midway);
        // Both pictures circle the point between the two places.
        var pivot = (BubbleShooter.HandSlot + BubbleShooter.NextSlot) / 2;
        // Equal distance from the pivot, to three decimals, shows a circular path; a straight
        // slide would bring the picture closer to the pivot midway.
        Assert.Equal((BubbleShooter.NextSlot - pivot).Length(), (midway - pivot).Length(), 3);
        bench.PointAtAngle(0);
        // Pressing during the swap must not show the guide, and the release after it must not
        // fire: shootAble is still true once the arc ends.
        s.PointerDown();
        Assert.False(s.guideLineEnableBox.activeSelf);
        s.PointerUp();

        Assert.True(bench.Host.RunUntil(() => !s.bubbleColorChanging, 0.3));
        Assert.False(s.swapAnimationPlaying);
        Assert.True(s.shootAble);
        Assert.Equal(BubbleShooter.HandSlot, s.bubbleSpriteTransform[0].localPosition);
        Assert.Equal(BubbleShooter.NextSlot, s.bubbleSpriteTransform[1].localPosition);
        Assert.Equal("Bubble_Default_blue", s.bubbleSprite[0].sprite?.name);
        // The colour that leaves the launcher is the swapped one, so the trade reaches the shot
        // and not just the pictures.
        Assert.Equal(4, bench.FireStraightUp());
    }

    [Fact]
    public void NoSwapWhileFiringIsNotAllowed()
    {
        using var bench = new LauncherBench();
        bench.Shooter.shootAble = false;
        bench.Shooter.BubbleChangeStart();
        Assert.Equal([2, 4], bench.Shooter.bubbleColorNum);
        Assert.False(bench.Shooter.bubbleColorChanging);
        Assert.Empty(bench.Sounds);
    }

    [Fact]
    public void AResetDuringASwapLeavesTheLauncherFreeToSwapAgain()
    {
        using var bench = new LauncherBench();
        var s = bench.Shooter;
        s.BubbleChange();
        bench.Host.RunFrames(5);
        // Resetting five frames into the arc must clear both flags and put the pictures in place;
        // a flag left set would block later swaps.
        s.SetIdle();
        Assert.False(s.bubbleColorChanging);
        Assert.False(s.swapAnimationPlaying);
        Assert.Equal(BubbleShooter.NextSlot, s.bubbleSpriteTransform[1].localPosition);

        s.shootAble = false;
        s.ShootReady();
        Assert.True(bench.Host.RunUntil(() => !s.bubbleColorChanging, 0.5));
        Assert.True(s.shootAble);
    }

    [Fact]
    public void TheNextBubbleGrowsIn()
    {
        using var bench = new LauncherBench();
        var next = bench.Shooter.bubbleSpriteTransform[1];
        bench.Shooter.ColorSet();
        Assert.Equal(Vector3.Zero, next.localScale);
        Assert.True(next.activeSelf);
        bench.Host.RunSeconds(0.2);
        Assert.Equal(new Vector3(BubbleShooter.NextScale, BubbleShooter.NextScale, 1), next.localScale);
    }
}
