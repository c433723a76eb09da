namespace Toddo.Dialogue;

/// <summary>Plays the intro's lines (and, in the secret level, the lines the glitch triggers ask for).</summary>
internal sealed class DialogueManager : DialogueSequencer
{
    /// <summary>Empties every box when the main menu leaves the intro.</summary>
    public void EndIntro() => ClearBoxes();
}
