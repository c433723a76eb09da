using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

internal sealed partial class LevelSceneBuilder
{
    private HudParts BuildHud()
    {
        var gameCanvas = UiKit.Canvas(scene, "GameCanvas", 10);
        // While playing, the arrow keys walk the hero: the keyboard's focus stays off the play screen.
        gameCanvas.KeyboardNavigation = false;
        var playPanel = UiKit.Fill(gameCanvas.Owner, "PlayPanel");

        var bar = UiKit.Stretch(playPanel, "TopBar", new Vector2(0f, 1f), new Vector2(1f, 1f));
        var barRect = bar.GetComponent<UiRect>()!;
        barRect.OffsetMin = new Vector2(24f, -170f);
        barRect.OffsetMax = new Vector2(-200f, -20f);
        var barImage = bar.AddComponent<Image>();
        barImage.Sprite = UiKit.Art("ui/panel");
        barImage.Type = ImageType.Sliced;
        barImage.RaycastTarget = true;

        var term = UiKit.StretchLabel(bar, PuzzleNames.TermRight, "", new Vector2(0.02f, 0.08f), new Vector2(0.58f, 0.92f), 64f, HorizontalAlignment.Right, Palette.Ink);
        term.Owner.AddComponent<TermPieces>().Term = Term.StartingWith(StartTerm());
        term.Fitted();
        // The pulse after a bite grows from the right edge, so the term never reaches over the "=".
        term.Rect.Pivot = new Vector2(1f, 0.5f);
        UnderlineNewestPiece(term);
        ShowSchoolSum(bar, term);
        SceneObject? zeroRight = null;
        if (level.Start == 0f)
        {
            var zeroLeft = UiKit.StretchLabel(bar, PuzzleNames.ZeroLeft, "0", new Vector2(0.02f, 0.08f), new Vector2(0.58f, 0.92f), 64f, HorizontalAlignment.Right, Palette.InkSoft);
            zeroLeft.Owner.AddComponent<ZeroPlaceholder>().Term = term;
            // The marker of a value still at 0: a multiplication eaten now writes "(0)".
            zeroRight = UiKit.Stretch(bar, PuzzleNames.ZeroRight, new Vector2(0.60f, 0f), new Vector2(0.65f, 1f));
        }
        UiKit.StretchLabel(bar, "Equals", "=", new Vector2(0.59f, 0f), new Vector2(0.65f, 1f), 64f, HorizontalAlignment.Centre, Palette.Ink);
        var value = UiKit.StretchLabel(bar, PuzzleNames.Solution, "0", new Vector2(0.66f, 0.08f), new Vector2(0.80f, 0.92f), 72f, HorizontalAlignment.Left, Palette.Ink);
        var solutionObject = value.Owner;
        // ...and the value's from its left edge, for the same reason.
        value.Rect.Pivot = new Vector2(0f, 0.5f);
        value.Fitted();

        var goal = UiKit.Stretch(bar, "Goal", new Vector2(0.80f, 0.1f), new Vector2(0.99f, 0.9f));
        var goalImage = goal.AddComponent<Image>();
        goalImage.Sprite = UiKit.Art("ui/button_primary") ?? UiKit.Art("ui/button");
        goalImage.Type = ImageType.Sliced;
        // With larger text the captions take more of their boxes: on a tall phone they are at least 18 px.
        var larger = GameSettings.LargerText;
        var caption = larger ? CaptionSizeLarger : CaptionSize;
        UiKit.StretchLabel(goal, "GoalCaption", GameText.Get("hud.goal"), new Vector2(0f, larger ? 0.52f : 0.58f), new Vector2(1f, larger ? 0.95f : 0.86f), caption, HorizontalAlignment.Centre, Palette.Ink, fit: false);
        UiKit.StretchLabel(goal, "GoalValue", GoalText.Symbols(level), new Vector2(0f, larger ? 0.04f : 0.14f), new Vector2(1f, larger ? 0.56f : 0.62f), 48f, HorizontalAlignment.Centre, Palette.Ink);

        var pauseButton = UiKit.IconButton(playPanel, "PauseButton", "ui/icon_pause", UiKit.TopRight, new Vector2(-30f, -25f), 140f);

        var counter = UiKit.Panel(playPanel, "TileCounter", UiKit.TopRight, new Vector2(-24f, -190f), new Vector2(GameSettings.LargerText ? 200f : 170f, 120f));
        UiKit.StretchLabel(counter, "TileCaption", GameText.Get("hud.tiles"), new Vector2(0f, larger ? 0.55f : 0.6f), new Vector2(1f, larger ? 0.97f : 0.95f), caption, fit: false);
        var eatenCounter = UiKit.StretchLabel(counter, "EatenCounter", "0", new Vector2(0f, larger ? 0.02f : 0.05f), new Vector2(1f, larger ? 0.58f : 0.65f), 54f).Owner;

        // The stars already held for this level and which results are still in reach (shown on replays).
        var hudStarFills = new SceneObject[3];
        var hudStarImages = new Image[3];
        var hudStars = UiKit.Group(playPanel, "Stars", UiKit.TopRight, new Vector2(-24f, -320f), new Vector2(170f, 70f));
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2(-115f + 55f * i, 0f);
            var reach = UiKit.Picture(hudStars, "StarFill" + (i + 1), "fx/glow", UiKit.Right, at + new Vector2(0f, 0f), new Vector2(70f, 70f), Palette.Sun.WithAlpha(0.7f));
            hudStarFills[i] = reach.Owner;
            hudStarImages[i] = UiKit.Picture(hudStars, "HudStar" + (i + 1), "ui/star_small_empty", UiKit.Right, at, new Vector2(50f, 50f));
        }
        hudStars.SetActive(false);

