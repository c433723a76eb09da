using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Puzzle;

namespace Toddo.Scenes.Play;

/// <summary>
/// Shows the term line in a box of its own over it, as the game's language writes numbers: as a
/// school sum ("(2 + 3) × 4") while school sums are on, otherwise in the term's own form
/// ("(+(2)+(3))×4"). The term line keeps its text and stays active, only faded out. The shown sum
/// is written again whenever the term, the form or the language changes (a bite, undo, restart),
/// and it follows the term's pulse.
/// </summary>
internal class SchoolSumLine : Behaviour
{
    /// <summary>The name of the shown sum's object.</summary>
    public const string ObjectName = "SchoolSum";

    /// <summary>The term line's text box.</summary>
    public TextBox? Term;

    /// <summary>The pieces the term line keeps, which the sum is drawn from.</summary>
    public TermPieces? Pieces;

    /// <summary>The group that fades the term line out.</summary>
    public CanvasGroup? TermFade;

    /// <summary>The box the sum is shown in, over the term line in the bar.</summary>
    public TextBox? Sum;

    private Term? writtenFor;
    private bool writtenSchool;
    private NumberRule? writtenRule;

    protected override void OnFrame()
    {
        if (Term is null || TermFade is null || Sum is null || Pieces is null)
        {
            return;
        }
        TermFade.Alpha = 0f;
        var school = this.Game().Settings.SchoolSums;
        var rule = NumberRules.For(this.Game().Settings.Language);
        if (!ReferenceEquals(Pieces.Term, writtenFor) || school != writtenSchool || !ReferenceEquals(rule, writtenRule))
        {
            writtenFor = Pieces.Term;
            writtenSchool = school;
            writtenRule = rule;
            Sum.Text = Shown(writtenFor, school, rule);
        }
        Sum.Owner.Transform.LocalScale = Term.Owner.Transform.LocalScale;
    }

    /// <summary>The term as the player reads it: the school sum or the term's own form, in the language's numbers.</summary>
    public static string Shown(Term term, bool school, NumberRule rule) => rule.Write(school ? SchoolSum.Write(term) : term.Text);
}
