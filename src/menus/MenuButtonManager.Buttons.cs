using Toddo.Platform.Core;
using Toddo.Progress;

namespace Toddo.Menus;

/// <summary>The handlers the menu's buttons call. A press while a screen change runs is ignored.</summary>
internal partial class MenuButtonManager
{
    /// <summary>Back to the title screen from a map, behind the menu fade.</summary>
    public void ToStartMenu()
    {
        if (Changing)
        {
            return;
        }
        World = 0;
        ShadowWorld = false;
        Change(MenuTransitioning(WorldOne, WorldTwo, WorldThree, StartMenu));
    }

    /// <summary>The intro is opened by <see cref="ToWorldOne"/> and <see cref="ToIntroButton"/>; this one does nothing.</summary>
    public void ToIntro()
    {
    }

    /// <summary>
    /// The start menu's play button: the first time the intro opens inside the menu (with the world 1
    /// tutorial waiting on the map); afterwards the world 1 map.
    /// </summary>
    public void ToWorldOne()
    {
        if (Changing)
        {
            return;
        }
        IntroBool = ReadProgress();
        if (IntroBool == StoryProgress.NewGame)
        {
            // The routine's first step runs at once and reads the progress while it is still 0,
            // so the intro opens here in the menu; only then is the progress moved on.
            Change(ToIntroTransition());
            Tutorial?.SetActive(true);
            StorySteps.Write(StoryProgress.PlayingWorldOne);
        }
        else
        {
            Change(MenuTransitioning(WorldTwo, StartMenu, ShadowOne, WorldOne));
            if (!FileHandler.Exists(FileHandler.SaveFileName) || TutorialDue)
            {
                Tutorial?.SetActive(true);
            }
            TutorialDue = false;
        }
        MenuNumber = 1;
    }

    public void ToWorldTwo()
    {
        if (Changing)
        {
            return;
        }
        MenuNumber = 2;
        ShadowTwo?.SetActive(false);
        Change(MenuTransitioning(WorldThree, WorldOne, ShadowTwo, WorldTwo));
    }

    public void ToWorldThree()
    {
        if (Changing)
        {
            return;
        }
        MenuNumber = 3;
        Change(MenuTransitioning(ShadowOne, WorldTwo, ShadowThree, WorldThree));
    }

    public void ToShadowOne()
    {
        if (Changing)
        {
            return;
        }
        MenuNumber = 4;
        Change(MenuTransitioning(WorldOne, WorldTwo, WorldThree, ShadowOne));
    }

    public void ToShadowTwo()
    {
        if (Changing)
        {
            return;
        }
        MenuNumber = 5;
        Change(MenuTransitioning(WorldOne, WorldTwo, WorldThree, ShadowTwo));
    }

    public void ToShadowThree()
    {
        if (Changing)
        {
            return;
        }
        MenuNumber = 6;
        Change(MenuTransitioning(WorldThree, WorldTwo, WorldOne, ShadowThree));
    }

    /// <summary>The day/night button of a map; it also records the map now on screen for the skin menu's way back.</summary>
    public void SwitchToNightOne()
    {
        if (Changing)
        {
            return;
        }
        MenuNumber = 4;
        Change(ShadowOneTransition());
        ShadowWorld = true;
    }

    public void SwitchToWorldOne()
    {
        if (Changing)
        {
            return;
        }
        MenuNumber = 1;
        Change(ShadowToWorldOneTransition());
        ShadowWorld = false;
    }

    public void SwitchToNightTwo()
    {
        if (Changing)
        {
            return;
        }
        MenuNumber = 5;
        Change(ShadowTwoTransition());
        ShadowWorld = true;
    }

    public void SwitchToWorldTwo()
    {
        if (Changing)
        {
            return;
        }
        MenuNumber = 2;
        Change(ShadowToWorldTwoTransition());
        ShadowWorld = false;
    }