        var layout = playPanel.AddComponent<HudLayout>();
        layout.Bar = barRect;
        layout.Counter = counter.GetComponent<UiRect>();
        layout.Stars = hudStars.GetComponent<UiRect>();
        return new HudParts(gameCanvas, playPanel, solutionObject, zeroRight, eatenCounter, pauseButton, hudStars, hudStarFills, hudStarImages);
    }

    // The shown sum's box lies over the term line, the same size, and is drawn instead of it.
    private static void ShowSchoolSum(SceneObject bar, TextBox term)
    {
        var sum = UiKit.StretchLabel(bar, SchoolSumLine.ObjectName, "", new Vector2(0.02f, 0.08f), new Vector2(0.58f, 0.92f), term.FontSize, HorizontalAlignment.Right, Palette.Ink);
        sum.Fitted();
        sum.Rect.Pivot = term.Rect.Pivot;
        UnderlineNewestPiece(sum);
        var line = term.Owner.AddComponent<SchoolSumLine>();
        line.Term = term;
        line.Pieces = term.Owner.GetComponent<TermPieces>();
        line.TermFade = term.Owner.AddComponent<CanvasGroup>();
        line.Sum = sum;
    }

    /// <summary>The term line's first text: empty at 0 (the "0" placeholder stands there), else the start value.</summary>
    private string StartTerm() => level.Start == 0f ? "" : NumberRule.Stored(level.Start);

    // The colour-safe underline of the term line's newest piece hangs from the term's pivot.
    private static void UnderlineNewestPiece(TextBox term)
    {
        var bar = UiKit.Group(term.Owner, "NewestPieceUnderline", term.Rect.Pivot, Vector2.Zero, Vector2.Zero);
        bar.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        var image = bar.AddComponent<Image>();
        image.Sprite = null;
        image.RaycastTarget = false;
        bar.SetActive(false);
        var underline = term.Owner.AddComponent<NewestPieceUnderline>();
        underline.Term = term;
        underline.Bar = image;
    }

    /// <summary>The HUD's smallest text, its captions; larger text makes them 48 canvas units (18 px on a 720 × 1280 phone).</summary>
    private const float CaptionSize = 28f;

    private const float CaptionSizeLarger = 48f / 1.15f;
}
