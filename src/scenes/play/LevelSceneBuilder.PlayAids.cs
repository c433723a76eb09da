/*
 * Adds undo, restart and hints to a level, in two phases. BuildHistory and BuildPlayAids first
 * make the history object, the button row, the notice and the arrow; WirePlayAids later links them
 * to the hero, the pad and the goal. BuildAll calls it after Wire, because it needs the Solution
 * component that Wire adds. The history object is the shared hub: the hints, the level figures and
 * the sound sources sit on it too.
 */
using System.Numerics;
using Toddo.Platform.Graphics;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Scenes.Solver;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

internal sealed partial class LevelSceneBuilder
{
    /// <summary>
    /// Only the sounds are set here; the hero, goal and controls follow in WirePlayAids, once they
    /// exist.
    /// </summary>
    private LevelHistory BuildHistory()
    {
        var historyObject = scene.Create("History");
        var history = historyObject.AddComponent<LevelHistory>();
        history.UndoSound = EffectSource(historyObject, "undo");
        history.RestartSound = EffectSource(historyObject, "restart");
        return history;
    }

    /// <summary>
    /// Undo, restart and hint in a row that finds its own room (<see cref="PlayAidsLayout"/>), the
    /// notice line under the top bar, and the hint's arrow.
    /// </summary>
    private PlayAidsParts BuildPlayAids(HudParts hud, LevelHistory history)
    {
        var root = UiKit.Group(hud.PlayPanel, "PlayAids", UiKit.TopRight, Vector2.Zero, new Vector2(440f, 150f));
        root.AddComponent<PlayAidsLayout>().Aids = root.GetComponent<UiRect>();
        var undo = UiKit.IconButton(root, "UndoButton", "ui/icon_undo", UiKit.Left, Vector2.Zero, 150f, history.Undo);
        // Each offset is the previous offset plus that button's width plus a gap of 20: 0 + 150 +
        // 20 = 170, then 170 + 120 + 20 = 310.
        var restart = UiKit.IconButton(root, "RestartButton", "ui/icon_restart", UiKit.Left, new Vector2(170f, 0f), 120f, history.Restart);
        // No handler yet: LevelHints, which answers the press, is only made in WirePlayAids.
        var hint = UiKit.IconButton(root, "HintButton", "ui/icon_tip", UiKit.Left, new Vector2(310f, 0f), 120f);

        var notice = UiKit.Panel(hud.PlayPanel, "GoalNotice", UiKit.Top, new Vector2(0f, -190f), new Vector2(1100f, 100f));
        var noticeText = UiKit.StretchLabel(notice, "GoalNoticeText", "", new Vector2(0.03f, 0.05f), new Vector2(0.97f, 0.95f), 44f, HorizontalAlignment.Centre, Palette.Berry);
        noticeText.Fitted();
        // The notice lets presses through to whatever lies beneath it.
        notice.GetComponent<Image>()!.RaycastTarget = false;

        // A world object outside the HUD canvas, so its size is in cells.
        var arrow = scene.Create("HintArrow");
        var picture = arrow.AddComponent<SpriteRenderer>();
        picture.Sprite = UiKit.Art("fx/hint_arrow");
        picture.SortingOrder = LevelSortingOrders.HintArrow;
        // At least 0.8 of a cell, so it is seen at a glance on any floor.
        picture.Size = new Vector2(0.85f, 0.85f);
        return new PlayAidsParts(history, root, undo, restart, hint, notice, noticeText, arrow);
    }

    /// <summary>
    /// Must run after Wire, which also assigns the goal's Buttons afresh: a row appended earlier
    /// would be lost. The panels must be built too, or the win card is not found.
    /// </summary>
    private void WirePlayAids(PlayAidsParts aids, HeroParts hero, PadParts pad, HudParts hud)
    {
        var history = aids.History;
        var goal = hud.Solution.GetComponent<Solution>();
        history.Hero = hero.Movement;
        history.Goal = goal;
        history.Controls = pad.Pad;
        // The link goes both ways: the history knows the hero, and the hero's movement knows the
        // history.
        hero.Movement.History = history;
        if (goal is not null)
        {
            // Hidden with the pad while the win sequence runs.
            goal.Buttons = [.. goal.Buttons, aids.Root];
        }

        var hints = history.Owner.AddComponent<LevelHints>();
        hints.Hero = hero.Movement;
        hints.Goal = goal;
        hints.History = history;
        hints.Controls = pad.Pad;
        hints.Advisor = HintAdvisor.For(level);
        hints.HintButton = aids.Hint.Owner;
        hints.AlwaysOffered = level.Night;
        hints.Arrow = aids.Arrow;
        hints.Notice = aids.Notice;
        hints.NoticeText = aids.NoticeText;
        // Found by the name BuildHud gives the goal box; if that name changes, this is silently
        // null.
        hints.GoalBox = scene.FindAny("Goal")?.GetComponent<Image>();
        hints.TooBigText = GameText.Get("hud.fail.too_big");
        hints.NoTilesText = GameText.Get("hud.fail.no_tiles");
        hints.StuckText = GameText.Get("hud.fail.stuck");
        // EffectSource adds a new source per call, so undo, restart, hint and error each keep
        // their own clip on this one object.
        hints.HintSound = EffectSource(history.Owner, "hint");
        hints.FailSound = EffectSource(history.Owner, "error");
        aids.Hint.OnClick.AddListener(hints.ShowHint);

        var figures = history.Owner.AddComponent<Toddo.Players.LevelFiguresKeeper>();
        figures.Goal = goal;
        figures.Hints = hints;
        figures.History = history;
        figures.Kinds = LevelKinds.Of(level);

        // The win panel shows the finished sum, between the stars and the buttons.
        if (scene.FindAny("WinCard") is { } card)
        {
            var sumText = UiKit.Label(card, "FinishedSum", "", UiKit.Bottom, new Vector2(0f, 178f), new Vector2(960f, 72f), 44f);
            sumText.Fitted();
            var sum = sumText.Owner.AddComponent<FinishedSum>();
            // The sum as the bar shows it: the school sum or the term, in the language's numbers.
            sum.Term = scene.FindAny(SchoolSumLine.ObjectName) ?? scene.FindAny(PuzzleNames.TermRight);
            sum.Value = hud.Solution;
            sum.Hints = hints;
            sum.HintNote = GameText.Get("win.with_hint");
        }
    }
}
