using Toddo.Platform.Core;
using Toddo.Progress;
using Toddo.Puzzle;

namespace Toddo.Menus;

/// <summary>
/// The timed screen changes of the menu. Each starts with its first step at once; "start" covers
/// the screen with a fade, "end" uncovers it.
/// </summary>
internal partial class MenuButtonManager
{
    /// <summary>Seconds a story fade covers the screen before the change under it.</summary>
    public const float StoryFadeWait = 1f;

    /// <summary>
    /// The general change: hides three screens under the menu fade, and after <see cref="MenuTransTime"/>
    /// shows <paramref name="ActivateScreen"/> and uncovers. Every other screen is hidden then too,
    /// so whatever was showing, one screen is left.
    /// </summary>
    public IEnumerator<Wait> MenuTransitioning(SceneObject? DeactivateScreenOne, SceneObject? DeactivateScreenTwo, SceneObject? DeactivateScreenThree, SceneObject? ActivateScreen)
    {
        MenuTransition?.SetTrigger(FadeAnimator.StartTrigger);
        DeactivateScreenOne?.SetActive(false);
        DeactivateScreenTwo?.SetActive(false);
        DeactivateScreenThree?.SetActive(false);
        yield return Wait.Seconds(MenuTransTime);
        MenuTransition?.SetTrigger(FadeAnimator.EndTrigger);
        foreach (var screen in Screens())
        {
            if (screen is not null && screen != ActivateScreen)
            {
                screen.SetActive(false);
            }
        }
        ActivateScreen?.SetActive(true);
        if (ActivateScreen is not null && ActivateScreen == SkinMenu)
        {
            SkinMenuShown?.Invoke();
        }
    }

    private IEnumerator<Wait> ShadowOneTransition()
    {
        WorldOnetransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        WorldOneTransition?.SetActive(false);
        ShadowWorldOneTransition?.SetActive(true);
        WorldOne?.SetActive(false);
        ShadowOne?.SetActive(true);
    }

    private IEnumerator<Wait> ShadowToWorldOneTransition()
    {
        ShadowWorldOnetransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        ShadowWorldOneTransition?.SetActive(false);
        WorldOneTransition?.SetActive(true);
        ShadowOne?.SetActive(false);
        WorldOne?.SetActive(true);
    }

    private IEnumerator<Wait> ShadowTwoTransition()
    {
        WorldTwotransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        WorldTwoTransition?.SetActive(false);
        ShadowWorldTwoTransition?.SetActive(true);
        WorldTwo?.SetActive(false);
        ShadowTwo?.SetActive(true);
    }

    private IEnumerator<Wait> ShadowToWorldTwoTransition()
    {
        ShadowWorldTwotransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        ShadowWorldTwoTransition?.SetActive(false);
        WorldTwoTransition?.SetActive(true);
        ShadowTwo?.SetActive(false);
        WorldTwo?.SetActive(true);
    }

    private IEnumerator<Wait> ToIntroTransition()
    {
        IntroBool = ReadProgress();
        WorldOnetransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        WorldOnetransition?.SetTrigger(FadeAnimator.EndTrigger);
        if (IntroBool != StoryProgress.NewGame)
        {
            LoadOrUncover(SceneNames.Intro, WorldOnetransition);
        }
        else
        {
            StartMenu?.SetActive(false);
            Intro?.SetActive(true);
        }
    }

    // Leaving the intro. Opened by play (the progress is 1 by then) the menu is loaded afresh onto
    // the start menu, and the world 1 tutorial that play began waits for the next press of play.
    // Opened with the intro button on a new game it goes straight on to the world 1 map; the
    // progress is 1 from then on, with the tutorial as play brings it, or the end of world 1 would
    // never move the story on.
    private IEnumerator<Wait> ToWorldOneTransition()
    {
        IntroBool = ReadProgress();
        WorldOnetransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        WorldOnetransition?.SetTrigger(FadeAnimator.EndTrigger);
        IntroFirstScreen?.SetActive(true);
        IntroLastScreen?.SetActive(false);
        IntroDialogueManager?.EndIntro();
        if (IntroBool != StoryProgress.NewGame)
        {
            TutorialDue |= Tutorial is { ActiveSelf: true };
            LoadOrUncover(SceneNames.MainMenu, WorldOnetransition);
        }
        else
        {
            if (IntroBool == StoryProgress.NewGame)
            {
                StorySteps.Write(StoryProgress.PlayingWorldOne);
                Tutorial?.SetActive(true);
            }
            Intro?.SetActive(false);
            StartMenu?.SetActive(false);
            WorldOne?.SetActive(true);
            World = 1;
        }
    }

