using System.Globalization;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Platform.Storage;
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
        Log.Info("Winning");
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
        if (level != 7 || shadow)
        {
            MenuButtonManager.World = world;
            return;
        }
        if (world <= 2)
        {
            MenuButtonManager.World = world + 1;
            if (world == 1 && IntroBool == 1)
            {
                SetStoryProgress(2);
            }
            if (world == 2 && IntroBool == 3)
            {
                SetStoryProgress(4);
            }
            return;
        }
        if (world == 3 && IntroBool == 5)
        {
            SetStoryProgress(6);
        }
        MenuButtonManager.World = world;
    }

    private void SetStoryProgress(int progress)
    {
        Preferences.SetInt(PreferenceKeys.Intro, progress);
        IntroBool = Preferences.GetInt(PreferenceKeys.Intro);
        Log.Info("IntroBool" + IntroBool.ToString(CultureInfo.InvariantCulture));
    }
}
