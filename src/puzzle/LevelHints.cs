using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Physics;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;

namespace Toddo.Puzzle;

/// <summary>
/// Tells the player when the goal is out of reach and shows the next step of a best route on
/// request. Whenever a step changed more than where the hero stands (a bite, a switch, a drill, a
/// wall) or moved the hero in a way that may not be walked back (a ride, a portal, a step on or off
/// a switch), and on every step while a hint is wanted, the level as it stands is put to the solver
/// (<see cref="Advisor"/>), on a worker thread so that the frame never waits for it. Exact cheap
/// rules answer at once where they can: every tile eaten, or a value past the goal that nothing
/// left can lower. A goal out of reach turns the goal box red, shakes it and says why, with the way
/// out (undo or try again). The hint button shows after the first such failure, or from the
/// start at night; H presses it.
/// </summary>
internal class LevelHints : Behaviour
{
    /// <summary>How long the goal box shakes, seconds.</summary>
    public const float ShakeTime = 0.6f;

    public PlayerMovement? Hero;
    public Solution? Goal;
    public LevelHistory? History;

    /// <summary>The pad: the notices and hints act only while it is out.</summary>
    public SceneObject? Controls;

    /// <summary>Answers where the level can still go from a situation; called on a worker thread.</summary>
    public Func<LevelSituation, LevelAdvice>? Advisor;

    /// <summary>The hint button, hidden until it is offered.</summary>
    public SceneObject? HintButton;

    /// <summary>Offer hints from the start (night levels).</summary>
    public bool AlwaysOffered;

    /// <summary>The arrow laid on the floor, pointing right when not turned; pulses while shown.</summary>
    public SceneObject? Arrow;

    /// <summary>The line under the top bar that says what went wrong, and its text.</summary>
    public SceneObject? Notice;
    public TextBox? NoticeText;

    /// <summary>The goal box, which turns red and shakes when the goal is out of reach.</summary>
    public Image? GoalBox;
    public Color GoalFailedColor = Color.FromHex("#F6A6A6");

    public string TooBigText = "";
    public string NoTilesText = "";
    public string StuckText = "";

    public AudioSource? HintSound;
    public AudioSource? FailSound;

    /// <summary>A hint was shown in this level (the win panel says so).</summary>
    public bool HintUsed;

    /// <summary>The goal went out of reach at least once in this level.</summary>
    public bool FailedOnce;

    /// <summary>How often a hint was asked for, and how often the goal went out of reach, in this visit (the grown-up's figures).</summary>
    public int HintsAsked;

    public int Failures;

    private LevelParts? parts;
    private Task<LevelAdvice>? asking;
    private long askedFor = -1;
    private long askedLevel = -1;
    private int askedGeneration;
    private int generation;
    private long seen = -1;
    private LevelAdvice? advice;
    private long adviceFor = -1;
    private bool hintWanted;
    private long hintShownFor = -1;
    private bool failing;
    private Color goalColor = Color.White;
    // Cells where a step may not be undone by the step back: portals, treadmills, wall switches.
    private HashSet<(int, int)>? oneWayCells;
    private (int, int)? lastPlace;
    // Counts the moves that may not have been walked back; each one asks again.
    private int oneWayMoves;

    protected override void OnFirstFrame()
    {
        if (History is not null)
        {
            History.PutBack += OnPutBack;
        }
        if (GoalBox is not null)
        {
            goalColor = GoalBox.Color;
        }
        HintButton?.SetActive(AlwaysOffered);
        Arrow?.SetActive(false);
        Notice?.SetActive(false);
        LayOutTheNotices();
    }

    // Each line the notice can say laid out once while the level starts, so the text's buffers
    // are big enough for any of them: the moment the goal turns red allocates nothing.
    private void LayOutTheNotices()
    {
        if (NoticeText is not { } box)
        {
            return;
        }
        var shown = box.Text;
        foreach (var line in new[] { TooBigText, NoTilesText, StuckText })
        {
            box.Text = line;
            box.ForceLayout();
        }
        box.Text = shown;
        box.ForceLayout();
    }

