namespace Plimvora.Platform.Scene;

/// <summary>An atlas that knows sprite names and sizes only: headless runs, and the desktop's list of what it drew.</summary>
public sealed class NameAtlas : ISpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public NameAtlas(IEnumerable<string> names)
    {
        foreach (var name in names) Add(new Sprite(name));
    }

    public NameAtlas(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites) Add(sprite);
    }

    public int Count => sprites.Count;

    public void Add(Sprite sprite) => sprites[sprite.name] = sprite;

    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);
}
