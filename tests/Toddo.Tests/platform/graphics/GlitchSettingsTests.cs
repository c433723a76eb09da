/*
 * Checks that GlitchSettings.Clean keeps zero and ordinary positive values, and turns -1, NaN and
 * positive infinity into 0.
 */
using Toddo.Platform.Graphics;

namespace Toddo.Tests.Platform.Graphics;

public sealed class GlitchSettingsTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void ValuesReachTheShaderAsZeroOrMore(float set, float clean) => Assert.Equal(clean, GlitchSettings.Clean(set));
}
