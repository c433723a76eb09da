using System.Globalization;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Progress;

namespace Toddo.Puzzle;

internal partial class Solution
{
    /// <summary>
    /// The win sequence: world and story progress, stars and the save at once, then the hand-over to
    /// the win panel (<see cref="LevelGoal.HandOverToWinPanel"/>). Only the first routine of a level
    /// gets past its first step.
    /// </summary>
    public IEnumerator<Wait> WinningTime()
    {
        // The goal test runs on every frame after the win too: only the first routine logs and goes on.
        if (LevelFinished)
        {
            yield break;
        }
        Services.Log.Info("Winning");
        if (KeepResult is null)
        {
            AdvanceWorldAndStory();
        }
        if (Toddo?.GetComponent<BoxCollider>() is { } heroCollider)
        {
            heroCollider.Enabled = false;
        }
        complete = true;
        Stars();
        if (KeepResult is { } keep)
        {
            // A level the player made keeps its stars apart from the worlds' progress.
            keep(StarScore);
        }
        else
        {
            // Never throws: a disk that refuses the write keeps the save in memory (FileHandler).
            SaveToJson();
        }
        var handOver = HandOverToWinPanel();
        while (handOver.MoveNext())
        {
            yield return handOver.Current;
        }
    }

    // The map the main menu opens on next, and the story step a world's last day level unlocks.
    private void AdvanceWorldAndStory()
    {
        if (!GameSize.IsLastLevel(level) || shadow)
        {
            MenuButtonManager.World = world;
            return;
        }
        if (world < GameSize.Worlds)
        {
            MenuButtonManager.World = world + 1;
            if (IntroBool == StorySteps.Playing(world))
            {
                SetStoryProgress(StorySteps.Finished(world));
            }
            return;
        }
        if (world == GameSize.Worlds && IntroBool == StorySteps.Playing(world))
        {
            SetStoryProgress(StorySteps.Finished(world));
        }
        MenuButtonManager.World = world;
    }

    private void SetStoryProgress(StoryProgress progress)
    {
        StorySteps.Write(progress);
        IntroBool = StorySteps.Read();
        Services.Log.Info("IntroBool" + ((int)IntroBool).ToString(CultureInfo.InvariantCulture));
    }
}
