/*
 * Checks when a text may go on using the texture it was last drawn from. Look gathers a text's
 * settings and turns them into a key and an opacity through TextRenderer.KeyOf; Made builds a
 * texture for a key, either kept or let go. The tests then ask StillDraws whether that texture
 * fits the new key, and check that fading changes only the opacity.
 */
using Plimvora.Desktop.Text;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Desktop.Text;

/// <summary>
/// A text drawn last frame keeps its texture without a look-up only while that texture draws exactly what the
/// text asks for now: moved or faded, yes; other words, size, colours or outline, no; nor once it was let go.
/// </summary>
public class TextReuseTests
{
    public sealed record Look(string Text = "+120", float PixelSize = 24, float Alpha = 1, float OutlineAlpha = 0.85f, float OutlineWidth = 3,
        bool Bold = true, string Font = FontNames.Main, float Red = 1)
    {
        public TextKey? Key(out float opacity) => TextRenderer.KeyOf(Text, PixelSize, new Color(Red, 1, 1, Alpha),
            new Color(0.15f, 0.08f, 0.3f, OutlineAlpha), OutlineWidth, Bold, TextAlign.Center, Font, "", out opacity);
    }

    /// <summary>
    /// Being kept shows in Recency: a texture with a place in a linked list is still held, one
    /// without it counts as let go.
    /// </summary>
    private static TextTexture Made(TextKey key, bool kept)
    {
        var texture = new TextTexture(key, default, default, null, default);
        if (kept) texture.Recency = new LinkedList<TextTexture>().AddFirst(texture);
        return texture;
    }

    /// <summary>
    /// The outline's alpha counts relative to the fill's: 0.34 over 0.4 is 0.85, as in the plain
    /// look, while 0.5 over 1 is not. A size of 24.3 rounds to 24 and keeps the key; 26 does not.
    /// </summary>
    public static TheoryData<string, Look, bool> Changes => new()
    {
        { "nothing", new Look(), true },
        { "fainter, outline and all", new Look(Alpha: 0.4f, OutlineAlpha: 0.34f), true },
        { "a pixel size that rounds the same", new Look(PixelSize: 24.3f), true },
        { "other words", new Look(Text: "+130"), false },
        { "bigger", new Look(PixelSize: 26), false },
        { "another fill colour", new Look(Red: 0.5f), false },
        { "the outline fainter than the fill", new Look(OutlineAlpha: 0.5f), false },
        { "a thicker outline", new Look(OutlineWidth: 4), false },
        { "not bold", new Look(Bold: false), false },
        { "another font", new Look(Font: "Other"), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ATextKeepsItsLastTextureOnlyWhileItDrawsTheSame(string change, Look now, bool kept)
    {
        var last = Made(new Look().Key(out _)!.Value, kept: true);
        var key = now.Key(out _)!.Value;

        Assert.True(kept == TextRenderer.StillDraws(last, key), change);
    }

    [Fact]
    public void ATextureLetGoOrNeverGotIsNotTakenAgain()
    {
        var key = new Look().Key(out _)!.Value;

        Assert.False(TextRenderer.StillDraws(Made(key, kept: false), key));
        Assert.False(TextRenderer.StillDraws(null, key));
    }

    [Fact]
    public void AFadedTextKeepsItsKeyAndIsDrawnFainter()
    {
        var full = new Look().Key(out float fullOpacity);
        // 0.255 is 0.85 of 0.3, so the outline fades in step with the fill and only the opacity
        // drops, to 0.3.
        var faded = new Look(Alpha: 0.3f, OutlineAlpha: 0.255f).Key(out float fadedOpacity);

        Assert.Equal(full, faded);
        Assert.Equal(1f, fullOpacity);
        Assert.Equal(0.3f, fadedOpacity);
        // With fill and outline both fully transparent there is nothing to draw, so there is no
        // key.
        Assert.Null(new Look(Alpha: 0, OutlineAlpha: 0).Key(out _));
    }
}
