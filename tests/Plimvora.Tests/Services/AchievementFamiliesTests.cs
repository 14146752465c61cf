/*
 * Holds the achievement families and the catalogue to each other. The families must cover the
 * catalogue's numbers without gap or overlap, the goals on display must be the thresholds that
 * unlock, and a few titles pin how large numbers are written.
 */
using Plimvora.Services.Achievements;

namespace Plimvora.Tests.Services;

public class AchievementFamiliesTests
{
    [Fact]
    public void TheFamiliesNumberEveryAchievementOnceInOrderWithRisingThresholds()
    {
        int next = 0;
        foreach (var family in AchievementFamilies.All)
        {
            // End is one past a family's last number, so the next family must start there: a
            // family with first 0 and 15 thresholds has to be followed by one with first 15.
            Assert.Equal(next, family.first);
            // Pairs each threshold with its successor; equal neighbours fail as well, since the
            // comparison is strict.
            Assert.True(family.at.Zip(family.at.Skip(1)).All(p => p.First < p.Second), $"thresholds from {family.first} rise");
            next = family.End;
        }
        Assert.Equal(AchievementCatalogue.Count, next);
        Assert.Equal(AchievementCatalogue.Count, AchievementCatalogue.All.Count);
    }

    [Fact]
    public void TheGoalTheScreenShowsIsTheThresholdTheCheckReports()
    {
        foreach (var family in AchievementFamilies.All)
        {
            for (int i = 0; i < family.at.Count; i++)
            {
                int number = family.first + i;
                int goal = AchievementCatalogue.All[number].goal;
                Assert.Equal(family.at[i], goal);
                Assert.Equal(number, family.HighestReached(goal));
                // One below a goal must reach just the previous threshold, or -1 in a family's
                // first place. With thresholds 5 and 10 from number 32, a count of 9 gives 32 and
                // a count of 4 gives -1.
                Assert.Equal(i == 0 ? -1 : number - 1, family.HighestReached(goal - 1));
                Assert.Equal(family.counterKey, AchievementCatalogue.All[number].counterKey);
            }
        }
    }

    [Theory]
    [InlineData(0, "Clear level 2")]
    [InlineData(14, "Clear level 1 000")]
    [InlineData(15, "Score 1 000 in one level")]
    [InlineData(28, "Score 1 million in all")]
    [InlineData(31, "Score 10 million in all")]
    [InlineData(44, "Drop 1 million bubbles in all")]
    [InlineData(65, "Drop bubbles 30 turns running")]
    [InlineData(92, "Win 10 000 stars")]
    public void TitlesWriteThousandsApartAndMillionsInWords(int number, string title) =>
        Assert.Equal(title, AchievementCatalogue.All[number].title);
}
