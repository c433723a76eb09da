namespace Toddo.Dialogue;

/// <summary>
/// Plays the mid-game cutscenes' lines. Lines 8 and 9 follow line 7 without stopping it, so up to
/// three boxes type and move at once.
/// </summary>
internal sealed class CutsceneDialogueManager : DialogueSequencer
{
    public override void PlayDialogue8()
    {
        if (TakeBox(8))
        {
            PlayDialogueKeepAnimation(dialogue8);
        }
    }

    public override void PlayDialogue9()
    {
        if (TakeBox(9))
        {
            PlayDialogueKeepAnimation(dialogue9);
        }
    }

    /// <summary>
    /// Plays a line without stopping the routine of the one before: that line keeps drawing its own
    /// box, shaking and waving, until this behaviour's object is deactivated or destroyed.
    /// </summary>
    public void PlayDialogueKeepAnimation(string message)
    {
        Speedup = false;
        if (dialogueVertexAnimator is null)
        {
            return;
        }
        StartReveal(message);
    }
}
