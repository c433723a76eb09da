/*
 * Holds an Equal goal to a tolerance: 1.1f + 2.2f meets 3.3f, but 3.3f misses 3.31f and NaN misses
 * 0.
 */
using Toddo.Puzzle;

namespace Toddo.Tests.Puzzle;

public sealed class GoalRuleTests
{
    [Theory]
    [InlineData(1.1f + 2.2f, 3.3f, true)]
    [InlineData(3.3f, 3.31f, false)]
    [InlineData(float.NaN, 0f, false)]
    [InlineData(0f, 0f, true)]
    public void EqualityUsesTheGamesTolerance(float value, float target, bool met)
    {
        Assert.Equal(met, GoalRule.Met(GoalRelation.Equal, [target], value));
    }
}
