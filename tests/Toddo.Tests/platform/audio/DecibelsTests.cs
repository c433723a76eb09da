/*
 * Checks that a gain of 0 becomes minus infinity decibels.
 */
using Toddo.Platform.Audio;

namespace Toddo.Tests.Platform.Audio;

public sealed class DecibelsTests
{
    [Fact]
    public void ZeroIsSilenceAtMinusInfinity() => Assert.Equal(float.NegativeInfinity, Decibels.FromGain(0f));
}