    protected override void OnFrame()
    {
        if (Hero is null || Goal is null || Goal.LevelFinished || Controls is not { ActiveInHierarchy: true })
        {
            Arrow?.SetActive(false);
            return;
        }
        if (Keys.Down(Key.H))
        {
            ShowHint();
        }
        TakeAnswer();
        parts ??= LevelParts.Gather(Hero, Goal);
        // Every frame, so that a run, whose rests may skip cells, is still seen step by step.
        NoteOneWayMove();
        if (!AtRest())
        {
            Arrow?.SetActive(false);
            return;
        }
        var now = Signature(withPlace: false);
        var here = Signature(withPlace: true);
        // The exact rules answer at once; a question to the solver waits until the last one is back.
        var busy = asking is { IsCompleted: false };
        if (now != seen && CheapVerdict())
        {
            seen = now;
        }
        else if (now != seen && !busy)
        {
            seen = now;
            Ask(here);
        }
        else if (hintWanted && !busy && askedFor != here && adviceFor != here)
        {
            Ask(here);
        }
        if (hintShownFor != -1 && hintShownFor != here)
        {
            // One hint shows one step: once the hero has moved, the next needs another press.
            hintWanted = false;
            hintShownFor = -1;
        }
        if (hintWanted && adviceFor == here)
        {
            ShowArrow(advice!);
            hintShownFor = here;
        }
        else
        {
            Arrow?.SetActive(false);
        }
    }

    /// <summary>The level as it stands has been looked at and no question to the solver is out.</summary>
    public bool Settled => asking is null && seen != -1;

    /// <summary>Shows the next step of a best route from here (as soon as the solver has it).</summary>
    public void ShowHint()
    {
        if (Goal is null || Goal.LevelFinished || HintButton is not { ActiveInHierarchy: true })
        {
            return;
        }
        hintWanted = true;
        HintUsed = true;
        HintsAsked++;
        HintSound?.Play();
    }

    private void OnPutBack()
    {
        // The level is back at an earlier moment: every answer so far belongs to another one.
        generation++;
        seen = askedFor = askedLevel = adviceFor = hintShownFor = -1;
        lastPlace = null;
        hintWanted = false;
        advice = null;
        SetFailing(false, "");
        Arrow?.SetActive(false);
    }

    private bool AtRest() =>
        PlayerMovement.moving && Hero!.movePoint is { } point && Vector3.Distance(Hero.Transform.Position, point.Position) <= 0.01f;

    // From where the goal is out of reach a step and the step back lead to the same place, so a
    // plain step changes nothing the solver said; any other move may have left the winning ways
    // behind (a treadmill that carries the hero past the only way back) and counts as a change.
    private void NoteOneWayMove()
    {
        if (Hero!.movePoint is not { } point)
        {
            return;
        }
        oneWayCells ??= [.. parts!.Portals.Select(p => CellOf(p.Owner.Transform.Position))
            .Concat(parts.Treadmills.Select(t => CellOf(t.Owner.Transform.Position)))
            .Concat(parts.WallSwitches.Select(w => CellOf(w.Owner.Transform.Position)))];
        var place = CellOf(point.Position);
        if (lastPlace is { } last && last != place)
        {
            var plain = Math.Abs(last.Item1 - place.Item1) + Math.Abs(last.Item2 - place.Item2) == 1
                && !oneWayCells.Contains(last) && !oneWayCells.Contains(place);
            if (!plain)
            {
                oneWayMoves++;
            }
        }
        lastPlace = place;
    }

    private static (int, int) CellOf(Vector3 p) => ((int)MathF.Round(p.X), (int)MathF.Round(p.Y));

    // A number that changes when the level does; with the place, also when the hero moves.
    private long Signature(bool withPlace)
    {
        var g = Goal!;
        long s = BitConverter.SingleToInt32Bits(g.NumbersSolution);
        s = (s * 31) + oneWayMoves;
        s = (s * 31) + g.EatenNumberCounter;
        s = (s * 31) + (Hero!.Drill ? 1 : 0);
        foreach (var o in parts!.Removable)
        {
            s = (s * 3) + (o.ActiveSelf ? 1 : 2);
        }
        foreach (var w in parts.WallSwitches)
        {
            s = (s * 3) + (w.pressed ? 1 : 2);
        }
        foreach (var wall in parts.ColouredWalls)
        {
            s = (s * 3) + (wall.GetComponent<BoxCollider>() is { Enabled: true } ? 1 : 2);
        }
        if (withPlace && Hero.movePoint is { } point)
        {
            s = (s * 1009) + (long)MathF.Round(point.Position.X);
            s = (s * 1009) + (long)MathF.Round(point.Position.Y);
        }
        return s;
    }

