using Toddo.Platform.Core;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;

namespace Toddo.Menus;

/// <summary>
/// A full-screen cover that fades in on the trigger "start" (before a screen change) and out on
/// "end" (after it). It sits on an object with an <see cref="Image"/>; while it covers the screen
/// the image catches the pointer so nothing behind it is pressed during the change.
/// </summary>
public class FadeAnimator : Behaviour
{
    /// <summary>Seconds of one fade.</summary>
    public float FadeTime = 0.45f;

    /// <summary>Fade out once on the first frame (a scene that opens from black).</summary>
    public bool EndOnStart = true;

    private Image? cover;

    private Image Cover => cover ??= Owner.GetComponent<Image>() ?? Owner.AddComponent<Image>();

    protected override void OnFirstFrame()
    {
        if (EndOnStart)
        {
            Cover.Color = Cover.Color.WithAlpha(1f);
            StartRoutine(OpenAfterFirstFrame());
        }
    }

    // The first frame of a scene carries the time it took to build, which would swallow the fade.
    private IEnumerator<Wait> OpenAfterFirstFrame()
    {
        yield return Wait.NextFrame;
        FadeTo(0f);
    }

    /// <summary>"start" covers the screen, "end" uncovers it; other names are ignored.</summary>
    public void SetTrigger(string name)
    {
        switch (name)
        {
            case "start":
                FadeTo(1f);
                break;
            case "end":
                FadeTo(0f);
                break;
        }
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
