using System.Globalization;
using Plimvora.Lab;

namespace Plimvora.Tests.Lab;

/// <summary>The casual clear rate along the ordinary levels: near every clear at first, falling towards seven in ten by level 300.</summary>
public class CasualTrendTests
{
    /// <summary>Ordinary levels 1 to the last, each cleared by the casual bot at the rate the function gives.</summary>
    private static CasualTrend Trend(int last, Func<int, double> rate) =>
        CasualTrend.Of([.. Enumerable.Range(1, last).Select(n => (new LabLevel(n.ToString(CultureInfo.InvariantCulture), "", n), rate(n)))])!;

    /// <summary>From every clear at level 20 down to seven in ten at level 300, in a straight line.</summary>
    private static double Falling(int n) => n <= 20 ? 1 : 1 - 0.3 * (n - 20) / 280.0;

    public static TheoryData<string, Func<int, double>, int, string?> Cases => new()
    {
        { "falls to 70%", Falling, 300, null },
        { "falls with a rest after a hard stretch", n => Falling(n) + (n is >= 150 and < 155 ? 0.15 : 0), 300, null },
        { "falls part of the way, the later levels not made yet", Falling, 150, null },
        { "does not fall", _ => 0.97, 150, "the casual clear rate does not fall: 97% over the first 20 ordinary levels, 97% over the last 20" },
        { "starts hard", n => Falling(n) - 0.2, 300, "the casual bot clears 80% of the first 20 ordinary levels, not at least 90%" },
        { "still easy at level 300", n => n <= 20 ? 1 : 0.92, 300, "the casual bot still clears 92% of the last 20 ordinary levels by level 300, not at most 80%" },
        { "rises back up", n => n < 100 ? Falling(n) - (n > 60 ? 0.2 : 0) : 0.85, 200, "the casual clear rate's running mean over 10 ordinary levels rises 13% above its lowest, more than 10%" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCasualClearRateMustFallAlongTheMap(string what, Func<int, double> rate, int last, string? failure)
    {
        var trend = Trend(last, rate);

        Assert.True(failure is null ? trend.Holds : !trend.Holds, what);
        Assert.Equal(failure is null ? [] : [failure], trend.Failures.ToList());
    }
}
