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
    /// The win sequence. The hero vanishes 1 s after the winning frame, the pause behaviour is told
    /// at 1.5 s (it fades the music out) and the win panel is shown at 2.5 s. Only the first
    /// routine of a level gets past its first step.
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
        if (PauseScriptOf(Pause) is { } pause)
        {
            pause.SpaceBool = false;
        }
        LevelFinished = true;
        LevelPieces.SetInteractable(PauseButton, false);
        foreach (var button in Buttons)
        {
            button.SetActive(false);
        }
        LevelPieces.PlaySound(ToddoTeleport);
        yield return Wait.Seconds(1f);

        Particles?.Transform.SetParent(null, keepWorld: true);
        if (PlayParticle)
        {
            LevelPieces.PlayParticles(Particles);
            PlayParticle = false;
        }
        Toddo?.SetActive(false);
        yield return Wait.Seconds(0.5f);

        if (PauseScriptOf(Pause) is { } pauseAtEnd)
        {
            pauseAtEnd.Complete = true;
        }
        yield return Wait.Seconds(1f);

        Level?.SetActive(false);
        LevelComplete?.SetActive(true);
        LevelPieces.StopParticles(Particles);
        foreach (var button in Buttons)
        {
            button.SetActive(true);
        }
        LevelPieces.SetInteractable(PauseButton, true);
        PlayParticle = true;
    }

    private static PauseScript? PauseScriptOf(SceneObject? pause) => pause?.GetComponent<PauseScript>();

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
