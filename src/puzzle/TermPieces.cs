using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;

namespace Toddo.Puzzle;

/// <summary>
/// The term line's record of what was eaten: the level's <see cref="Puzzle.Term"/>, kept on the
/// term line "Term_Right" beside its text box. Setting the term writes its text into the box;
/// the school sum and undo read the term, never the text. Undo keeps the term and the "0" that
/// stands before an empty line.
/// </summary>
internal class TermPieces : Behaviour, IUndoable
{
    private Term? term;

    // Found by the first capture, when play begins: the "0" placeholder and the line's scale at rest.
    private bool placed;
    private SceneObject? zeroLeft;
    private Vector3 restingScale;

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

    public UndoMoment Capture()
    {
        if (!placed)
        {
            placed = true;
            zeroLeft = SceneObject.Find(PuzzleNames.ZeroLeft);
            restingScale = Transform.LocalScale;
        }
        return new(zeroLeft is { ActiveSelf: true }, Reference: Term);
    }

    public void Restore(in UndoMoment moment)
    {
        Term = moment.Reference as Term ?? Term.Empty;
        zeroLeft?.SetActive(moment.Active);
        // A pulse still swinging would end on the scale it started from anyway.
        Tweens.Kill(Owner);
        if (placed)
        {
            Transform.LocalScale = restingScale;
        }
    }

    /// <summary>The pieces of the term line <paramref name="line"/>, set up on it the first time they are asked for.</summary>
    public static TermPieces? Of(SceneObject? line) =>
        line is null ? null : line.GetComponent<TermPieces>() ?? line.AddComponent<TermPieces>();
}
