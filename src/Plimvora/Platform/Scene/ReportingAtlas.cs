using Plimvora.Core;

namespace Plimvora.Platform.Scene;

/// <summary>
/// The scene's atlas: a name the atlas does not hold still gives null and draws nothing, but is named in one
/// warning the first time it is asked for, so a mistyped sprite name is found in the log rather than by eye.
/// </summary>
public sealed class ReportingAtlas : ISpriteAtlas
{
    private readonly ISpriteAtlas atlas;
    private readonly Logger log;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public ReportingAtlas(ISpriteAtlas atlas, Logger log)
    {
        this.atlas = atlas;
        this.log = log;
    }

    public Sprite? GetSprite(string name)
    {
        var sprite = atlas.GetSprite(name);
        if (sprite is null && reported.Add(name)) log.Warning($"The atlas has no sprite named \"{name}\"; it draws nothing.");
        return sprite;
    }
}
