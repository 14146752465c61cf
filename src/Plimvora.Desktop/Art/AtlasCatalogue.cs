/*
 * Gathers the recipes of the three lists by name, checks them and returns them in a fixed order.
 * Build fails early on a missing recipe or a bad stack, so whoever draws the result can rely on
 * each layer being there; nothing is painted here.
 */
using SkiaSharp;

namespace Plimvora.Desktop.Art;

/// <summary>Every sprite the atlas holds, by name, with its size and painter. Names come from the catalogue's
/// tables and <see cref="AtlasSpriteNames"/>; a name without a painter stops the build with a clear message.</summary>
internal static partial class AtlasCatalogue
{
    private const int BubbleSize = BubblePainter.Size;

    public static IReadOnlyList<SpriteRecipe> Build()
    {
        var byName = new Dictionary<string, SpriteRecipe>(StringComparer.Ordinal);
        // A name yielded twice keeps its last recipe, with no error.
        foreach (var recipe in BubbleRecipes().Concat(InterfaceRecipes()).Concat(BonusRecipes())) byName[recipe.Name] = recipe;

        var missing = AtlasSpriteNames.All.Where(name => !byName.ContainsKey(name)).ToList();
        if (missing.Count > 0)
            throw new InvalidOperationException("The atlas has no painter for sprite(s): " + string.Join(", ", missing));

        foreach (var recipe in byName.Values)
        {
            if (recipe.Stack.Count > 0 && recipe.Paint is not null)
                throw new InvalidOperationException($"Sprite {recipe.Name} has both a painter and a stack; it takes one or the other.");
            // A layer must itself have a painter, so a stack cannot contain another stack.
            foreach (string layer in recipe.Stack)
                if (!byName.TryGetValue(layer, out var under) || under.Paint is null
                    || under.Width != recipe.Width || under.Height != recipe.Height)
                    throw new InvalidOperationException($"Sprite {recipe.Name} stacks {layer}, which is not a painted sprite of its size.");
        }

        // Names in All come first, in its order; recipes it does not list follow.
        var ordered = AtlasSpriteNames.All.Select(name => byName[name]).ToList();
        ordered.AddRange(byName.Values.Where(r => !AtlasSpriteNames.All.Contains(r.Name)));
        return ordered;
    }

    private static SpriteRecipe Bubble(string name, Action<SKCanvas> paint) => new(name, BubbleSize, BubbleSize, paint);

    private static SpriteRecipe Square(string name, int size, Action<SKCanvas> paint) => new(name, size, size, paint);
}
