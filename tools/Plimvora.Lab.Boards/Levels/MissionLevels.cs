/*
 * Builds a fixed table of mission boards, grouped into one MissionFolder per difficulty. The
 * palette arrays feed the drawings listed in All, and Folder joins each group to its difficulty
 * number, its declared colour count and a folder name looked up in CSVReader. The table is made
 * once, when the class is initialised, but it holds only recipes: a LevelDesign keeps a delegate,
 * and the board is drawn, recoloured where asked and given its special bubbles when Build is
 * called. A design's colours must match the count its folder declares, because BoardRules.Faults
 * reports a board with more or fewer.
 */
using Plimvora.Lab.Boards.Drawings;
using Plimvora.Level;
using static Plimvora.Board.OverCodes;
using static Plimvora.Board.UnderCodes;
using static Plimvora.Lab.Boards.Levels.Palettes;
using static Plimvora.Lab.Boards.Make;
using static Plimvora.Lab.Boards.Pick;
using static Plimvora.Lab.Boards.Placement;
using static Plimvora.Lab.Boards.SpecialCodes;

namespace Plimvora.Lab.Boards.Levels;

/// <summary>
/// The daily mission levels, ten per difficulty. Each day the game draws one mission number and offers it in
/// four difficulties, one after another:
/// Normal has four colours, plain and two-colour bubbles, for a relaxed five minutes; Hard five colours with a
/// few stones, chains and ice; VeryHard five colours with locks, glue, webs and counters; SuperHard six colours
/// with the later specials (curtains, masks, morphs, bombs). The game pays a mission by its difficulty and allows
/// every booster whatever the file says; the files still carry a valid reward-free row and "OOOOX", so they pass
/// the same checks as the numbered levels.
/// </summary>
public static class MissionLevels
{
    /// <summary>
    /// Each Folder call in All passes exactly ten designs. The params list accepts another length
    /// without complaint, so change this number and the four lists together.
    /// </summary>
    public const int Count = 10;
    /// <summary>
    /// Given as maxRows to BoardRules.Faults, this limit is inclusive: with the minimum of 14, a
    /// board of 30 rows passes and one of 31 is a fault. The numbered levels are held to
    /// BoardCell.Rows instead.
    /// </summary>
    public const int MaxRows = 30;

    /// <summary>
    /// Each list holds four different colour numbers, as many as the Normal folder declares.
    /// Designs pick a list by index, so editing one repaints every design that shares it: Four[0]
    /// colours both the bridge and the zigzag, while the second bridge takes Four[3] to look
    /// different.
    /// </summary>
    private static readonly int[][] Four = [[0, 1, 2, 3], [3, 4, 0, 5], [5, 2, 4, 1], [1, 3, 5, 0], [4, 0, 3, 2]];
    /// <summary>
    /// Used by the VeryHard folder only; the Hard designs start from drawings that take no list and
    /// have their colours exchanged afterwards.
    /// </summary>
    private static readonly int[][] Five = [FiveA, FiveB, FiveC, FiveD, [5, 3, 4, 0, 1]];
    /// <summary>
    /// The two lists written out here hold the same six numbers, so only their order tells them
    /// apart. A drawing that returns in the SuperHard folder takes another list each time, as the
    /// three bridges do with 0, 1 and 2.
    /// </summary>
    private static readonly int[][] SixColours = [Six, [3, 0, 5, 1, 4, 2], [5, 4, 3, 2, 1, 0]];

