using Toddo.Menus;
using Toddo.Platform.Core;

namespace Toddo.Puzzle;

/// <summary>
/// What both level goals share: the pieces of the play screen and the hand-over from a won level
/// to its win panel. <see cref="Solution"/> and <see cref="SolutionNumbers"/> decide when the level
/// is won and what happens first; this runs the rest.
/// </summary>
internal abstract class LevelGoal : Behaviour
{
    /// <summary>The level's play panel and its win panel.</summary>
    public SceneObject? Level;
    public SceneObject? LevelComplete;

    /// <summary>The hero.</summary>
    public SceneObject? Toddo;

    /// <summary>The level has been won; the hero stops and the pause menu knows the level is over.</summary>
    public bool LevelFinished;

    /// <summary>Particle effect played when the hero vanishes.</summary>
    public SceneObject? Particles;

    /// <summary>The particle effect may still be played in this sequence.</summary>
    public bool PlayParticle = true;

    /// <summary>The object carrying the level's <c>PauseScript</c>.</summary>
    public SceneObject? Pause;

    /// <summary>The level's on-screen buttons, hidden during the win sequence.</summary>
    public SceneObject[] Buttons = [];

    /// <summary>The pause button; made non-interactive during the sequence.</summary>
    public SceneObject? PauseButton;

    /// <summary>Sound played at the win.</summary>
    public SceneObject? ToddoTeleport;

    /// <summary>
    /// From the winning frame to the win panel: the pause key and the buttons are locked at once, the
    /// hero vanishes 1 s later, the pause behaviour is told at 1.5 s (it fades the music out) and the
    /// win panel is shown at 2.5 s with the buttons back.
    /// </summary>
    protected IEnumerator<Wait> HandOverToWinPanel()
    {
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
}
