using Toddo.Dialogue;
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;
using Toddo.Story;

namespace Toddo.Secrets;

/// <summary>
/// A glitch trigger of the secret level. When the hero walks into it, the white-noise banner comes
/// up, the hero stops (it takes no more steps) and the Endless One says the trigger's line; two seconds after the line is
/// read the line goes, the screen takes the trigger's glitch and the hero walks on. Each trigger
/// fires once: it takes itself away when it is done.
/// </summary>
internal class SecretGlitchEffekt : Behaviour
{
    public SceneObject? SecondCamera;
    public float ScanLineJitterNumber;
    public float VerticalJumpNumber;
    public float HorizontalShakeNumber;
    public float ColorDriftNumber;
    public float DigitalGlitchNumber;
    public SceneObject? WhiteNoiseBanner;
    public DialogueManager? dialogueManager;

    /// <summary>The line this trigger plays: line n types into text box n − 1.</summary>
    public int dialogueNumber;

    /// <summary>Seconds after the line starts when the hero is let go even if the line has not finished.</summary>
    public float LineTimeLimit = 12f;

    // The end runs once, whether the line finished or the time ran out.
    private bool started;
    private bool ending;

    /// <summary>
    /// Why a trigger playing line <paramref name="number"/> of <paramref name="manager"/> could never
    /// end, or null when it can: the line must be there with words in it, and have a box to type into.
    /// </summary>
    public static string? Problem(DialogueManager? manager, int number, string line)
    {
        if (manager is null)
        {
            return "it has no dialogue to play";
        }
        if (number < 1 || number > manager.textBox.Length || number >= DialogueSequencer.LineCount)
        {
            return $"line {number} has no text box (the dialogue has {manager.textBox.Length})";
        }
        return string.IsNullOrWhiteSpace(line) ? $"line {number} is empty" : null;
    }

    protected override void OnFirstFrame()
    {
        GlitchSettings.Reset();
        SecondCamera?.SetActive(true);
    }

    protected override void OnTriggerEntry(Collider other)
    {
        if (started || other.Owner.Tag != HeroNames.Tag)
        {
            return;
        }
        started = true;
        // Its first step runs at once: the banner is up and the hero stopped in this very step.
        StartRoutine(GlitchTrigger());
    }

    protected override void OnFrame()
    {
        if (!ending && dialogueManager is { } manager && dialogueNumber >= 1 && dialogueNumber <= manager.finishedAnimating.Length
            && manager.finishedAnimating[dialogueNumber - 1])
        {
            End();
        }
    }

    public IEnumerator<Wait> GlitchTrigger()
    {
        WhiteNoiseBanner?.SetActive(true);
        // The hero finishes the step it is on and takes no other until the line is read.
        PlayerMovement.moving = false;
        yield return Wait.Seconds(1f);
        dialogueManager?.Invoke(StoryLines.PlayOperation(dialogueNumber));
        yield return Wait.Seconds(LineTimeLimit);
        if (!ending)
        {
            Services.Log.Error($"{Owner.Name}: line {dialogueNumber} did not finish in {LineTimeLimit} s; the hero walks on");
            End();
        }
    }

    public IEnumerator<Wait> EndGlitchTrigger()
    {
        yield return Wait.Seconds(2f);
        if (dialogueManager is { } manager && dialogueNumber >= 1 && dialogueNumber <= manager.textBox.Length)
        {
            manager.textBox[dialogueNumber - 1].Owner.SetActive(false);
        }
        GlitchSettings.DigitalIntensity = DigitalGlitchNumber;
        GlitchSettings.ScanLineJitter = ScanLineJitterNumber;
        GlitchSettings.VerticalJump = VerticalJumpNumber;
        GlitchSettings.HorizontalShake = HorizontalShakeNumber;
        GlitchSettings.ColorDrift = ColorDriftNumber;
        WhiteNoiseBanner?.SetActive(false);
        PlayerMovement.moving = true;
        Owner.SetActive(false);
    }

    private void End()
    {
        ending = true;
        StartRoutine(EndGlitchTrigger());
    }
}
