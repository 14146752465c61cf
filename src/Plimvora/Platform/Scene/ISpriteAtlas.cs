namespace Plimvora.Platform.Scene;

/// <summary>Sprites by name. A name the atlas does not hold gives null, and nothing is drawn for it.</summary>
public interface ISpriteAtlas
{
    Sprite? GetSprite(string name);
}
