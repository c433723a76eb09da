using Toddo.Platform.Storage;

namespace Toddo.Progress;

/// <summary>Reading and writing the story's progress, and the steps that belong to a world.</summary>
internal static class StorySteps
{
    /// <summary>The story's progress as stored (a new game when nothing is).</summary>
    public static StoryProgress Read() => (StoryProgress)Preferences.GetInt(PreferenceKeys.Intro);

    /// <summary>Stores <paramref name="progress"/> at once.</summary>
    public static void Write(StoryProgress progress) => Preferences.SetInt(PreferenceKeys.Intro, (int)progress);

    /// <summary>The step at which world <paramref name="world"/> (1 to 3) is being played, after the story that leads there.</summary>
    public static StoryProgress Playing(int world) => (StoryProgress)((2 * InRange(world)) - 1);

    /// <summary>The step at which world <paramref name="world"/> (1 to 3) is finished and what follows it is due.</summary>
    public static StoryProgress Finished(int world) => (StoryProgress)(2 * InRange(world));

    /// <summary>The world just finished whose cutscene is still due (1 or 2), or 0 when none is.</summary>
    public static int CutsceneDueAfter(StoryProgress progress) => progress switch
    {
        StoryProgress.WorldOneFinished => 1,
        StoryProgress.WorldTwoFinished => 2,
        _ => 0,
    };

    private static int InRange(int world) =>
        world is >= 1 and <= GameSize.Worlds ? world : throw new ArgumentOutOfRangeException(nameof(world), world, "the story has no such world");
}
