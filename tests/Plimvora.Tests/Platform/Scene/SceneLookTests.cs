/*
 * Checks the version number that tells whether anything about the drawn picture has changed. Both
 * tests build a parent and child carrying a sprite, a text and a particle burst, read the number,
 * act on the scene and read it again. Real changes must move it, while assignments of the value
 * already held must not. The number is static, so activity in any other scene would disturb the
 * comparison, and the test class joins a collection that is not run in parallel.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Platform.Scene;

/// <summary>The look's number is shared by every scene in the process, so these run while no other test does.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneLookCollection
{
    /// <summary>
    /// The definition and the test class both refer to this constant, since xUnit matches them by
    /// name and a mismatch would lose the setting that turns parallel runs off.
    /// </summary>
    public const string Name = "Scene look";
}

[Collection(SceneLookCollection.Name)]
public class SceneLookTests
{
    private sealed class Drawn
    {
        public readonly Node Parent = new("Parent");
        public readonly Node Child;
        public readonly SpriteRenderer Sprite = new() { sprite = new Sprite("Bubble_Red") };
        public readonly TextData Text = new() { text = "+10" };
        public readonly ParticleSystem Burst = new();
        public readonly Time Time = new();

        public Drawn()
        {
            // The child carries all three kinds of drawable, so one node serves each case, and a
            // change to the parent must count through it.
            Child = new Node("Child", Parent) { Sprite = Sprite, Text = Text, Particles = Burst };
            _ = Child.position; // placed once, as a renderer would read it
        }
    }

    // Each change to what is drawn, or where, moves the number.
    [Theory]
    [InlineData("move the child")]
    [InlineData("turn the parent")]
    [InlineData("scale the parent")]
    [InlineData("recolour the sprite")]
    [InlineData("swap the picture")]
    [InlineData("switch the sprite off")]
    [InlineData("resize the sprite")]
    [InlineData("reorder the sprite")]
    [InlineData("rewrite the text")]
    [InlineData("fade the text")]
    [InlineData("narrow the text")]
    [InlineData("play the burst")]
    public void AChangeToWhatIsDrawnMovesTheNumber(string change)
    {
        var scene = new Drawn();
        // Read only after the scene is built, because building it may move the number as well.
        // From here on just the chosen change can account for a difference.
        int before = SceneLook.Version;
        switch (change)
        {
            case "move the child": scene.Child.localPosition = new Vector3(1, 2, 0); break;
            // The child's local values stay as they are here; what changes is where it ends up
            // being drawn.
            case "turn the parent": scene.Parent.localRotation = 30; break;
            case "scale the parent": scene.Parent.localScale = new Vector3(2, 2, 1); break;
            case "recolour the sprite": scene.Sprite.color = Color.clear; break;
            case "swap the picture": scene.Sprite.sprite = new Sprite("Bubble_Blue"); break;
            case "switch the sprite off": scene.Sprite.enabled = false; break;
            case "resize the sprite": scene.Sprite.size = new Vector2(2, 2); break;
            case "reorder the sprite": scene.Sprite.sortingOrder = 5; break;
            case "rewrite the text": scene.Text.text = "+20"; break;
            case "fade the text": scene.Text.color = new Color(1, 1, 1, 0.5f); break;
            case "narrow the text": scene.Text.maxWidth = 2; break;
            case "play the burst": scene.Burst.Play(scene.Time, 7); break;
        }
        // Only a difference is required, not a step of one, so a change may move the number more
        // than once.
        Assert.NotEqual(before, SceneLook.Version);
    }

    [Fact]
    public void SettingWhatIsAlreadyThereLeavesTheNumber()
    {
        var scene = new Drawn();
        // This call comes before the number is read, so only the repeated Stop further down is
        // measured.
        scene.Burst.Stop(); // never played
        int before = SceneLook.Version;

        scene.Sprite.color = Color.white;
        scene.Sprite.sprite = scene.Sprite.sprite;
        scene.Sprite.enabled = true;
        // The text is put together at run time, so it is a different string object with equal
        // content. The setter has to compare by content and not by reference.
        scene.Text.text = "+" + 10;
        scene.Text.color = Color.white;
        scene.Burst.Stop();
        // A camera or a scaler puts its node where it already is every frame.
        scene.Child.localPosition = scene.Child.localPosition;
        scene.Parent.localScale = Vector3.One;
        scene.Parent.localRotation = 0;
        // Writing the world position goes through the conversion to a local one, and the result
        // must equal the stored value exactly for the number to stay. The parent is unmoved,
        // unturned and unscaled here, so nothing is lost to rounding.
        scene.Child.position = scene.Child.position;

        Assert.Equal(before, SceneLook.Version);
    }
}
