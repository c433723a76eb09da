using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Ui;

/// <summary>
/// A small card at the bottom of the screen that says progress cannot be saved in this run and
/// why. It shows once: from the moment the problem comes up, for <see cref="ShownSeconds"/> of play,
/// whichever scenes those seconds fall in; the game goes on under it.
/// </summary>
internal sealed partial class SavingNotice : Behaviour
{
    /// <summary>How long the notice stays up, in seconds.</summary>
    public const float ShownSeconds = 8f;

    // Of the screen's width on each side: a wide screen keeps the card to two balanced lines, a
    // tall one gives it nearly the whole width so the text wraps instead of running off the edges.
    private const float WideMargin = 0.2f;
    private const float TallMargin = 0.04f;

    public SceneObject? Card;
    public TextBox? Text;

    /// <summary>Puts the (hidden) notice on its own canvas above everything else of <paramref name="scene"/>.</summary>
    public static void AddTo(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "SavingNoticeCanvas", 90);
        var notice = canvas.Owner.AddComponent<SavingNotice>();
        var card = UiKit.Stretch(canvas.Owner, "SavingNotice", new Vector2(WideMargin, 0f), new Vector2(1f - WideMargin, 0f));
        var rect = card.GetComponent<UiRect>()!;
        rect.OffsetMin = new Vector2(0f, 20f);
        rect.OffsetMax = new Vector2(0f, 150f);
        var image = card.AddComponent<Image>();
        image.Sprite = UiKit.Art("ui/panel_dark");
        image.Type = ImageType.Sliced;
        // The buttons under it keep working while it is up.
        card.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        notice.Card = card;
        notice.Text = UiKit.StretchLabel(card, "SavingNoticeText", "", new Vector2(0.03f, 0.08f), new Vector2(0.97f, 0.92f), 32f, HorizontalAlignment.Centre, Palette.Paper);
        notice.Text.WordWrap = true;
        notice.Card.SetActive(false);
    }

    /// <summary>The text key that tells <paramref name="problem"/> to the player.</summary>
    public static string TextKey(SaveProblem problem) => problem switch
    {
        SaveProblem.DiskFull => "notice.no_save.disk_full",
        SaveProblem.FileUnreadable => "notice.no_save.file_unreadable",
        SaveProblem.AnotherCopyRunning => "notice.no_save.another_copy",
        _ => "notice.no_save.folder",
    };

    protected override void OnFrame()
    {
        var game = this.Game();
        var show = Services.SaveHealth.Problem is { } && game.SavingNoticeShownFor < ShownSeconds;
        if (show)
        {
            if (Card is { ActiveSelf: false } && Text is not null)
            {
                Text.Text = game.Text.Get(TextKey(Services.SaveHealth.Problem!.Value));
            }
            game.SavingNoticeShownFor += Time.UnscaledDeltaTime;
            FitWidth();
        }
        if (Card is not null && Card.ActiveSelf != show)
        {
            Card.SetActive(show);
        }
    }

    private void FitWidth()
    {
        if (Card?.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }
        var margin = Screen.Width >= Screen.Height ? WideMargin : TallMargin;
        if (rect.AnchorMin.X != margin)
        {
            rect.AnchorMin = new Vector2(margin, 0f);
            rect.AnchorMax = new Vector2(1f - margin, 0f);
        }
    }
}
