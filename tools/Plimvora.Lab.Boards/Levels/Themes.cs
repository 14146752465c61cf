using static Plimvora.Board.OverCodes;
using static Plimvora.Board.UnderCodes;
using static Plimvora.Lab.Boards.Make;
using static Plimvora.Lab.Boards.Pick;
using static Plimvora.Lab.Boards.Placement;
using static Plimvora.Lab.Boards.SpecialCodes;

namespace Plimvora.Lab.Boards.Levels;

/// <summary>The puzzles of the later levels: which specials go where. A cell takes the first placement that picks it.</summary>
public static class Themes
{
    public static readonly IReadOnlyList<(string name, Placement[] placements)> All =
    [
        // a curtain in front of the key link: time the shot for the turn it is open
        ("curtained_link", [Put(Links(2), PlainOver(Curtain)), Put(RowAt(0.65, 3), Over(Chain))]),
        // clouds hold up the drop below them even when its link is cut
        ("cloud_drop", [Put(Links(2, 5), Colourless(Cloud)), Put(RowAt(0.8, 4), Over(Ice))]),
        // a morph bomb in a field of glue: its colours free the glued bubbles
        ("morph_bomb_glue", [Put(RowAt(0.55, 4, 2), PlainOver(MorphBomb)), Put(RowAt(0.55, 1), Over(Glue)), Put(RowAt(0.6, 2), Over(Glue))]),
        // UFOs carry bubbles off: pop them early
        ("ufo_raid", [Put(RowAt(0.45, 3, 1), PlainOver(Ufo)), Put(Bottom(2), Over(Web))]),
        // stones prop the heavy part: cut round them
        ("stone_props", [Put(Links(2), Colourless(Stone)), Put(RowAt(0.75, 3), Over(Ice))]),
        // counters on the links turn to iron if left too long
        ("counting_links", [Put(Links(3), Over(Counter(6), Counter(5), Counter(4))), Put(RowAt(0.5, 4), Colourless(Iron))]),
        // a light bubble sweeps a locked row
        ("light_sweep", [Put(RowAt(0.6, 5, 2), Over(Light)), Put(RowAt(0.35, 3), Over(ChainLock))]),
        // masks on the links take three hits
        ("masked_links", [Put(Links(2), PlainOver(Mask)), Put(RowAt(0.8, 4), Over(Chain))]),
        // colour bombs paint their neighbours: use them to join groups
        ("colour_bombs", [Put(RowAt(0.5, 4, 1), PlainOver(ColorBomb)), Put(Bottom(3), Over(Web))]),
        // glue bombs glue what is round them: pop them from afar
        ("glue_bombs", [Put(RowAt(0.6, 4, 1), PlainOver(GlueBomb)), Put(RowAt(0.3, 4), Over(Ice))]),
        // black holes swallow shots near the bottom, a curtain guards the link
        ("black_holes", [Put(Bottom(2, 2), Colourless(BlackHole)), Put(Links(1), PlainOver(Curtain))]),
        // morphing bubbles beside a stone-propped link
        ("morphs", [Put(RowAt(0.5, 3, 1), PlainOver(Morph)), Put(Links(1), Colourless(Stone))]),
        // the combined codes over glue and chains
        ("combined", [Put(RowAt(0.4, 3), Over(OverGlue)), Put(RowAt(0.7, 3, 1), Over(OverChains))]),
    ];

    public static Placement[] Named(string name) => All.First(t => t.name == name).placements;
}
