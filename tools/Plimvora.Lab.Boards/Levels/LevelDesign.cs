using Plimvora.Lab.Boards.Drawings;

namespace Plimvora.Lab.Boards.Levels;

/// <summary>A level's board: a drawing, perhaps in exchanged colours, with its special bubbles placed on it.</summary>
public sealed record LevelDesign(string Name, Func<DrawnBoard> Draw, IReadOnlyList<Placement> Placements)
{
    public static LevelDesign Of(Drawing drawing) => Of(drawing.Name, drawing);

    public static LevelDesign Of(string name, Drawing drawing, params Placement[] placements) => new(name, drawing.Draw, placements);

    /// <summary>An earlier drawing with its colour numbers exchanged, so a familiar outline plays anew.</summary>
    public static LevelDesign Recoloured(string name, Drawing drawing, IReadOnlyDictionary<int, int> map, params Placement[] placements) =>
        new(name, () => drawing.Draw().Recoloured(map), placements);

    public DrawnBoard Build() => Placement.Apply(Draw(), Placements);
}
