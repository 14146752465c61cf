namespace Plimvora.Platform.Physics;

/// <summary>Physics layers by number and name. Numbers 8, 9, 10 and 15 are fixed by the board and the shot.</summary>
public static class LayerMask
{
    public const int CellOn = 8;
    public const int CellOff = 9;
    public const int LineReflectWall = 10;
    public const int FlyingShot = 15;
    public const int All = ~0;

    private static readonly Dictionary<string, int> Layers = new(StringComparer.Ordinal)
    {
        ["Default"] = 0, ["UI"] = 5, ["CellOn"] = CellOn, ["CellOff"] = CellOff,
        ["LineReflectWall"] = LineReflectWall, ["Shot"] = FlyingShot,
    };

    public static int NameToLayer(string name) => Layers.TryGetValue(name, out int layer) ? layer : -1;

    /// <summary>The mask holding the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
