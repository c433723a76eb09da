using Toddo.Menus;
using Toddo.Platform.Core;

namespace Toddo.Puzzle;

/// <summary>
/// A simpler level goal: won as soon as its own value reaches 10. It hands over to the win panel
/// as the full goal does (same waits), without stars, saving or story progress.
/// </summary>
public class SolutionNumbers : Behaviour
{
    /// <summary>The value tested against 10; set to 0 by the win sequence.</summary>
    public float Solution;

    /// <summary>The play panel and the win panel.</summary>
    public SceneObject? Level;
    public SceneObject? LevelComplete;

    /// <summary>Shown by <see cref="NumberCount"/>.</summary>
    public int EatenNumberCounter;

    /// <summary>The hero.</summary>
    public SceneObject? Toddo;

    /// <summary>The win sequence has started.</summary>
    public bool LevelFinished;

    /// <summary>Particle effect played when the hero vanishes.</summary>
    public SceneObject? Particles;

    /// <summary>The particle effect may still be played in this sequence.</summary>
    public bool PlayParticle = true;

    /// <summary>The object carrying the level's <c>PauseScript</c>.</summary>
    public SceneObject? Pause;

    /// <summary>The level's on-screen buttons.</summary>
    public SceneObject[] Buttons = [];

    /// <summary>The pause button.</summary>
    public SceneObject? PauseButton;

    /// <summary>Sound played at the win.</summary>
    public SceneObject? ToddoTeleport;

    private bool CanWin => Solution >= 10f && !LevelFinished;

    protected override void OnFrame()
    {
        // A routine that would end in its first step is not started at all.
        if (CanWin)
        {
            StartRoutine(WinningTime());
        }
    }

    /// <summary>The win sequence: the hero vanishes at 1 s, the pause behaviour is told at 1.5 s, the win panel shows at 2.5 s.</summary>
    public IEnumerator<Wait> WinningTime()
    {
        if (!CanWin)
        {
            yield break;
        }
        var pause = Pause?.GetComponent<PauseScript>();
        if (pause is not null)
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

        if (pause is not null)
        {
            pause.Complete = true;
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
        Solution = 0f;
        PlayParticle = true;
    }
}
