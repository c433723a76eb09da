using Toddo.Platform.Core;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;

namespace Toddo.Menus;

/// <summary>
/// A full-screen cover that fades in on the trigger "start" (before a screen change) and out on
/// "end" (after it). It sits on an object with an <see cref="Image"/>; while it covers the screen
/// the image catches the pointer so nothing behind it is pressed during the change. Each time its
/// object is shown it opens from full cover (unless <see cref="EndOnStart"/> is off), so showing
/// a fade's holder again restarts it.
/// </summary>
internal class FadeAnimator : Behaviour, ISceneFade
{
    /// <summary>Seconds of one fade.</summary>
    public float FadeTime = 0.45f;

    /// <summary>Open from full cover each time the object is shown (a scene that opens from black).</summary>
    public bool EndOnStart = true;

    private Image? cover;
    private Routine? opening;

    private Image Cover => cover ??= Owner.GetComponent<Image>() ?? Owner.AddComponent<Image>();

    protected override void OnActivate()
    {
        if (EndOnStart)
        {
            Tweens.Kill(Owner);
            Cover.Color = Cover.Color.WithAlpha(1f);
            Cover.RaycastTarget = true;
            // Its first step runs at once and only waits: the opening fade starts a frame later.
            opening = StartRoutine(OpenAfterAFrame());
        }
    }

    // The first frame of a scene carries the time it took to build, which would swallow the fade.
    private IEnumerator<Wait> OpenAfterAFrame()
    {
        yield return Wait.NextFrame;
        FadeTo(0f);
    }

    /// <summary>The trigger that covers the screen.</summary>
    public const string StartTrigger = "start";

    /// <summary>The trigger that uncovers it.</summary>
    public const string EndTrigger = "end";

    /// <summary>
    /// "start" covers the screen, "end" uncovers it; other names are ignored. A "start" on a hidden
    /// holder shows it first, so the cover is seen instead of the screens changing bare.
    /// </summary>
    public void SetTrigger(string name)
    {
        switch (name)
        {
            case StartTrigger:
                // A holder shown just now has not begun to open: it fades in from clear instead
                // of snapping to full cover.
                var fresh = !Owner.ActiveSelf || opening is { IsDone: false };
                if (!Owner.ActiveSelf)
                {
                    Owner.SetActive(true);
                }
                StopOpening();
                if (fresh)
                {
                    Cover.Color = Cover.Color.WithAlpha(0f);
                }
                FadeTo(1f);
                break;
            case EndTrigger:
                StopOpening();
                FadeTo(0f);
                break;
        }
    }

    private void StopOpening()
    {
        opening?.Stop();
        opening = null;
    }

    private void FadeTo(float alpha)
    {
        var image = Cover;
        Tweens.Kill(Owner);
        image.RaycastTarget = true;
        Tweens.Fade(() => image.Color, c => image.Color = c, alpha, FadeTime)
            .SetEase(Ease.InOutSine)
            .SetTarget(Owner)
            .SetUpdate(unscaled: true)
            .OnComplete(() => image.RaycastTarget = alpha > 0f);
    }
}
