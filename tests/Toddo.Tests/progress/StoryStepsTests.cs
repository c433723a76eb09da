/*
 * Checks how StorySteps maps worlds 1 to 3 to their playing and finished steps, and how Read and
 * Write keep the current step as a number in Preferences.
 */
using Toddo.Platform.Storage;
using Toddo.Progress;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Progress;

public sealed class StoryStepsTests
{
    [Theory]
    [InlineData(1, StoryProgress.PlayingWorldOne, StoryProgress.WorldOneFinished)]
    [InlineData(2, StoryProgress.PlayingWorldTwo, StoryProgress.WorldTwoFinished)]
    [InlineData(3, StoryProgress.PlayingWorldThree, StoryProgress.WorldThreeFinished)]
    public void EachWorldHasTheStepItIsPlayedAtAndTheStepItIsFinishedAt(int world, StoryProgress playing, StoryProgress finished)
    {
        Assert.Equal(playing, StorySteps.Playing(world));
        Assert.Equal(finished, StorySteps.Finished(world));
    }

    /// <summary>
    /// 0 and 4 lie just outside the worlds 1 to 3; both lookups must throw and not return a
    /// neighbouring step.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AWorldTheStoryDoesNotHaveIsAnError(int world)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => StorySteps.Playing(world));
        Assert.Throws<ArgumentOutOfRangeException>(() => StorySteps.Finished(world));
    }

    [Fact]
    public void TheStepIsStoredAsItsNumberUnderTheKeyIntro()
    {
        using var data = new TemporaryDataDirectory();
        Assert.Equal(StoryProgress.NewGame, StorySteps.Read());

        StorySteps.Write(StoryProgress.OutroShown);
        // The number itself is fixed, because reordering StoryProgress would turn a stored 7 or 3
        // into another step.
        Assert.Equal(7, Preferences.GetInt("intro"));

        Preferences.SetInt("intro", 3);
        Assert.Equal(StoryProgress.PlayingWorldTwo, StorySteps.Read());
    }
}
