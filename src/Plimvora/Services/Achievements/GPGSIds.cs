/*
 * Ties the achievement numbers used by game logic to the identifiers of the games service. The
 * constants hold the identifiers; achievementID and achievementName list them in the same order,
 * so one number picks matching entries from both. AchievementManager.Report lets through 0 to 92,
 * which are exactly the valid indexes of the two lists. The position in the lists is what gives an
 * achievement its number, so inserting, removing or reordering an entry shifts the meaning of the
 * numbers after it. There is no mutable state and no order of calls to keep.
 */
namespace Plimvora.Services.Achievements;

/// <summary>
/// The games service's identifiers of the 93 achievements, named by their constants and listed in index order.
/// </summary>
public static class GPGSIds
{
    /// <summary>
    /// Number 0, the start of the level run (0 to 14). The identifiers are case-sensitive: this one
    /// and that of achievement_total_score_100k (number 26) differ only in the case of the last
    /// letter, so a comparison or a file name that ignores case would merge the two.
    /// </summary>
    public const string achievement_level_2_cleared = "CgkIpl1mv0raEAIQAA";
    public const string achievement_level_5_cleared = "CgkIpl1mv0raEAIQAB";
    public const string achievement_level_10_cleared = "CgkIpl1mv0raEAIQAC";
    public const string achievement_level_25_cleared = "CgkIpl1mv0raEAIQAD";
    public const string achievement_level_50_cleared = "CgkIpl1mv0raEAIQAE";
    /// <summary>
    /// Number 5. The steps of the level run are uneven up to here (2, 5, 10, 25, 50, 100) and then
    /// go by hundreds, so from this entry on the number is the level divided by 100, plus 4: level
    /// 300 gives 3 + 4 = 7.
    /// </summary>
    public const string achievement_level_100_cleared = "CgkIpl1mv0raEAIQAF";
    public const string achievement_level_200_cleared = "CgkIpl1mv0raEAIQAG";
    public const string achievement_level_300_cleared = "CgkIpl1mv0raEAIQAH";
    public const string achievement_level_400_cleared = "CgkIpl1mv0raEAIQAI";
    public const string achievement_level_500_cleared = "CgkIpl1mv0raEAIQAJ";
    public const string achievement_level_600_cleared = "CgkIpl1mv0raEAIQAK";
    public const string achievement_level_700_cleared = "CgkIpl1mv0raEAIQAL";
    public const string achievement_level_800_cleared = "CgkIpl1mv0raEAIQAM";
    public const string achievement_level_900_cleared = "CgkIpl1mv0raEAIQAN";
    /// <summary>
    /// Number 14, the end of the level run: 1000 / 100 + 4 = 14. The name spells out 1000, while
    /// the score and bubble names write 1k for the same amount, so a name put together from a
    /// number has to follow the spelling of its own run.
    /// </summary>
    public const string achievement_level_1000_cleared = "CgkIpl1mv0raEAIQAO";
    /// <summary>
    /// Number 15, the start of the high-score run (15 to 20). Its steps of 5k, 10k, 50k and 100k
    /// also occur in the total-score run under other numbers: 10k is 18 here and 23 there, so the
    /// two runs must not be mixed up when a number is chosen.
    /// </summary>
    public const string achievement_high_score_1k = "CgkIpl1mv0raEAIQAP";
    public const string achievement_high_score_3k = "CgkIpl1mv0raEAIQAQ";
    public const string achievement_high_score_5k = "CgkIpl1mv0raEAIQAR";
    public const string achievement_high_score_10k = "CgkIpl1mv0raEAIQAS";
    public const string achievement_high_score_50k = "CgkIpl1mv0raEAIQAT";
    public const string achievement_high_score_100k = "CgkIpl1mv0raEAIQAU";
    /// <summary>
    /// Number 21, the start of the total-score run (21 to 31). It begins at 2k, where the
    /// high-score run begins at 1k, so the two do not line up step by step and no fixed offset
    /// leads from one to the other.
    /// </summary>
    public const string achievement_total_score_2k = "CgkIpl1mv0raEAIQAV";
    public const string achievement_total_score_5k = "CgkIpl1mv0raEAIQAW";
    public const string achievement_total_score_10k = "CgkIpl1mv0raEAIQAX";
    public const string achievement_total_score_30k = "CgkIpl1mv0raEAIQAY";
    public const string achievement_total_score_50k = "CgkIpl1mv0raEAIQAZ";
    public const string achievement_total_score_100k = "CgkIpl1mv0raEAIQAa";
    public const string achievement_total_score_500k = "CgkIpl1mv0raEAIQAb";
    public const string achievement_total_score_1m = "CgkIpl1mv0raEAIQAc";
    public const string achievement_total_score_3m = "CgkIpl1mv0raEAIQAd";
    public const string achievement_total_score_5m = "CgkIpl1mv0raEAIQAe";
    /// <summary>
    /// Number 31, the last total-score step. Ten million lies well inside a 32-bit whole number,
    /// whose largest value is 2,147,483,647, and SavedValueCheck accepts a TOTAL_SCORE up to that
    /// limit.
    /// </summary>
    public const string achievement_total_score_10m = "CgkIpl1mv0raEAIQAf";
    /// <summary>
    /// Number 32, the start of the drop entries: four for 5 to 30 bubbles (32 to 35), then nine for
    /// totals (36 to 44). The pop entries repeat this pattern of thirteen in the same order, so a
    /// pop number is the matching drop number plus 13: 32 + 13 = 45 for 5 bubbles.
    /// </summary>
    public const string achievement_drop_5_bubbles = "CgkIpl1mv0raEAIQAg";
    public const string achievement_drop_10_bubbles = "CgkIpl1mv0raEAIQAh";
    public const string achievement_drop_20_bubbles = "CgkIpl1mv0raEAIQAi";
    public const string achievement_drop_30_bubbles = "CgkIpl1mv0raEAIQAj";
    /// <summary>
    /// Number 36, the start of the dropped totals. The word order changes here: the amount comes
    /// before "bubbles" and the verb moves to the end, unlike achievement_drop_30_bubbles just
    /// above. achievementName takes its text from these names, so a search by name has to use each
    /// form as written.
    /// </summary>
    public const string achievement_total_100_bubbles_dropped = "CgkIpl1mv0raEAIQAk";
    public const string achievement_total_500_bubbles_dropped = "CgkIpl1mv0raEAIQAl";
    public const string achievement_total_1k_bubbles_dropped = "CgkIpl1mv0raEAIQAm";
    public const string achievement_total_5k_bubbles_dropped = "CgkIpl1mv0raEAIQAn";
    public const string achievement_total_10k_bubbles_dropped = "CgkIpl1mv0raEAIQAo";
    public const string achievement_total_50k_bubbles_dropped = "CgkIpl1mv0raEAIQAp";
    public const string achievement_total_100k_bubbles_dropped = "CgkIpl1mv0raEAIQAq";
    public const string achievement_total_500k_bubbles_dropped = "CgkIpl1mv0raEAIQAr";
    /// <summary>
    /// Number 44, the end of the dropped totals. The steps go 100, 500, 1k, 5k and so on to 1m, by
    /// factors of 5 and 2 in turn, so the nine entries cover a range of ten thousand to one.
    /// </summary>
    public const string achievement_total_1m_bubbles_dropped = "CgkIpl1mv0raEAIQAs";
    /// <summary>
    /// Number 45, the start of the pop entries (45 to 57), laid out like the drop entries. Adding a
    /// step to one group alone would break the fixed distance of 13 and move the numbers of what
    /// follows.
    /// </summary>
    public const string achievement_pop_5_bubbles = "CgkIpl1mv0raEAIQAt";
    public const string achievement_pop_10_bubbles = "CgkIpl1mv0raEAIQAu";
    public const string achievement_pop_20_bubbles = "CgkIpl1mv0raEAIQAv";
    public const string achievement_pop_30_bubbles = "CgkIpl1mv0raEAIQAw";
    /// <summary>
    /// Number 49, the first popped total: 36 for the same dropped total, plus 13.
    /// </summary>
    public const string achievement_total_100_bubbles_popped = "CgkIpl1mv0raEAIQAx";
    public const string achievement_total_500_bubbles_popped = "CgkIpl1mv0raEAIQAy";
    public const string achievement_total_1k_bubbles_popped = "CgkIpl1mv0raEAIQAz";
    public const string achievement_total_5k_bubbles_popped = "CgkIpl1mv0raEAIQA0";
    public const string achievement_total_10k_bubbles_popped = "CgkIpl1mv0raEAIQA1";
    public const string achievement_total_50k_bubbles_popped = "CgkIpl1mv0raEAIQA2";
    public const string achievement_total_100k_bubbles_popped = "CgkIpl1mv0raEAIQA3";
    public const string achievement_total_500k_bubbles_popped = "CgkIpl1mv0raEAIQA4";
    /// <summary>
    /// Number 57, the last popped total, and again 13 above its dropped counterpart at 44.
    /// </summary>
    public const string achievement_total_1m_bubbles_popped = "CgkIpl1mv0raEAIQA5";
    /// <summary>
    /// Number 58, the start of the combo entries: pops are 58 to 61 and drops 62 to 65, both with
    /// the steps 5, 10, 20 and 30, so a drop combo has the number of its pop combo plus 4.
    /// </summary>
    public const string achievement_combo_pops_x5 = "CgkIpl1mv0raEAIQA6";
    public const string achievement_combo_pops_x10 = "CgkIpl1mv0raEAIQA7";
    /// <summary>
    /// This name and the next have an underscore between x and the amount, which the x5 and x10
    /// names do not. nameof carries the spelling into achievementName, so renaming the constant
    /// would also change the text in that list.
    /// </summary>
    public const string achievement_combo_pops_x_20 = "CgkIpl1mv0raEAIQA8";
    public const string achievement_combo_pops_x_30 = "CgkIpl1mv0raEAIQA9";
    /// <summary>
    /// Number 62. This entry says "drops" and the three after it say "drop", which matters to code
    /// that looks entries up by name. Its identifier differs from that of
    /// achievement_total_1k_stars_won (number 88) only in the case of the last letter.
    /// </summary>
    public const string achievement_combo_drops_x5 = "CgkIpl1mv0raEAIQBA";
    public const string achievement_combo_drop_x10 = "CgkIpl1mv0raEAIQBB";
    public const string achievement_combo_drop_x20 = "CgkIpl1mv0raEAIQBC";
    public const string achievement_combo_drop_x30 = "CgkIpl1mv0raEAIQBD";
    /// <summary>
    /// Number 66, the start of the screen-clearing run (66 to 72). Its steps are 5, 10, 30, 50,
    /// 100, 500 and 1000, with no 20, so the third entry stands for 30 here and for 20 in the combo
    /// runs.
    /// </summary>
    public const string achievement_clearing_screen_x5 = "CgkIpl1mv0raEAIQBE";
    public const string achievement_clearing_screen_x10 = "CgkIpl1mv0raEAIQBF";
    public const string achievement_clearing_screen_x30 = "CgkIpl1mv0raEAIQBG";
    public const string achievement_clearing_screen_x50 = "CgkIpl1mv0raEAIQBH";
    public const string achievement_clearing_screen_x100 = "CgkIpl1mv0raEAIQBI";
    public const string achievement_clearing_screen_x500 = "CgkIpl1mv0raEAIQBJ";
    public const string achievement_clearing_screen_x1000 = "CgkIpl1mv0raEAIQBK";
    /// <summary>
    /// Number 73, the start of the bomb run (73 to 78). The laser run after it has the same six
    /// steps, so a laser number is the bomb number plus 6: x50 is 75 for the bomb and 81 for the
    /// laser.
    /// </summary>
    public const string achievement_boosting_bomb_x10 = "CgkIpl1mv0raEAIQBL";
    public const string achievement_boosting_bomb_x30 = "CgkIpl1mv0raEAIQBM";
    public const string achievement_boosting_bomb_x50 = "CgkIpl1mv0raEAIQBN";
    public const string achievement_boosting_bomb_x100 = "CgkIpl1mv0raEAIQBO";
    public const string achievement_boosting_bomb_x500 = "CgkIpl1mv0raEAIQBP";
    /// <summary>
    /// Number 78. The last step is written x1k here and in the laser run, but x1000 in the
    /// screen-clearing run.
    /// </summary>
    public const string achievement_boosting_bomb_x1k = "CgkIpl1mv0raEAIQBQ";
    /// <summary>
    /// Number 79, the start of the laser run (79 to 84), six above the bomb entry for the same
    /// step.
    /// </summary>
    public const string achievement_boosting_laser_beam_x10 = "CgkIpl1mv0raEAIQBR";
    public const string achievement_boosting_laser_beam_x30 = "CgkIpl1mv0raEAIQBS";
    public const string achievement_boosting_laser_beam_x50 = "CgkIpl1mv0raEAIQBT";
    public const string achievement_boosting_laser_beam_x100 = "CgkIpl1mv0raEAIQBU";
    public const string achievement_boosting_laser_beam_x500 = "CgkIpl1mv0raEAIQBV";
    public const string achievement_boosting_laser_beam_x1k = "CgkIpl1mv0raEAIQBW";
    /// <summary>
    /// Number 85, the start of the star run (85 to 92). It goes 10, 100, 500, 1k, 2k, 3k, 5k, 10k,
    /// so it has a 2k and a 3k step but none at 50.
    /// </summary>
    public const string achievement_total_10_stars_won = "CgkIpl1mv0raEAIQBX";
    public const string achievement_total_100_stars_won = "CgkIpl1mv0raEAIQBY";
    public const string achievement_total_500_stars_won = "CgkIpl1mv0raEAIQBZ";
    public const string achievement_total_1k_stars_won = "CgkIpl1mv0raEAIQBa";
    public const string achievement_total_2k_stars_won = "CgkIpl1mv0raEAIQBb";
    public const string achievement_total_3k_stars_won = "CgkIpl1mv0raEAIQBc";
    public const string achievement_total_5k_stars_won = "CgkIpl1mv0raEAIQBd";
    /// <summary>
    /// Number 92, the last one. A further achievement takes number 93 and has to be appended at the
    /// end of both lists, and the upper bound in AchievementManager.Report has to rise with it: as
    /// long as that is 92, Report(93) returns before recording or forwarding anything.
    /// </summary>
    public const string achievement_total_10k_stars_won = "CgkIpl1mv0raEAIQBe";

