/*
 * Each public method names a panel to leave and one to enter, and a routine swaps them once
 * MenuTransTime has passed. Moves between level and pause menu also switch the game text and
 * controller, at once rather than behind the fade. FromWin is kept between calls and decides where
 * the skin panel leads back.
 */
using Toddo.Platform.Core;

namespace Toddo.Menus;

/// <summary>Changes between the in-level panels behind a fade; the old panel stays until the fade covers it.</summary>
internal class MenuTransitionManager : Behaviour
{
    public SceneObject? PauseMenu;
    public SceneObject? SkinMenu;
    public FadeAnimator? MenuTransition;
    /// <summary>
    /// Seconds from the start trigger to the swap; if shorter than the fade-in, the swap shows.
    /// </summary>
    public float MenuTransTime = 0.5f;
    public SceneObject? Level;
    public SceneObject? Controller;
    public SceneObject? GameText;
    public SceneObject? TippMenu;
    public SceneObject? AudioMenu;
    public SceneObject? WinMenu;

    /// <summary>The skin panel was opened from the win panel (and goes back there).</summary>
    public bool FromWin;

    public void ToPauseMenu()
    {
        SeeThroughPanel.SetShown(GameText, false);
        Controller?.SetActive(false);
        Change(Level, PauseMenu);
    }

    public void ToGame()
    {
        SeeThroughPanel.SetShown(GameText, true);
        Controller?.SetActive(true);
        Change(PauseMenu, Level);
    }

    public void ToSkinMenu() => Change(PauseMenu, SkinMenu);

    public void FromSkinToPause()
    {
        var target = PauseMenu;
        if (FromWin)
        {
            // Cleared on use, so a later visit from the pause menu returns there.
            FromWin = false;
            target = WinMenu;
        }
        Change(SkinMenu, target);
    }

    public void ToTippMenu() => Change(PauseMenu, TippMenu);

    public void FromTippToPause() => Change(TippMenu, PauseMenu);

    public void ToAudioMenu() => Change(PauseMenu, AudioMenu);

    public void FromAudioToPause() => Change(AudioMenu, PauseMenu);

    public void FromWinToSkin()
    {
        FromWin = true;
        Change(WinMenu, SkinMenu);
    }

    private void Change(SceneObject? from, SceneObject? to) => StartRoutine(MenuTransitioning(from, to));

    /// <summary>Fade in, wait, swap the panels, fade out.</summary>
    public IEnumerator<Wait> MenuTransitioning(SceneObject? DeactivateScreenOne, SceneObject? ActivateScreen)
    {
        MenuTransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(MenuTransTime);
        // A panel carrying SeeThroughPanel only turns transparent and is not deactivated, so its
        // behaviours keep running; a null panel is skipped.
        SeeThroughPanel.SetShown(DeactivateScreenOne, false);
        SeeThroughPanel.SetShown(ActivateScreen, true);
        MenuTransition?.SetTrigger(FadeAnimator.EndTrigger);
    }
}
