using System.Globalization;
using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Platform.Tween;

namespace Toddo.Puzzle;

/// <summary>
/// A number tile. When the hero walks onto it, it raises the level's eaten count, changes the
/// running value by its operation (told by the tile's tag), extends the term line "Term_Right"
/// and pulses the term line and the running value. The hero hides it on the next frame.
/// </summary>
internal class aXelNumber : Behaviour, IUndoable
{
    private const string NoNumberAdd = "+x";
    private const string NoNumberSubtract = "-x";

    // Tile texts are written with a decimal comma: "2,5".
    private static readonly CultureInfo tileCulture = CultureInfo.GetCultureInfo("de-DE");

    /// <summary>The hero has touched the tile; cleared by the hero when it hides the tile.</summary>
    public bool Eaten;

    /// <summary>The operand: set in the level, or read from the tile's text on the first frame.</summary>
    public float value;

    // The hero touched the tile while the level's goal could not be found; the bite waits for it.
    private bool waitingForGoal;

    private readonly float tweenTime = 1.2f;
    private readonly float tweenSize = 1.2f;

    /// <summary>A plain number tile subtracts instead of adding.</summary>
    public bool Subtract;

    /// <summary>The sound the hero eats this tile with (its kind's); without one, the hero's own.</summary>
    public AudioSource? EatingSound;

    /// <summary>Local scales of the term line and of the running value when the level began.</summary>
    public Vector3 StartScaleTerm;
    public Vector3 StartScaleSolution;

    protected override void OnCreate()
    {
        StartScaleTerm = SceneObject.Find(PuzzleNames.TermRight)?.Transform.LocalScale ?? Vector3.One;
        StartScaleSolution = SceneObject.Find(PuzzleNames.Solution)?.Transform.LocalScale ?? Vector3.One;
    }

    protected override void OnFirstFrame()
    {
        Eaten = false;
        var text = LevelPieces.GetText(Owner);
        if (text is NoNumberAdd or NoNumberSubtract)
        {
            return;
        }
        var number = TileOperation.WithTag(Owner.Tag)?.OperandText(text);
        if (number is not null && float.TryParse(number, NumberStyles.Float, tileCulture, out var parsed))
        {
            value = parsed;
        }
    }

    protected override void OnTriggerEntry(Collider other)
    {
        if (other.Owner.Name == HeroNames.ObjectName)
        {
            Eat();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag == TileTags.SubtractZone)
        {
            Subtract = true;
        }
        else if (waitingForGoal && other.Owner.Name == HeroNames.ObjectName)
        {
            Eat();
        }
    }

    /// <summary>
    /// Pulses a display: cancels its tweens, sets this tile's own scale to one and punches the
    /// display's scale out towards 1.2 and back over 1.2 s.
    /// </summary>
    public void TweenNumber(SceneObject Number)
    {
        Tweens.Kill(Number);
        Transform.LocalScale = Vector3.One;
        Tweens.Scale(Number, new Vector3(tweenSize), tweenTime).SetEase(Ease.Punch);
    }

    /// <summary>Undo keeps whether the tile is still there, its sign, its operand and its text.</summary>
    public UndoMoment Capture() => new(Owner.ActiveSelf, Subtract ? 1 : 0, value, LevelPieces.GetText(Owner));

    public void Restore(in UndoMoment moment)
    {
        Eaten = false;
        Subtract = moment.Flags != 0;
        value = moment.Number;
        LevelPieces.SetText(Owner, moment.Text ?? "");
        Owner.SetActive(moment.Active);
    }

    private void Eat()
    {
        var solution = SceneObject.Find(PuzzleNames.Solution)?.GetComponent<Solution>();
        if (solution is null)
        {
            // Eating it now would lose the tile's count, value and term piece for good: the tile
            // stays and takes the bite once the goal is back, while the hero still stands on it.
            if (!waitingForGoal)
            {
                Services.Log.Error($"{Owner.Name}: the level has no active object \"{PuzzleNames.Solution}\" with its goal; the tile waits until it is back.");
            }
            waitingForGoal = true;
            return;
        }
        waitingForGoal = false;
        solution.EatenNumberCounter += 1;
        Eaten = true;
        // A tile of any other tag only counts.
        if (TileOperation.WithTag(Owner.Tag) is not { } operation)
        {
            return;
        }
        solution.NumbersSolution = operation.Apply(value, Subtract, solution.NumbersSolution);
        var term = SceneObject.Find(PuzzleNames.TermRight);
        var tileText = LevelPieces.GetText(Owner);
        if (operation.DropsParentheses)
        {
            tileText = TermLine.WithoutParentheses(tileText);
            LevelPieces.SetText(Owner, tileText);
        }
        var pieces = TermPieces.Of(term);
        if (!operation.WrapsTerm)
        {
            SceneObject.Find(PuzzleNames.ZeroLeft)?.SetActive(false);
        }
        else if (SceneObject.Find(PuzzleNames.ZeroRight) is { } zeroRight)
        {
            // While the placeholder "0" still stands on the right, the term starts from it.
            zeroRight.SetActive(false);
            pieces?.Term = Term.StartingWith("0");
        }
        pieces?.Term = pieces.Term.With(new TermPiece(operation.Kind, tileText, operation.Signed && Subtract));
        if (operation.Pulses)
        {
            Pulse(term, solution.Owner);
        }
    }

    // A second tile eaten mid-pulse starts its pulse from the displays' start scales.
    private void Pulse(SceneObject? term, SceneObject solution)
    {
        if (term is not null)
        {
            Tweens.Kill(term);
            term.Transform.LocalScale = StartScaleTerm;
        }
        solution.Transform.LocalScale = StartScaleSolution;
        if (term is not null)
        {
            TweenNumber(term);
        }
        TweenNumber(solution);
    }
}
