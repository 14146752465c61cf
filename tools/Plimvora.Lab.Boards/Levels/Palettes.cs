namespace Plimvora.Lab.Boards.Levels;

/// <summary>Colour lists the drawings are painted with, and the exchanges that give a drawing new colours.</summary>
public static class Palettes
{
    public static readonly int[] FiveA = [0, 1, 2, 3, 4], FiveB = [4, 0, 5, 1, 2], FiveC = [3, 5, 0, 2, 1], FiveD = [2, 4, 1, 5, 3];
    public static readonly int[] Six = [0, 1, 2, 3, 4, 5];

    public static readonly IReadOnlyDictionary<int, int> Swap = new Dictionary<int, int> { [0] = 3, [1] = 5, [2] = 0, [3] = 1, [4] = 2, [5] = 4 };
    public static readonly IReadOnlyDictionary<int, int> Turn = new Dictionary<int, int> { [0] = 2, [1] = 4, [2] = 5, [3] = 0, [4] = 1, [5] = 3 };
    public static readonly IReadOnlyDictionary<int, int> Flip = new Dictionary<int, int> { [0] = 5, [1] = 3, [2] = 4, [3] = 1, [4] = 2, [5] = 0 };
}
