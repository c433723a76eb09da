using Toddo.Platform.Core;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;
using Toddo.Story;

namespace Toddo.Scenes.Story;

/// <summary>
/// Turns the pages of one story sequence: a next-screen button hides the screen on show and
/// shows the one after it behind a quick fade, then starts that screen's routine; after the last
/// screen, or on the skip button, the sequence is left once. Presses during a turn are ignored.
/// </summary>
internal sealed class StoryPager : Behaviour
{
    /// <summary>The screens in order; the first is shown whenever the sequence is brought up.</summary>
    public SceneObject[] Screens = [];

    /// <summary>Per screen, what starts its routine; the first screen's starts with its story behaviour.</summary>
    public Action?[] Starts = [];

    /// <summary>Covers the change of screens.</summary>
    public Image? Cover;

    /// <summary>Seconds of each half of the fade between screens.</summary>
    public float FadeSeconds = 0.25f;

    /// <summary>Where the sequence leads when it is over or skipped.</summary>
    public Action? Exit;

    /// <summary>The preference that records the sequence as seen (see <see cref="StorySeen"/>).</summary>
    public string SeenKey = "";

    /// <summary>The skip button; shown on activation only once the sequence was seen, unless <see cref="SkipAlways"/>.</summary>
    public SceneObject? SkipButton;

    /// <summary>The skip button is the story behaviour's to show and hide (the outro's).</summary>
    public bool SkipAlways;

    private bool turning;
    private bool leaving;

    /// <summary>The index of the screen on show (the first active one), or −1 when none is.</summary>
    public int Current => Array.FindIndex(Screens, s => s.ActiveSelf);

    /// <summary>Set once the sequence has been left; a new activation clears it.</summary>
    public bool Left => leaving;

    protected override void OnActivate()
    {
        turning = false;
        leaving = false;
        for (var i = 0; i < Screens.Length; i++)
        {
            Screens[i].SetActive(i == 0);
        }
        if (Cover is not null)
        {
            Cover.Color = Cover.Color.WithAlpha(0f);
            Cover.RaycastTarget = false;
        }
        SkipButton?.SetActive(SkipAlways || StorySeen.WasSeen(SeenKey));
    }

    /// <summary>Bound to every next-screen button: the next screen, or out after the last.</summary>
    public void Next()
    {
        if (turning || leaving)
        {
            return;
        }
        var current = Current;
        if (current < 0 || current >= Screens.Length - 1)
        {
            Leave();
            return;
        }
        // Its first step runs at once: the cover starts to close in this frame.
        StartRoutine(Turn(current));
    }

    /// <summary>Bound to the skip button: leaves the sequence at once.</summary>
    public void Skip()
    {
        if (!turning)
        {
            Leave();
        }
    }

    private void Leave()
    {
        if (leaving)
        {
            return;
        }
        leaving = true;
        StorySeen.MarkSeen(SeenKey);
        Exit?.Invoke();
    }

    private IEnumerator<Wait> Turn(int from)
    {
        turning = true;
        yield return FadeCover(1f).WaitForCompletion();
        Screens[from].SetActive(false);
        var to = from + 1;
        Screens[to].SetActive(true);
        if (to == Screens.Length - 1)
        {
            StorySeen.MarkSeen(SeenKey);
        }
        if (to < Starts.Length)
        {
            Starts[to]?.Invoke();
        }
        yield return FadeCover(0f).WaitForCompletion();
        turning = false;
    }

    private Tween FadeCover(float alpha)
    {
        if (Cover is not { } cover)
        {
            return default;
        }
        cover.RaycastTarget = true;
        return Tweens.Fade(() => cover.Color, c => cover.Color = c, alpha, FadeSeconds)
            .SetEase(Ease.InOutSine)
            .SetTarget(cover.Owner)
            .OnComplete(() => cover.RaycastTarget = alpha > 0f);
    }
}
