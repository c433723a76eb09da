using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;

namespace Toddo.Scenes.Play;

/// <summary>
/// With school sums on, shows the term line as a school sum in a box of its own over it: the term
/// line keeps its text and stays active, only faded out. The sum is written again whenever the
/// term changes (a bite, undo, restart), and it follows the term's pulse.
/// </summary>
public class SchoolSumLine : Behaviour
{
    /// <summary>The term line's text box, and the group that fades it out.</summary>
    public TextBox? Term;

    /// <summary>The pieces the term line keeps, which the sum is drawn from.</summary>
    public TermPieces? Pieces;
    public CanvasGroup? TermFade;

    /// <summary>The box the school sum is written in, beside the term line in the bar.</summary>
    public TextBox? Sum;

    private Term? writtenFor;

    protected override void OnFrame()
    {
        if (Term is null || TermFade is null || Sum is null || Pieces is null)
        {
            return;
        }
        var on = GameSettings.SchoolSums;
        TermFade.Alpha = on ? 0f : 1f;
        if (Sum.Owner.ActiveSelf != on)
        {
            Sum.Owner.SetActive(on);
        }
        if (!on)
        {
            return;
        }
        if (!ReferenceEquals(Pieces.Term, writtenFor))
        {
            writtenFor = Pieces.Term;
            Sum.Text = SchoolSum.Write(writtenFor);
        }
        Sum.Owner.Transform.LocalScale = Term.Owner.Transform.LocalScale;
    }
}
