using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Puzzle;

/// <summary>
/// The term line's record of what was eaten: the level's <see cref="Puzzle.Term"/>, kept on the
/// term line "Term_Right" beside its text box. Setting the term writes its text into the box;
/// the school sum and undo read the term, never the text.
/// </summary>
public class TermPieces : Behaviour
{
    private Term? term;

    /// <summary>
    /// The term as it stands. Until a bite or undo sets one, it is the text the line shows,
    /// taken as the start the pieces follow.
    /// </summary>
    public Term Term
    {
        get => term ??= Term.StartingWith(Owner.GetComponent<TextBox>()?.Text ?? "");
        set
        {
            term = value;
            if (Owner.GetComponent<TextBox>() is { } box)
            {
                box.Text = value.Text;
            }
        }
    }

    /// <summary>The pieces of the term line <paramref name="line"/>, set up on it the first time they are asked for.</summary>
    public static TermPieces? Of(SceneObject? line) =>
        line is null ? null : line.GetComponent<TermPieces>() ?? line.AddComponent<TermPieces>();
}
