using System.Globalization;
using Toddo.Dialogue;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>
/// The hub's keeper of screens and of the story. Each time the main menu is shown it opens what
/// <see cref="World"/> and <see cref="ShadowWorld"/> name (the start menu, a day or night map, a
/// due cutscene or the outro); on its first frame it recognises a new game; and it carries the
/// handlers of the menu's buttons, which change screens behind fades, start the intro, open the
/// clip scenes, reset the game and quit. The story progress it reads and writes is the preference
/// "intro" (0 new game … 7 outro shown).
/// </summary>
internal partial class MenuButtonManager : Behaviour
{
    /// <summary>The menu canvas whose scaler the first frame adjusts; left empty, every canvas keeps its own scaler.</summary>
    public SceneObject? ScalingCanvas;

    /// <summary>Screen width ÷ height in whole numbers, as a float.</summary>
    public float screenAspect;

    public SceneObject? StartMenu;
    public SceneObject? Intro;
    public SceneObject? IntroFirstScreen;
    public SceneObject? IntroLastScreen;
    public SceneObject? Outro;
    public SceneObject? OutroTransition;
    public FadeAnimator? Outrotransition;
    public DialogueManager? IntroDialogueManager;
    public OutroDialogueManager? outroDialogueManager;
    public SceneObject? CutSceneOne;
    public SceneObject? CutSceneTwo;

    /// <summary>The story progress as last read here.</summary>
    public StoryProgress IntroBool;

    public SceneObject? WorldOne;
    public SceneObject? WorldTwo;
    public SceneObject? WorldThree;
    public SceneObject? ShadowOne;
    public SceneObject? ShadowTwo;
    public SceneObject? ShadowThree;
    public SceneObject? WorldTwoTransition;

    /// <summary>World 1's fade; the start menu, the intro, the clips and the reset use it too.</summary>
    public FadeAnimator? WorldOnetransition;

    public FadeAnimator? WorldTwotransition;
    public SceneObject? WorldOneTransition;
    public SceneObject? WorldThreeTransition;
    public FadeAnimator? WorldThreetransition;
    public SceneObject? WorldThreeCutsceneTransition;
    public FadeAnimator? WorldThreeCutscenetransition;
    public FadeAnimator? ShadowWorldOnetransition;
    public FadeAnimator? ShadowWorldTwotransition;
    public SceneObject? ShadowWorldOneTransition;
    public SceneObject? ShadowWorldTwoTransition;
    public SceneObject? ShadowWorldThreeTransition;

    /// <summary>The start menu's pop-up layer: shown on a first launch and at the end of the outro.</summary>
    public SceneObject? StartPopUps;

    public SceneObject? SkinMenu;
    public SceneObject? Tutorial;
    public SceneObject? TutorialTwo;
    public SceneObject? NightPopUp;
    public bool NightPopUpBool;

    /// <summary>The general menu fade of <see cref="MenuTransitioning"/>.</summary>
    public FadeAnimator? MenuTransition;

    /// <summary>Seconds between hiding the old screens and showing the new one.</summary>
    public float MenuTransTime = 0.5f;

    public int worldNumber;

    /// <summary>The map on screen: 1–3 day worlds, 4–6 night worlds; the skin menu's way back.</summary>
    public int MenuNumber;

    /// <summary>The clip menu screen (a panel of this menu).</summary>
    public SceneObject? ClipMenu;

    /// <summary>Run each time the skin menu is shown, so its strip opens on the look worn now.</summary>
    public Action? SkinMenuShown;

    // The screen change under way; while it runs, further presses are ignored so that two changes
    // cannot interleave and leave two screens showing.
    private Routine? change;

    /// <summary>A screen change is under way.</summary>
    public bool Changing => change is { IsDone: false };

