using Plimvora.Board;

namespace Plimvora.Tests.Board;

public class ScoreTests
{
    [Theory]
    [InlineData(3, 1, 10)] [InlineData(3, 2, 11)] [InlineData(3, 3, 12)] [InlineData(3, 5, 15)] [InlineData(3, 10, 23)]
    [InlineData(4, 1, 12)] [InlineData(4, 2, 13)] [InlineData(4, 3, 15)] [InlineData(4, 5, 19)] [InlineData(4, 10, 29)]
    [InlineData(5, 1, 16)] [InlineData(5, 2, 17)] [InlineData(5, 3, 19)] [InlineData(5, 5, 24)] [InlineData(5, 10, 38)]
    [InlineData(10, 1, 38)] [InlineData(10, 2, 41)] [InlineData(10, 3, 46)] [InlineData(10, 5, 58)] [InlineData(10, 10, 91)]
    [InlineData(20, 1, 86)] [InlineData(20, 2, 95)] [InlineData(20, 3, 106)] [InlineData(20, 5, 132)] [InlineData(20, 10, 207)]
    [InlineData(1, 1, 20)]   // a cloud popped by a touch
    [InlineData(0, 1, 20)]   // a pop no group counted scores as a lone pop, not as a division by zero
    [InlineData(3, 0, 10)]   // before the first combo counts, the first combo's score
    public void EachBubbleOfAGroupScoresByGroupSizeAndCombo(int n, int combo, int expected) =>
        Assert.Equal(expected, CellManager.Score(n, combo));
}