    /// <summary>The identifiers by achievement number, 0 to 92.</summary>
    public static readonly IReadOnlyList<string> achievementID =
    [
        achievement_level_2_cleared,
        achievement_level_5_cleared,
        achievement_level_10_cleared,
        achievement_level_25_cleared,
        achievement_level_50_cleared,
        achievement_level_100_cleared,
        achievement_level_200_cleared,
        achievement_level_300_cleared,
        achievement_level_400_cleared,
        achievement_level_500_cleared,
        achievement_level_600_cleared,
        achievement_level_700_cleared,
        achievement_level_800_cleared,
        achievement_level_900_cleared,
        achievement_level_1000_cleared,
        achievement_high_score_1k,
        achievement_high_score_3k,
        achievement_high_score_5k,
        achievement_high_score_10k,
        achievement_high_score_50k,
        achievement_high_score_100k,
        achievement_total_score_2k,
        achievement_total_score_5k,
        achievement_total_score_10k,
        achievement_total_score_30k,
        achievement_total_score_50k,
        achievement_total_score_100k,
        achievement_total_score_500k,
        achievement_total_score_1m,
        achievement_total_score_3m,
        achievement_total_score_5m,
        achievement_total_score_10m,
        achievement_drop_5_bubbles,
        achievement_drop_10_bubbles,
        achievement_drop_20_bubbles,
        achievement_drop_30_bubbles,
        achievement_total_100_bubbles_dropped,
        achievement_total_500_bubbles_dropped,
        achievement_total_1k_bubbles_dropped,
        achievement_total_5k_bubbles_dropped,
        achievement_total_10k_bubbles_dropped,
        achievement_total_50k_bubbles_dropped,
        achievement_total_100k_bubbles_dropped,
        achievement_total_500k_bubbles_dropped,
        achievement_total_1m_bubbles_dropped,
        achievement_pop_5_bubbles,
        achievement_pop_10_bubbles,
        achievement_pop_20_bubbles,
        achievement_pop_30_bubbles,
        achievement_total_100_bubbles_popped,
        achievement_total_500_bubbles_popped,
        achievement_total_1k_bubbles_popped,
        achievement_total_5k_bubbles_popped,
        achievement_total_10k_bubbles_popped,
        achievement_total_50k_bubbles_popped,
        achievement_total_100k_bubbles_popped,
        achievement_total_500k_bubbles_popped,
        achievement_total_1m_bubbles_popped,
        achievement_combo_pops_x5,
        achievement_combo_pops_x10,
        achievement_combo_pops_x_20,
        achievement_combo_pops_x_30,
        achievement_combo_drops_x5,
        achievement_combo_drop_x10,
        achievement_combo_drop_x20,
        achievement_combo_drop_x30,
        achievement_clearing_screen_x5,
        achievement_clearing_screen_x10,
        achievement_clearing_screen_x30,
        achievement_clearing_screen_x50,
        achievement_clearing_screen_x100,
        achievement_clearing_screen_x500,
        achievement_clearing_screen_x1000,
        achievement_boosting_bomb_x10,
        achievement_boosting_bomb_x30,
        achievement_boosting_bomb_x50,
        achievement_boosting_bomb_x100,
        achievement_boosting_bomb_x500,
        achievement_boosting_bomb_x1k,
        achievement_boosting_laser_beam_x10,
        achievement_boosting_laser_beam_x30,
        achievement_boosting_laser_beam_x50,
        achievement_boosting_laser_beam_x100,
        achievement_boosting_laser_beam_x500,
        achievement_boosting_laser_beam_x1k,
        achievement_total_10_stars_won,
        achievement_total_100_stars_won,
        achievement_total_500_stars_won,
        achievement_total_1k_stars_won,
        achievement_total_2k_stars_won,
        achievement_total_3k_stars_won,
        achievement_total_5k_stars_won,
        achievement_total_10k_stars_won,
    ];

