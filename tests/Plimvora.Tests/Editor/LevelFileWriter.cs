namespace Plimvora.Tests.Editor;

/// <summary>Small level files written straight into a raw data folder, as a designer's earlier saves left them.</summary>
public static class LevelFileWriter
{
    public const string Header = "LEVEL,CELL,BUBBLE_COUNT,BUBBLE_COLOR,LEVEL_DIFFICULTY,STAR_SCORE_0,STAR_SCORE_1,STAR_SCORE_2,STAR_MAX,REWARD_COIN,REWARD_ITEM,ITEM,GROUP_COLOR,MATCH_RATE";

    /// <summary>
    /// A level file; cells are codes joined by ";", the grid columns only when given. As a save does, it holds a
    /// code for every cell of its grid (11 × 64 without the columns): the cells given come first, the rest are
    /// empty, unless <paramref name="fill"/> is off.
    /// </summary>
    public static void Write(string rawData, int level, string cells = "O-1-12x;O-1-13x", int difficulty = 0, int coins = 0, string items = "x0000",
        int? gridX = null, int? gridY = null, string colours = "x", bool fill = true)
    {
        int count = cells.Split(';').Length, grid = (gridX ?? 11) * (gridY ?? 64);
        if (fill && count < grid) cells += string.Concat(Enumerable.Repeat(";X-1-10x", grid - count));
        string header = Header + (gridX is null ? "" : ",GRID_X,GRID_Y");
        string row = $"{level},{cells},25,{colours},{difficulty},100,200,300,400,{coins},{items},OOXXO,3,0.5" + (gridX is null ? "" : $",{gridX},{gridY}");
        File.WriteAllText(Path.Combine(rawData, "LevelData", $"LevelData_{level}.csv"), header + "\n" + row + "\n");
    }
}
