using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;

namespace Toddo.Scenes.Ui;

/// <summary>
/// A small card at the bottom of the screen that says progress cannot be saved in this run and
/// why. It shows once: from the moment the problem comes up, for <see cref="ShownSeconds"/> of play,
/// whichever scenes those seconds fall in; the game goes on under it.
/// </summary>
public sealed partial class SavingNotice : Behaviour
{
    /// <summary>How long the notice stays up, in seconds.</summary>
    public const float ShownSeconds = 8f;

    public SceneObject? Card;
    public TextBox? Text;

    /// <summary>Puts the (hidden) notice on its own canvas above everything else of <paramref name="scene"/>.</summary>
    public static void AddTo(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "SavingNoticeCanvas", 90);
        var notice = canvas.Owner.AddComponent<SavingNotice>();
        notice.Card = UiKit.Panel(canvas.Owner, "SavingNotice", UiKit.Bottom, new Vector2(0f, 24f), new Vector2(1180f, 96f), dark: true);
        // The buttons under it keep working while it is up.
        notice.Card.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        notice.Text = UiKit.Label(notice.Card, "SavingNoticeText", "", UiKit.Centre, Vector2.Zero, new Vector2(1120f, 84f), 32f, HorizontalAlignment.Centre, Palette.Paper);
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
        var show = SaveHealth.Problem is not null && shownFor < ShownSeconds;
        if (show)
        {
            if (Card is { ActiveSelf: false } && Text is not null)
            {
                Text.Text = GameText.Get(TextKey(SaveHealth.Problem!.Value));
            }
            shownFor += Time.UnscaledDeltaTime;
        }
        if (Card is not null && Card.ActiveSelf != show)
        {
            Card.SetActive(show);
        }
    }
}