    private IEnumerator<Wait> ToStartMenuTransition()
    {
        WorldOnetransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        WorldOnetransition?.SetTrigger(FadeAnimator.EndTrigger);
        World = 0;
        ShadowWorld = false;
        LoadOrUncover(SceneNames.MainMenu, WorldOnetransition);
    }

    private IEnumerator<Wait> ToClipTransition(string ClipScene)
    {
        WorldOnetransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        WorldOnetransition?.SetTrigger(FadeAnimator.EndTrigger);
        LoadOrUncover(ClipScene, WorldOnetransition);
    }

    private IEnumerator<Wait> ToCutsceneOneTransition()
    {
        WorldTwotransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        WorldTwotransition?.SetTrigger(FadeAnimator.EndTrigger);
        CutSceneOne?.SetActive(true);
    }

    private IEnumerator<Wait> ToCutsceneTwoTransition()
    {
        yield return Wait.Seconds(StoryFadeWait);
        WorldThreeCutscenetransition?.SetTrigger(FadeAnimator.EndTrigger);
        CutSceneTwo?.SetActive(true);
    }

    private IEnumerator<Wait> CutsceneOneToWorldTwo()
    {
        StartMenu?.SetActive(false);
        WorldTwoTransition?.SetActive(true);
        WorldTwotransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        WorldTwoTransition?.SetActive(false);
        CutSceneOne?.SetActive(false);
        WorldTwo?.SetActive(true);
        WorldTwoTransition?.SetActive(true);
        WorldTwotransition?.SetTrigger(FadeAnimator.EndTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        WorldTwoTransition?.SetActive(false);
        World = 2;
    }

    private IEnumerator<Wait> CutsceneTwoToWorldThree()
    {
        StartMenu?.SetActive(false);
        WorldThreeCutsceneTransition?.SetActive(true);
        WorldThreeCutscenetransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        WorldThreeCutsceneTransition?.SetActive(false);
        CutSceneTwo?.SetActive(false);
        WorldThree?.SetActive(true);
        WorldThreeTransition?.SetActive(true);
        WorldThreetransition?.SetTrigger(FadeAnimator.EndTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        WorldThreeTransition?.SetActive(false);
        World = 3;
    }

    // The end of the outro: world 3 with the pop-up layer, the outro's own cover taken away.
    private IEnumerator<Wait> ToWorldThreeTransition()
    {
        IntroBool = ReadProgress();
        OutroTransition?.SetActive(true);
        Outrotransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        outroDialogueManager?.EndIntro();
        if (IntroBool == StoryProgress.OutroShown)
        {
            Outro?.SetActive(false);
            StartMenu?.SetActive(false);
            StartPopUps?.SetActive(true);
            WorldThree?.SetActive(true);
            World = 3;
            WorldThreeTransition?.SetActive(true);
            WorldThreetransition?.SetTrigger(FadeAnimator.EndTrigger);
            OutroTransition?.SetActive(false);
        }
        else
        {
            LoadOrUncover(SceneNames.MainMenu, Outrotransition);
        }
    }

    private IEnumerator<Wait> ReloadMenu()
    {
        MenuTransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(MenuTransTime);
        LoadOrUncover(SceneNames.MainMenu, MenuTransition);
    }

    // The current player's progress goes (their save file and their own preferences; the
    // computer's settings and the other players stay); the menu is loaded afresh on the start menu
    // and starts a new game there. The world to open and the star total are reset too.
    private IEnumerator<Wait> hardResetGame()
    {
        FileHandler.Delete(FileHandler.SaveFileName);
        Services.Preferences.DeletePlayerKeys(PreferenceKeys.IsPlayerKey);
        World = 0;
        ShadowWorld = false;
        Solution.StarComplete = 0;
        StartVolumes.Seed();
        WorldOnetransition?.SetTrigger(FadeAnimator.StartTrigger);
        yield return Wait.Seconds(StoryFadeWait);
        LoadOrUncover(SceneNames.MainMenu, WorldOnetransition);
    }

    // A scene that is not there must not leave the player under the cover: it is logged and the
    // menu stays usable.
    private static void LoadOrUncover(string scene, FadeAnimator? cover)
    {
        if (SceneManager.Exists(scene))
        {
            SceneManager.Load(scene);
            return;
        }
        Log.Error($"There is no scene '{scene}' to open; the menu stays.");
        cover?.SetTrigger(FadeAnimator.EndTrigger);
    }
}
