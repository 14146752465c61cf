/*
 * Checks the pooled pop and travel effects and the tumbling of falling bubbles. An effect is first
 * given its variant, with a tint or sprites, and then shown by activating its node; PlayEffectBS3
 * does both for a cell, with an effect from the pool. The tests look for effects from index 0 on,
 * which works because bench.Fresh switches all of them off first.
 */
using System.Numerics;
using Plimvora.Board;
using Plimvora.Platform;
using static Plimvora.Tests.Board.BoardPainter;

namespace Plimvora.Tests.Board;

public class EffectTests : IClassFixture<BoardBench>
{
    private readonly BoardBench bench;

    public EffectTests(BoardBench bench) => this.bench = bench;

    [Fact]
    public void ASpecialPopEffectShowsOneTintedVariantAndSwitchesItselfOff()
    {
        var host = bench.Fresh();
        var effect = host.Cells.BS3_popEffectPool[0];
        var pink = host.Cells.Tint(5);
        effect.SetEffectBS3(3, pink);
        effect.node.SetActive(true);

        Assert.Equal(3, effect.currentEffectIndex);
        for (int v = 0; v < effect.objectList.Count; v++) Assert.Equal(v == 3, effect.objectList[v].activeSelf);
        var particles = effect.objectList[3].Particles!;
        Assert.Equal(pink, particles.startColor);
        Assert.True(particles.IsAlive(host.Scene.time));

        // Switching variant stops the previous one.
        effect.SetEffectBS3_2(1);
        Assert.False(effect.objectList[3].activeSelf);
        Assert.False(particles.IsAlive(host.Scene.time));

        // Nothing here switches the effect off by hand: once _leftTime has run out it frees itself
        // and hides the variant picked last.
        host.RunSeconds(effect._leftTime);
        Assert.True(effect.IsFree);
        Assert.False(effect.objectList[1].activeSelf);
    }

    [Fact]
    public void ATravelEffectCarriesTheSpritesItIsGiven()
    {
        var host = bench.Fresh();
        var effect = host.Cells.BS3_expandEffectPool[0];
        var red = host.Cells.resourceManager.cellTexCurrent_Bubble[0];
        var blue = host.Cells.resourceManager.cellTexCurrent_Duet[4];
        effect.SetExpandEffectBS3_3(2, red, blue);
        effect.node.SetActive(true);

        // Children without a sprite are skipped, and the order of the rest matters: the first
        // sprite given goes to the first child that has one, the second to the next.
        var sprites = effect.objectList[2].Children.Where(c => c.Sprite is not null).Select(c => c.Sprite!).ToList();
        Assert.Same(red, sprites[0].sprite);
        Assert.Same(blue, sprites[1].sprite);

        effect.SetExpandEffectBS3_2(1, host.Cells.Tint(2));
        var first = effect.objectList[1].Children.First(c => c.Sprite is not null).Sprite!;
        Assert.Equal(host.Cells.Tint(2), first.color);

        // Disabling hides the current variant only; the effect's own node stays active.
        effect.CurrentEffect_Disable();
        Assert.False(effect.objectList[1].activeSelf);
        Assert.True(effect.node.activeSelf);
    }

    [Fact]
    public void ACellPlaysItsSpecialEffectWhereItIs()
    {
        var host = bench.Fresh();
        Paint(host, "- - G");
        var cell = Cell(host, 0, 2);
        // With true the effect takes the cell's own colour: G is index 2 in the painter's colour
        // string, hence Tint(2) below.
        cell.PlayEffectBS3(3, true);
        var effect = host.Cells.BS3_popEffectPool[0];
        Assert.True(effect.node.activeSelf);
        Assert.Equal(cell.node.position, effect.node.position);
        Assert.Equal(host.Cells.Tint(2), effect.objectList[3].Particles!.startColor);

        // Entry 0 is still playing, so the second effect comes from entry 1.
        cell.PlayEffectBS3(1, false);
        Assert.True(host.Cells.BS3_popEffectPool[1].objectList[1].activeSelf);
    }

    [Fact]
    public void FallingBubblesTumbleAsTheyFall()
    {
        var host = bench.Fresh();
        // Rows 0 to 3 are empty, so nothing ties row 4 to the top and all five bubbles have to
        // fall.
        PaintFrom(host, 4, "R R R R R");
        host.Cells.UnconnectedCellCheck();
        host.RunFrames(20);
        var bodies = host.Shooter.dropBubblePool.Where(b => !b.IsFree).ToList();
        Assert.Equal(5, bodies.Count);
        Assert.All(bodies, b => Assert.True(b.node.position.Y < Cell(host, 4, 0).Center.Y, "falling"));
        // One clearly turned bubble is enough, and it may turn either way, hence the absolute
        // value.
        Assert.Contains(bodies, b => MathF.Abs(b.node.localRotation) > 1f);
    }
}
