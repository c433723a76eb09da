using Toddo.Menus;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Menu;

/// <summary>
/// The day and night maps of the hub: opens the one the last chosen level belongs to, and swaps
/// them behind a short fade when the day/night button is pressed. The choice is remembered for
/// the rest of the run, as a level button's choice is.
/// </summary>
public class HubMaps : Behaviour
{
    public SceneObject? DayMap;
    public SceneObject? NightMap;

    /// <summary>The cover that hides the swap.</summary>
    public FadeAnimator? MapTransition;

    /// <summary>Seconds between covering and swapping.</summary>
    public float SwapTime = 0.35f;

    /// <summary>Run after the night map is shown by the button (the night notice, the end of the shine).</summary>
    public Action? OnNightShown;

    private Routine? swap;

    /// <summary>The night map is on screen (or about to be, during a swap).</summary>
    public bool Night { get; private set; }

    protected override void OnActivate()
    {
        Night = MenuButtonManager.ShadowWorld;
        Show(Night);
    }

    /// <summary>Swaps to the other map.</summary>
    public void ToggleDayNight()
    {
        if (swap is { IsDone: false })
        {
            return;
        }
        Night = !Night;
        MenuButtonManager.ShadowWorld = Night;
        swap = StartRoutine(Swap(Night));
    }

    private IEnumerator<Wait> Swap(bool night)
    {
        MapTransition?.SetTrigger("start");
        yield return Wait.Seconds(SwapTime);
        Show(night);
        MapTransition?.SetTrigger("end");
        if (night)
        {
            OnNightShown?.Invoke();
        }
    }

    private void Show(bool night)
    {
        DayMap?.SetActive(!night);
        NightMap?.SetActive(night);
    }
}