    public void ToSkinMenu()
    {
        if (Changing)
        {
            return;
        }
        Change(MenuNumber > 3
            ? MenuTransitioning(ShadowOne, ShadowTwo, ShadowThree, SkinMenu)
            : MenuTransitioning(WorldOne, WorldTwo, WorldThree, SkinMenu));
    }

    public void FromSkinMenuToWorld()
    {
        if (Changing)
        {
            return;
        }
        var back = MenuNumber switch
        {
            1 => MenuTransitioning(SkinMenu, WorldTwo, WorldThree, WorldOne),
            2 => MenuTransitioning(SkinMenu, WorldOne, WorldThree, WorldTwo),
            3 => MenuTransitioning(SkinMenu, WorldTwo, WorldOne, WorldThree),
            4 => MenuTransitioning(SkinMenu, ShadowTwo, ShadowThree, ShadowOne),
            5 => MenuTransitioning(SkinMenu, ShadowOne, ShadowThree, ShadowTwo),
            6 => MenuTransitioning(SkinMenu, ShadowTwo, ShadowOne, ShadowThree),
            _ => null,
        };
        if (back is not null)
        {
            Change(back);
        }
    }

    /// <summary>The button at the end of the in-menu intro.</summary>
    public void FromIntroToWorldOne()
    {
        if (!Changing)
        {
            Change(ToWorldOneTransition());
        }
    }

    /// <summary>A clip button of the clip menu, with the clip's scene name.</summary>
    public void FromStartMenuToClip(string ClipScene)
    {
        if (!Changing)
        {
            Change(ToClipTransition(ClipScene));
        }
    }

    /// <summary>From the clip menu (or a clip) back to the start menu: the menu is loaded afresh.</summary>
    public void FromClipToStartMenu()
    {
        if (!Changing)
        {
            Change(ToStartMenuTransition());
        }
    }

    /// <summary>The button at the end of cutscene one.</summary>
    public void FromCutsceneToWorldTwo()
    {
        if (!Changing)
        {
            Change(CutsceneOneToWorldTwo());
        }
    }

    /// <summary>The button at the end of cutscene two.</summary>
    public void FromCutsceneToWorldThree()
    {
        if (!Changing)
        {
            Change(CutsceneTwoToWorldThree());
        }
    }

    /// <summary>The start menu's intro button: the intro again (its own scene once it has been seen).</summary>
    public void ToIntroButton()
    {
        if (!Changing)
        {
            Change(ToIntroTransition());
        }
    }

    /// <summary>The button at the end of the outro.</summary>
    public void FromOutroToWorldThree()
    {
        if (!Changing)
        {
            Change(ToWorldThreeTransition());
        }
    }

    /// <summary>Opens the outro over world 3 when the story has come to it (progress 6).</summary>
    public void ToOutroTransition()
    {
        IntroBool = ReadProgress();
        Outrotransition?.SetTrigger(FadeAnimator.EndTrigger);
        if (IntroBool == StoryProgress.WorldThreeFinished)
        {
            CutSceneTwo?.SetActive(false);
            WorldThree?.SetActive(false);
            Outro?.SetActive(true);
        }
    }

    /// <summary>From the start menu to the clip menu (a panel of this menu).</summary>
    public void ToClipMenu()
    {
        if (!Changing)
        {
            Change(MenuTransitioning(StartMenu, null, null, ClipMenu));
        }
    }

    /// <summary>
    /// Opens the menu afresh on the day map of <paramref name="world"/>, so that a cutscene still due
    /// there plays first (the way from the map before, when that world was just finished).
    /// </summary>
    public void ReloadOnWorld(int world)
    {
        if (Changing)
        {
            return;
        }
        World = world;
        ShadowWorld = false;
        Change(ReloadMenu());
    }

    public void QuitGame() => App.Quit();

    /// <summary>Wipes every result and preference and starts a new game. The start menu asks first.</summary>
    public void HardResetGame()
    {
        if (!Changing)
        {
            Change(hardResetGame());
        }
    }

    private void Change(IEnumerator<Wait> routine) => change = StartRoutine(routine);
}
