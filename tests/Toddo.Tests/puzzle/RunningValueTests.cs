/*
 * Pins down how RunningValue writes a number for the player and when it counts as equal to a
 * target. Display is checked for rounding, signs and the language's separator, MeetsEqual for a
 * tolerance that grows with the numbers compared.
 */
using System.Globalization;
using Toddo.Puzzle;

namespace Toddo.Tests.Puzzle;

public class RunningValueTests
{
    /// <summary>
    /// 1.0625 and 1.1875 are exact in binary, so they are true ties: the first goes down to the
    /// even 1.062, the second up to 1.188. Negative results carry U+2212, not a hyphen, and a value
    /// that rounds to zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(1.0625f, "1.062")]
    [InlineData(1.1875f, "1.188")]
    [InlineData(-1.0625f, "\u22121.062")]
    [InlineData(-1.1875f, "\u22121.188")]
    [InlineData(2f, "2")]
    [InlineData(0.0005f, "0")]
    [InlineData(0.0015f, "0.002")]
    [InlineData(2.0004f, "2")]
    [InlineData(-0.3336f, "\u22120.334")]
    [InlineData(-0.0003f, "0")]
    [InlineData(1f / 3f, "0.333")]
    [InlineData(12345.678f, "12345.678")]
    [InlineData(float.PositiveInfinity, "\u221E")]
    [InlineData(float.NaN, "NaN")]
    public void ShowsThreeDecimalsRoundingHalfToEven(float value, string shown)
    {
        Assert.Equal(shown, RunningValue.Display(value, NumberRules.For("en")));
    }

    [Fact]
    public void TheDecimalSeparatorFollowsTheGamesLanguageNotTheSystems()
    {
        var system = CultureInfo.CurrentCulture;
        try
        {
            // Turkish also writes a decimal comma, so the "en" line below fails if Display uses
            // the system culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
            Assert.Equal("1,062", RunningValue.Display(1.0625f, NumberRules.For("de")));
            Assert.Equal("1.062", RunningValue.Display(1.0625f, NumberRules.For("en")));
        }
        finally
        {
            CultureInfo.CurrentCulture = system;
        }
    }

    [Theory]
    [InlineData(3.3f, true)]
    [InlineData(3.31f, false)]
    [InlineData(3.2999f, false)]
    public void EqualMeetsAFloatSumOfOnePointOneAndTwoPointTwo(float target, bool met)
    {
        var value = 1.1f + 2.2f;

        // The sum misses 3.3f by about 0.0000002, inside the tolerance of about 0.0000033; 3.2999
        // is 0.0001 away.
        Assert.Equal(3.3000002f, value);
        Assert.Equal(met, RunningValue.MeetsEqual(value, target));
    }

    /// <summary>
    /// At 1000000 the tolerance is 1, so a gap of 0.5 passes and 2 fails. Near zero the floor
    /// accepts 1e-45 but not 1e-6. NaN and infinity meet nothing, not even themselves.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1e-45f, 0f, true)]
    [InlineData(1e-6f, 0f, false)]
    [InlineData(1000000f, 1000000.5f, true)]
    [InlineData(1000000f, 1000002f, false)]
    [InlineData(-4f, 4f, false)]
    [InlineData(float.NaN, 0f, false)]
    [InlineData(float.NaN, float.NaN, false)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity, false)]
    public void EqualIsAMillionthOfTheLargerMagnitudeWithATinyFloor(float value, float target, bool met)
    {
        Assert.Equal(met, RunningValue.MeetsEqual(value, target));
    }
}
