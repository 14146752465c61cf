/*
 * Checks what happens when packaged content is absent: a missing resource file stops start-up with
 * one error, while an unknown sprite name just leaves a null entry. The last test goes through the
 * sprite arrays of a started game, so that such a null in the checked arrays does not pass
 * unnoticed.
 */
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Level;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Hosting;

public class MissingContentTests
{
    [Fact]
    public void AMissingPackagedResourceIsNamedAndStartUpStops()
    {
        string empty = Directory.CreateTempSubdirectory("plimvora-empty-").FullName;
        using var host = GameHost.CreateHeadless(new HeadlessOptions { ResourcesDir = empty });
        host.Start();
        host.RunFrames(5);
        Assert.True(host.StartFailed);
        var error = Assert.Single(host.LogLines, l => l.Level == LogLevel.Error);
        Assert.Contains("\"settings\"", error.Text);
        Assert.Contains(empty, error.Text);
        // Five frames were asked for, but a failed start keeps the scene from running even one.
        Assert.Equal(0, host.Scene.time.frameCount);
    }

    [Fact]
    public void AnUnknownSpriteNameLeavesAnEmptyEntry()
    {
        var atlas = new NameAtlas(["Bubble_Default_red"]);
        ResourceManager.SetSprites(atlas, out var sprites, ["Bubble_Default_red", "No_Such_Sprite"]);
        Assert.Equal("Bubble_Default_red", sprites[0]!.name);
        // The entry stays in place as null, so the sprites after it would keep their indexes.
        Assert.Null(sprites[1]);
    }

    [Fact]
    public void TheHeadlessAtlasHoldsEveryCatalogueName()
    {
        using var host = HostFixture.StartToMain();
        var resources = host.Scene.FindAll<ResourceManager>().Single();
        Assert.All(resources.cellTexCurrent_Special_1, s => Assert.NotNull(s));
        Assert.All(resources.cellTexCurrent_Item, s => Assert.NotNull(s));
        Assert.Equal("Bubble_Special_1_24_mask_2", resources.cellTexCurrent_Special_2[4]!.name);
    }
}