    // The exact rules that need no search. True when they decided.
    private bool CheapVerdict()
    {
        var g = Goal!;
        if (parts!.TilesLeft == 0)
        {
            SetFailing(true, NoTilesText);
            return true;
        }
        if (g.NumbersSolution >= 0f && parts.ColourSwitches.All(s => !s.ActiveSelf) && NothingLowers(g.NumbersSolution)
            && GrowthRule.PassedForGood(g.Relations, g.TermWerte, g.NumbersSolution))
        {
            SetFailing(true, TooBigText);
            return true;
        }
        return false;
    }

    private bool NothingLowers(float value)
    {
        foreach (var t in parts!.Tiles)
        {
            if (t.Owner.ActiveSelf && TileTags.KindOf(t.Owner.Tag) is { } kind && !GrowthRule.NeverLowers(kind, t.value, t.Subtract, value))
            {
                return false;
            }
        }
        return true;
    }

    private void Ask(long situation)
    {
        if (Advisor is not { } advisor)
        {
            return;
        }
        var question = parts!.Situation();
        askedFor = situation;
        askedLevel = seen;
        askedGeneration = generation;
        asking = Task.Run(() => advisor(question));
    }

    private void TakeAnswer()
    {
        if (asking is not { IsCompleted: true } done)
        {
            return;
        }
        asking = null;
        if (done.IsFaulted)
        {
            Services.Log.Error($"The hint search failed: {done.Exception?.GetBaseException().Message}");
            return;
        }
        if (askedGeneration != generation || askedLevel != seen)
        {
            // Asked about a level that has changed since (a bite, an undo): the next frame at rest
            // asks again. An answer about the same level from a cell the hero has since walked off
            // still tells whether the goal is in reach; the hint's arrow waits for one about this cell.
            askedFor = -1;
            seen = -1;
            return;
        }
        advice = done.Result;
        adviceFor = askedFor;
        if (!advice.Reachable && !advice.Unsure)
        {
            SetFailing(true, Reason());
        }
        else if (advice.Reachable)
        {
            SetFailing(false, "");
        }
    }

    private string Reason()
    {
        var g = Goal!;
        var v = g.NumbersSolution;
        // The plainest reason first, as the exact rules tell it.
        if (parts!.TilesLeft == 0)
        {
            return NoTilesText;
        }
        return g.TermWerte.Length > 0 && g.TermWerte.All(t => v > t) ? TooBigText : StuckText;
    }

    private void SetFailing(bool failed, string text)
    {
        if (failed == failing && (!failed || NoticeText?.Text == text))
        {
            return;
        }
        failing = failed;
        Notice?.SetActive(failed);
        if (NoticeText is not null)
        {
            NoticeText.Text = text;
        }
        if (GoalBox is not null)
        {
            GoalBox.Color = failed ? GoalFailedColor : goalColor;
            Tweens.Kill(GoalBox.Owner);
            GoalBox.Owner.Transform.LocalEulerAngles = Vector3.Zero;
            if (failed)
            {
                Tweens.RotateBy(GoalBox.Owner, Vector3.UnitZ, 8f, ShakeTime).SetEase(Ease.Punch);
            }
        }
        if (failed)
        {
            FailSound?.Play();
            FailedOnce = true;
            Failures++;
            HintButton?.SetActive(true);
        }
    }

    private void ShowArrow(LevelAdvice answer)
    {
        if (Arrow is null || answer.NextStep is not { } step || Hero?.movePoint is not { } point)
        {
            Arrow?.SetActive(false);
            return;
        }
        var offset = step.Offset(Hero.step);
        Arrow.Transform.Position = point.Position + new Vector3(offset * 0.75f, 0f);
        Arrow.Transform.EulerAnglesWorld = new Vector3(0f, 0f, step switch
        {
            Direction.Up => 90f,
            Direction.Left => 180f,
            Direction.Down => -90f,
            _ => 0f,
        });
        if (!Arrow.ActiveSelf)
        {
            Arrow.SetActive(true);
            Arrow.Transform.LocalScale = Vector3.One;
            Tweens.Kill(Arrow);
            Tweens.Scale(Arrow, new Vector3(1.2f, 1.2f, 1f), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        }
    }
}