    /// <summary>
    /// Static initialisers run from top to bottom, so the palette arrays must stay above this
    /// property; below it they would still be null when the designs index them. Folder reads
    /// dailyMissionFolders one place further on than the difficulty, 0 taking entry 1 and 3 taking
    /// entry 4, so that array needs at least five entries or the class fails to initialise. It also
    /// strips trailing slashes from the name.
    /// </summary>
    public static IReadOnlyList<MissionFolder> All { get; } =
    [
        Folder(0, 4,
            LevelDesign.Of("bridge", new Bridge(Four[0])),
            LevelDesign.Of("target", new Target(Four[1])),
            LevelDesign.Of("columns", new Columns(Four[2])),
            LevelDesign.Of("mushroom", new Mushroom(Four[3])),
            LevelDesign.Of("pyramid_steps", new PyramidSteps(Four[4])),
            LevelDesign.Of("zigzag", new Zigzag(Four[0])),
            LevelDesign.Of("checker", new Checker(Four[1])),
            LevelDesign.Recoloured("diagonal_stripes", new DiagonalStripes(), Swap),
            LevelDesign.Of("bridge_bright", new Bridge(Four[3])),
            LevelDesign.Of("target_soft", new Target(Four[4]))),
        Folder(1, 5,
            LevelDesign.Recoloured("tower_stones", new Tower(), Swap, Put(Links(2), Colourless(Stone))),
            LevelDesign.Recoloured("sunrise_chains", new Sunrise(), Flip, Put(Row(10, 2), Over(Chain))),
            LevelDesign.Recoloured("letter_p_ice", new LetterP(), Turn, Put(Row(9, 3), Over(Ice))),
            LevelDesign.Recoloured("hourglass_stones", new Hourglass(), Flip, Put(Bottom(3), Colourless(Stone))),
            LevelDesign.Recoloured("cherries_chains", new Cherries(), Swap, Put(Row(8, 3, 1), Over(Chain))),
            LevelDesign.Recoloured("candy_iron", new CandyStripes(), Turn, Put(Row(7, 3), Colourless(Iron))),
            LevelDesign.Recoloured("owl_chains", new Owl(), Flip, Put(Row(12, 3), Over(Chain))),
            LevelDesign.Recoloured("diamonds_ice", new Diamonds(), Swap, Put(Row(14, 3, 1), Over(Ice))),
            LevelDesign.Recoloured("honeycomb_stones", new Honeycomb(), Flip, Put(Links(2), Colourless(Stone))),
            LevelDesign.Recoloured("chandelier_chains", new Chandelier(), Turn, Put(Row(11, 3), Over(Chain)))),
        Folder(2, 5,
            LevelDesign.Of("bridge_locks", new Bridge(Five[1]), Put(Links(3), Over(ChainLock)), Put(Row(15, 3), Over(Chain))),
            LevelDesign.Of("target_glue", new Target(Five[2]), Put(Row(11, 2), Over(Glue)), Put(Row(6, 4), Over(Ice))),
            LevelDesign.Of("columns_webs", new Columns(Five[3]), Put(Bottom(3), Over(Web)), Put(Row(9, 3), Over(Chain))),
            LevelDesign.Of("mushroom_counters", new Mushroom(Five[4]),
                Put(Links(3), Over(Counter(6), Counter(5), Counter(4))), Put(Row(12, 4), Over(Chain))),
            LevelDesign.Of("zigzag_clouds", new Zigzag(Five[0]), Put(Cells((13, 5)), Colourless(Cloud)), Put(Row(8, 3), Over(ChainLock))),
            LevelDesign.Of("checker_ice", new Checker(Five[2]), Put(Row(10, 2, 1), Over(Ice)), Put(Bottom(2), Over(Web))),
            LevelDesign.Of("letter_h_glue", new LetterH(Five[1]), Put(Row(12, 3), Over(Glue)), Put(Links(1), Colourless(Iron))),
            LevelDesign.Of("pyramid_locks", new PyramidSteps(Five[3]), Put(Row(14, 3), Over(ChainLock)), Put(Bottom(2), Colourless(BlackHole))),
            LevelDesign.Recoloured("tower_webs", new Tower(), Flip, Put(Bottom(3), Over(Web)), Put(Row(16, 3), Over(Chain))),
            LevelDesign.Recoloured("owl_counters", new Owl(), Swap, Put(Links(2), Over(Counter(7), Counter(6))), Put(Row(14, 4), Over(Ice)))),
        Folder(3, 6,
            LevelDesign.Of("columns_curtains", new Columns(SixColours[2]), Put(Links(3), PlainOver(Curtain)), Put(Row(12, 3), Over(ChainLock))),
            LevelDesign.Of("checker_masks", new Checker(SixColours[1]), Put(Row(12, 3, 1), PlainOver(Mask)), Put(Row(7, 3), Over(Glue))),
            LevelDesign.Of("checker_morphs", new Checker(SixColours[0]), Put(Row(10, 3, 1), PlainOver(Morph)), Put(Bottom(2), Over(Web))),
            LevelDesign.Of("bridge_bombs", new Bridge(SixColours[0]), Put(Row(14, 4, 1), PlainOver(MorphBomb)), Put(Links(2), Over(ChainLock))),
            LevelDesign.Of("columns_glue_bombs", new Columns(SixColours[1]), Put(Row(12, 3), PlainOver(GlueBomb)), Put(Bottom(3), Over(Web))),
            LevelDesign.Of("mushroom_colour_bombs", new Mushroom(SixColours[2]), Put(Row(12, 4, 1), PlainOver(ColorBomb)), Put(Row(6, 3), Over(Chain))),
            LevelDesign.Of("pyramid_ufos", new PyramidSteps(SixColours[2]), Put(Row(10, 4, 1), PlainOver(Ufo)), Put(Row(15, 3), Over(Ice))),
            LevelDesign.Of("pyramid_over_glue", new PyramidSteps(SixColours[1]), Put(Row(10, 3), Over(OverGlue)), Put(Row(16, 4), Over(Glue))),
            LevelDesign.Recoloured("bridge_parade", new Bridge(SixColours[1]), Flip,
                Put(Row(8, 3, 1), Over(OverChains)), Put(Row(14, 4), PlainOver(Mask, Morph, Curtain))),
            LevelDesign.Of("bridge_finale", new Bridge(SixColours[2]),
                Put(Row(6, 4, 1), Over(ChainLock, Glue, Counter(8))), Put(Row(16, 4), PlainOver(Mask, GlueBomb)), Put(Bottom(2), Colourless(Iron)))),
    ];

    /// <summary>The folder of mission difficulty d (0 Normal .. 3 SuperHard), as the game reads it.</summary>
    private static MissionFolder Folder(int difficulty, int colours, params LevelDesign[] designs) =>
        new(CSVReader.dailyMissionFolders[difficulty + 1].TrimEnd('/'), difficulty, colours, designs);
}
