using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Level;

/// <summary>Turns the catalogue's sprite names into sprites once, when the game scene starts.</summary>
public sealed class ResourceManager
{
    public ResourceManager(ISpriteAtlas atlasBubble, ISpriteAtlas atlasUI)
    {
        this.atlasBubble = atlasBubble;
        this.atlasUI = atlasUI;
    }

    /// <summary>Tint per colour number, for particles and score texts.</summary>
    public Color[] bubbleColor { get; } =
    [
        Color.FromHex(0xF0463C), Color.FromHex(0xFFD23C), Color.FromHex(0x3CC85A),
        Color.FromHex(0x5AD2F5), Color.FromHex(0x3C5AE6), Color.FromHex(0xF064C8),
    ];

    public ISpriteAtlas atlasBubble { get; }
    public ISpriteAtlas atlasUI { get; }

    public Sprite?[] cellTexCurrent_Bubble { get; private set; } = [];
    public Sprite?[] cellTexCurrent_Duet { get; private set; } = [];
    public Sprite?[] cellTexCurrent_Special_0 { get; private set; } = [];
    public Sprite?[] cellTexCurrent_Special_1 { get; private set; } = [];
    public Sprite?[] cellTexCurrent_Special_2 { get; private set; } = [];
    public Sprite?[] cellTexCurrent_Item { get; private set; } = [];

    /// <summary>Colour bubbles carry their colour symbol (the blind switch of the settings); on until told.</summary>
    public bool blindOn { get; private set; } = true;

    /// <summary>Switches the colour bubbles between the pictures with symbols and the plain ones.</summary>
    public void SetBlind(bool on)
    {
        blindOn = on;
        SetSprites(atlasBubble, out var bubble, on ? GlobalDefine.atlasBubble_Default : GlobalDefine.atlasBubble_Plain);
        cellTexCurrent_Bubble = bubble;
    }

    public void Initialize()
    {
        SetSprites(atlasBubble, out var bubble, blindOn ? GlobalDefine.atlasBubble_Default : GlobalDefine.atlasBubble_Plain);
        SetSprites(atlasBubble, out var duet, GlobalDefine.atlasBubble_Duet);
        SetSprites(atlasBubble, out var special0, GlobalDefine.atlasBubble_Special_0);
        SetSprites(atlasBubble, out var special1, GlobalDefine.atlasBubble_Special_1);
        SetSprites(atlasBubble, out var special2, GlobalDefine.atlasBubble_Special_2);
        SetSprites(atlasUI, out var item, GlobalDefine.atlasUI_Item);
        cellTexCurrent_Bubble = bubble;
        cellTexCurrent_Duet = duet;
        cellTexCurrent_Special_0 = special0;
        cellTexCurrent_Special_1 = special1;
        cellTexCurrent_Special_2 = special2;
        cellTexCurrent_Item = item;
    }

    /// <summary>Entry i is the atlas sprite named nameArray[i]; a name the atlas lacks leaves an empty entry.</summary>
    public static void SetSprites(ISpriteAtlas atlas, out Sprite?[] spriteArray, IReadOnlyList<string> nameArray)
    {
        spriteArray = new Sprite?[nameArray.Count];
        for (int i = 0; i < nameArray.Count; i++) spriteArray[i] = atlas.GetSprite(nameArray[i]);
    }
}