    /// <summary>The constant names by achievement number, as the games-service project lists them.</summary>
    public static readonly IReadOnlyList<string> achievementName =
    [
        nameof(achievement_level_2_cleared),
        nameof(achievement_level_5_cleared),
        nameof(achievement_level_10_cleared),
        nameof(achievement_level_25_cleared),
        nameof(achievement_level_50_cleared),
        nameof(achievement_level_100_cleared),
        nameof(achievement_level_200_cleared),
        nameof(achievement_level_300_cleared),
        nameof(achievement_level_400_cleared),
        nameof(achievement_level_500_cleared),
        nameof(achievement_level_600_cleared),
        nameof(achievement_level_700_cleared),
        nameof(achievement_level_800_cleared),
        nameof(achievement_level_900_cleared),
        nameof(achievement_level_1000_cleared),
        nameof(achievement_high_score_1k),
        nameof(achievement_high_score_3k),
        nameof(achievement_high_score_5k),
        nameof(achievement_high_score_10k),
        nameof(achievement_high_score_50k),
        nameof(achievement_high_score_100k),
        nameof(achievement_total_score_2k),
        nameof(achievement_total_score_5k),
        nameof(achievement_total_score_10k),
        nameof(achievement_total_score_30k),
        nameof(achievement_total_score_50k),
        nameof(achievement_total_score_100k),
        nameof(achievement_total_score_500k),
        nameof(achievement_total_score_1m),
        nameof(achievement_total_score_3m),
        nameof(achievement_total_score_5m),
        nameof(achievement_total_score_10m),
        nameof(achievement_drop_5_bubbles),
        nameof(achievement_drop_10_bubbles),
        nameof(achievement_drop_20_bubbles),
        nameof(achievement_drop_30_bubbles),
        nameof(achievement_total_100_bubbles_dropped),
        nameof(achievement_total_500_bubbles_dropped),
        nameof(achievement_total_1k_bubbles_dropped),
        nameof(achievement_total_5k_bubbles_dropped),
        nameof(achievement_total_10k_bubbles_dropped),
        nameof(achievement_total_50k_bubbles_dropped),
        nameof(achievement_total_100k_bubbles_dropped),
        nameof(achievement_total_500k_bubbles_dropped),
        nameof(achievement_total_1m_bubbles_dropped),
        nameof(achievement_pop_5_bubbles),
        nameof(achievement_pop_10_bubbles),
        nameof(achievement_pop_20_bubbles),
        nameof(achievement_pop_30_bubbles),
        nameof(achievement_total_100_bubbles_popped),
        nameof(achievement_total_500_bubbles_popped),
        nameof(achievement_total_1k_bubbles_popped),
        nameof(achievement_total_5k_bubbles_popped),
        nameof(achievement_total_10k_bubbles_popped),
        nameof(achievement_total_50k_bubbles_popped),
        nameof(achievement_total_100k_bubbles_popped),
        nameof(achievement_total_500k_bubbles_popped),
        nameof(achievement_total_1m_bubbles_popped),
        nameof(achievement_combo_pops_x5),
        nameof(achievement_combo_pops_x10),
        nameof(achievement_combo_pops_x_20),
        nameof(achievement_combo_pops_x_30),
        nameof(achievement_combo_drops_x5),
        nameof(achievement_combo_drop_x10),
        nameof(achievement_combo_drop_x20),
        nameof(achievement_combo_drop_x30),
        nameof(achievement_clearing_screen_x5),
        nameof(achievement_clearing_screen_x10),
        nameof(achievement_clearing_screen_x30),
        nameof(achievement_clearing_screen_x50),
        nameof(achievement_clearing_screen_x100),
        nameof(achievement_clearing_screen_x500),
        nameof(achievement_clearing_screen_x1000),
        nameof(achievement_boosting_bomb_x10),
        nameof(achievement_boosting_bomb_x30),
        nameof(achievement_boosting_bomb_x50),
        nameof(achievement_boosting_bomb_x100),
        nameof(achievement_boosting_bomb_x500),
        nameof(achievement_boosting_bomb_x1k),
        nameof(achievement_boosting_laser_beam_x10),
        nameof(achievement_boosting_laser_beam_x30),
        nameof(achievement_boosting_laser_beam_x50),
        nameof(achievement_boosting_laser_beam_x100),
        nameof(achievement_boosting_laser_beam_x500),
        nameof(achievement_boosting_laser_beam_x1k),
        nameof(achievement_total_10_stars_won),
        nameof(achievement_total_100_stars_won),
        nameof(achievement_total_500_stars_won),
        nameof(achievement_total_1k_stars_won),
        nameof(achievement_total_2k_stars_won),
        nameof(achievement_total_3k_stars_won),
        nameof(achievement_total_5k_stars_won),
        nameof(achievement_total_10k_stars_won),
    ];
}