    protected override void OnActivate()
    {
        switch (World)
        {
            case 0:
                WorldOneTransition?.SetActive(true);
                break;
            case 1 when ShadowWorld:
                ShadowOne?.SetActive(true);
                ShadowWorldOneTransition?.SetActive(true);
                StartMenu?.SetActive(false);
                WorldOne?.SetActive(false);
                MenuNumber = 4;
                break;
            case 1:
                WorldOne?.SetActive(true);
                WorldOneTransition?.SetActive(true);
                StartMenu?.SetActive(false);
                ShadowOne?.SetActive(false);
                MenuNumber = 1;
                break;
            case 2 when ShadowWorld:
                StartMenu?.SetActive(false);
                ShadowTwo?.SetActive(true);
                ShadowWorldTwoTransition?.SetActive(true);
                WorldOne?.SetActive(false);
                WorldTwo?.SetActive(false);
                MenuNumber = 5;
                break;
            case 2:
                OpenWorldTwo();
                break;
            case 3 when ShadowWorld:
                StartMenu?.SetActive(false);
                ShadowThree?.SetActive(true);
                ShadowWorldThreeTransition?.SetActive(true);
                WorldOne?.SetActive(false);
                WorldTwo?.SetActive(false);
                MenuNumber = 6;
                break;
            case 3:
                OpenWorldThree();
                break;
        }
        if (!AnyScreenShown())
        {
            // A world the story has not reached yet (or no world at all) would leave an empty
            // menu: the start menu stands in.
            World = 0;
            StartMenu?.SetActive(true);
            WorldOneTransition?.SetActive(true);
        }
    }

    protected override void OnFirstFrame()
    {
        screenAspect = Screen.Height == 0 ? 0f : Screen.Width / Screen.Height;
        if (ScalingCanvas?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.MatchWidthOrHeight = screenAspect > 1f ? 1f : 0f;
        }
        if (!FileHandler.Exists(FileHandler.SaveFileName))
        {
            StartPopUps?.SetActive(true);
            StorySteps.Write(StoryProgress.NewGame);
            FileHandler.CreateEmpty(FileHandler.SaveFileName);
        }
    }

    protected override void OnFrame() => worldNumber = World;

    // Cutscene one plays over the hidden world 2 map when world 1 was just finished.
    private void OpenWorldTwo()
    {
        IntroBool = ReadProgress();
        StartMenu?.SetActive(false);
        WorldOne?.SetActive(false);
        if (IntroBool == StoryProgress.WorldOneFinished)
        {
            change = StartRoutine(ToCutsceneOneTransition());
            CutSceneOne?.SetActive(true);
            TutorialTwo?.SetActive(true);
            StorySteps.Write(StoryProgress.PlayingWorldTwo);
        }
        if (IntroBool >= StoryProgress.PlayingWorldTwo)
        {
            WorldTwo?.SetActive(true);
            WorldTwoTransition?.SetActive(true);
        }
        MenuNumber = 2;
    }

    // Cutscene two when world 2 was just finished, the outro when world 3 was.
    private void OpenWorldThree()
    {
        IntroBool = ReadProgress();
        StartMenu?.SetActive(false);
        WorldOne?.SetActive(false);
        WorldTwo?.SetActive(false);
        if (IntroBool == StoryProgress.WorldTwoFinished)
        {
            CutSceneTwo?.SetActive(true);
            change = StartRoutine(ToCutsceneTwoTransition());
            StorySteps.Write(StoryProgress.PlayingWorldThree);
            Services.Log.Info("IntroBool Cutscene " + ((int)IntroBool).ToString(CultureInfo.InvariantCulture));
        }
        if (IntroBool == StoryProgress.WorldThreeFinished)
        {
            ToOutroTransition();
            StorySteps.Write(StoryProgress.OutroShown);
            Services.Log.Info("IntroBool Outro " + ((int)IntroBool).ToString(CultureInfo.InvariantCulture));
            StartPopUps?.SetActive(false);
        }
        if (IntroBool >= StoryProgress.PlayingWorldThree && IntroBool != StoryProgress.WorldThreeFinished)
        {
            WorldThree?.SetActive(true);
            WorldThreeTransition?.SetActive(true);
        }
        MenuNumber = 3;
    }

    private bool AnyScreenShown()
    {
        foreach (var screen in Screens())
        {
            if (screen is { ActiveSelf: true })
            {
                return true;
            }
        }
        return CutSceneOne is { ActiveSelf: true } || CutSceneTwo is { ActiveSelf: true } || Outro is { ActiveSelf: true };
    }

    /// <summary>Every screen a menu change may show; a change shows one of them and hides the rest.</summary>
    private IEnumerable<SceneObject?> Screens()
    {
        yield return StartMenu;
        yield return WorldOne;
        yield return WorldTwo;
        yield return WorldThree;
        yield return ShadowOne;
        yield return ShadowTwo;
        yield return ShadowThree;
        yield return SkinMenu;
        yield return ClipMenu;
    }

    private static StoryProgress ReadProgress() => StorySteps.Read();
}
