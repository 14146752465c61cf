using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Editor;

/// <summary>The editor's sprites by colour and by code, and the two tints of the over layer.</summary>
public sealed class ResourceManager_Editor
{
    public ResourceManager_Editor(ISpriteAtlas atlas)
    {
        ResourceManager.SetSprites(atlas, out var bubble, GlobalDefine.atlasBubble_Default);
        ResourceManager.SetSprites(atlas, out var duet, GlobalDefine.atlasBubble_Duet);
        // The editor shows the black hole itself: in play it is a separate object, not an under sprite.
        var under = GlobalDefine.atlasBubble_Special_0.ToArray();
        under[3] = SpriteNames.BlackHole;
        ResourceManager.SetSprites(atlas, out var special0, under);
        ResourceManager.SetSprites(atlas, out var special1, GlobalDefine.atlasBubble_Special_1);
        bubbleSprites = bubble;
        duetSprites = duet;
        underSprites = special0;
        overSprites = special1;
        emptySprite = atlas.GetSprite(SpriteNames.Empty);
        emptyBubbleSprite = atlas.GetSprite(SpriteNames.BubbleOutline);
        outlineSprite = atlas.GetSprite(SpriteNames.BubbleOutline);
    }

    public Sprite?[] bubbleSprites { get; }
    public Sprite?[] duetSprites { get; }
    public Sprite?[] underSprites { get; }
    public Sprite?[] overSprites { get; }
    public Sprite? emptySprite { get; }
    /// <summary>An empty slot of the shot-colour sequence.</summary>
    public Sprite? emptyBubbleSprite { get; }
    public Sprite? outlineSprite { get; }

    public Color defaultColor { get; } = Color.white;
    /// <summary>Curtains and masks are drawn see-through, so the bubble they cover stays visible.</summary>
    public Color transparentColor { get; } = new(1, 1, 1, 0.55f);

    public static Sprite? Pick(Sprite?[] sprites, int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;
}
