using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Particles;
using Toddo.Platform.Ui;

namespace Toddo.Puzzle;

/// <summary>
/// The small steps the puzzle behaviours take on a level's objects: texts, buttons, sounds and
/// particle effects found on an object. An object that is missing, or lacks the component, is skipped
/// quietly, as an optional reference of a level may be left empty.
/// </summary>
internal static class LevelPieces
{
    /// <summary>The text of the object's text box, or the empty text.</summary>
    public static string GetText(SceneObject? obj) => obj?.GetComponent<TextBox>()?.Text ?? "";

    public static void SetText(SceneObject? obj, string text)
    {
        if (obj?.GetComponent<TextBox>() is { } box)
        {
            box.Text = text;
        }
    }

    public static void SetInteractable(SceneObject? obj, bool interactable)
    {
        if (obj?.GetComponent<Button>() is { } button)
        {
            button.Interactable = interactable;
        }
    }

    public static void PlaySound(SceneObject? obj) => obj?.GetComponent<AudioSource>()?.Play();

    public static void PlayParticles(SceneObject? obj) => obj?.GetComponent<ParticleEmitter>()?.Play();

    public static void StopParticles(SceneObject? obj) => obj?.GetComponent<ParticleEmitter>()?.Stop();
}
