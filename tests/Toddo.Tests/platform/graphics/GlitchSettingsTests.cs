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
    public void Values_reach_the_shader_as_zero_or_more(float set, float clean) => Assert.Equal(clean, GlitchSettings.Clean(set));
}
