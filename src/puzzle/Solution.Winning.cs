using System.Globalization;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Platform.Storage;
using Toddo.Progress;

namespace Toddo.Puzzle;

public partial class Solution
{
    /// <summary>
    /// The win sequence: world and story progress, stars and the save at once, then the hand-over to
    /// the win panel (<see cref="LevelGoal.HandOverToWinPanel"/>). Only the first routine of a level
    /// gets past its first step.
    /// </summary>
    public IEnumerator<Wait> WinningTime()
    {
        Log.Info("Winning");
        if (LevelFinished)
        {
            yield break;
        }
        AdvanceWorldAndStory();
        if (Toddo?.GetComponent<BoxCollider>() is { } heroCollider)
        {
            heroCollider.Enabled = false;
        }
        complete = true;
        Stars();
        SaveResult();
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

    // A disk that refuses the write must not stall the level: the old save file is still whole
    // (writes are atomic), the error is logged, and the win sequence goes on to the win panel.
    // Stars are still counted and shown; only the file is left alone.
    private void SaveResult()
    {
        if (!saveReadable)
        {
            Log.Error($"The result of world {world} level {level}{(shadow ? " (night)" : "")} is not saved: the save file could not be read when the level began.");
            return;
        }
        try
        {
            SaveToJson();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the result of world {world} level {level}{(shadow ? " (night)" : "")} to {FileHandler.GetPath(filename)}: {e.Message}");
        }
    }
}
