namespace Toddo.Dialogue;

/// <summary>Plays the outro's lines.</summary>
internal sealed class OutroDialogueManager : DialogueSequencer
{
    /// <summary>Empties every box when the main menu leaves the outro.</summary>
    public void EndIntro() => ClearBoxes();
}
