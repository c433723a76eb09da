using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Puzzle.Pieces;

/// <summary>
/// How the puzzle behaviours reach the texts, buttons, sounds, particle effects, pictures and
/// tweens of a level's objects: each is the first component of the object that implements the
/// matching interface. An object that is missing, or has no such component, is skipped quietly,
/// as an optional reference of a level may be left empty.
/// </summary>
public static class LevelPieces
{
    /// <summary>The object's rich text, or the empty text.</summary>
    public static string GetText(SceneObject? obj) => obj?.GetComponent<IRichText>()?.Text ?? "";

    public static void SetText(SceneObject? obj, string text)
    {
        if (obj?.GetComponent<IRichText>() is { } richText)
        {
            richText.Text = text;
        }
    }

    public static void SetInteractable(SceneObject? obj, bool interactable)
    {
        if (obj?.GetComponent<IInteractable>() is { } button)
        {
            button.Interactable = interactable;
        }
    }

    /// <summary>Plays the object's sound or particle effect.</summary>
    public static void Play(SceneObject? obj) => obj?.GetComponent<IPlayable>()?.Play();

    /// <summary>Stops the object's sound or particle effect.</summary>
    public static void Stop(SceneObject? obj) => obj?.GetComponent<IPlayable>()?.Stop();

    public static void SetPicture(SceneObject? obj, Sprite? sprite)
    {
        if (obj?.GetComponent<IPicture>() is { } picture)
        {
            picture.Sprite = sprite;
        }
    }

    /// <summary>Cancels every tween running on the object.</summary>
    public static void KillTweens(SceneObject? obj) => obj?.GetComponent<IScalePulse>()?.Kill();

    /// <summary>A punch of the object's scale towards <paramref name="peak"/> and back over <paramref name="seconds"/>.</summary>
    public static void PunchScale(SceneObject? obj, Vector3 peak, float seconds) => obj?.GetComponent<IScalePulse>()?.Punch(peak, seconds);
}
