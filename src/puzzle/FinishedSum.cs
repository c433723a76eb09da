using Toddo.Platform.Core;

namespace Toddo.Puzzle;

/// <summary>
/// The finished sum on the win panel: the term line as it stood at the win, "=", and the value,
/// followed by a soft note when a hint helped (the stars stay as they are). Filled when the panel
/// comes up.
/// </summary>
internal class FinishedSum : Behaviour
{
    /// <summary>The sum as the top bar shows it, and the running value's text.</summary>
    public SceneObject? Term;
    public SceneObject? Value;

    public LevelHints? Hints;

    /// <summary>The note added when a hint was used ("with a hint").</summary>
    public string HintNote = "";

    /// <summary>The colour of the note, as the rich text's hexadecimal RGB.</summary>
    public string NoteColour = "5C5F7A";

    protected override void OnActivate()
    {
        var sum = LevelPieces.GetText(Term) + " = " + LevelPieces.GetText(Value);
        if (Hints is { HintUsed: true } && HintNote.Length > 0)
        {
            sum += "   <color=#" + NoteColour + ">" + HintNote + "</color>";
        }
        LevelPieces.SetText(Owner, sum);
    }
}
