using Toddo.Hero;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Puzzle;

namespace Toddo.Menus;

/// <summary>
/// The level's pause behaviour: shows and hides the playing field, the hero and the pad on pause
/// and resume, maps space and return to the pause, continue and next buttons, fades the music out
/// after a win, and sends the player on (restart, main menu, next level, next night level).
/// </summary>
internal partial class PauseScript : Behaviour
{
    /// <summary>The space key pauses (true) or resumes (false); a win sequence sets it false.</summary>
    public bool SpaceBool = true;

    /// <summary>The level is over and the background music fades out; set 1.5 s after the win.</summary>
    public bool Complete;

    public SceneObject? Level;
    public SceneObject? PauseMenu;
    public SceneObject? Controler;
    public SceneObject? Axel;
    public SceneObject? StartMenu;
    public SceneObject? LevelComplete;

    /// <summary>The scene of the level that follows this one.</summary>
    public string NextScene = "";

    public SceneObject? SolutionScript;

    /// <summary>Where the menu buttons lead: the hub, or the editor for a level the player made.</summary>
    public string MenuScene = SceneNames.MainMenu;

    /// <summary>Copy of the level's <c>LevelFinished</c>, refreshed each frame.</summary>
    public bool Finished;

    public SceneObject? StartScreen;
    public Button? PauseButton;
    public Button? PauseWeiterButton;
    public AudioSource? BackgroundMusic;
    public float startVolume;

    /// <summary>The next night level is open (latched from the level's <c>NextShadowLevel</c>).</summary>
    public bool ShadowNextLevel;

    public Solution? solution;
    public Button? NextLevelButton;
    public LevelLoader? lvlLoader;

    protected override void OnFirstFrame()
    {
        solution = SolutionScript?.GetComponent<Solution>();
        BackgroundMusic = Owner.GetComponent<AudioSource>();
        startVolume = BackgroundMusic?.Volume ?? 0f;
        PauseMenu?.SetActive(false);
        LevelComplete?.SetActive(false);
        Level?.SetActive(true);
    }

    protected override void OnFrame()
    {
        var goal = SolutionScript?.GetComponent<Solution>();
        Finished = goal?.LevelFinished ?? false;
        if (goal is { NextShadowLevel: true })
        {
            ShadowNextLevel = true;
        }
        var winShown = LevelComplete is { ActiveSelf: true };
        var space = Keys.Down(Key.Space);
        // Escape pauses too; in the pause menu it is the menu's way back (the continue button).
        if (SpaceBool && !winShown && (space || Keys.Down(Key.Escape)))
        {
            PauseButton?.Press();
            SpaceBool = false;
        }
        if (!SpaceBool && !winShown && PauseMenu is { ActiveSelf: true } && space)
        {
            PauseWeiterButton?.Press();
            SpaceBool = true;
        }
        if (winShown && (space || Keys.Down(Key.Return)))
        {
            NextLevelButton?.Press();
        }
        // One more fade each frame while the music plays: together they silence it in about four
        // seconds. Once a fade has stopped the music no more are started, so the ones running end
        // and the win panel does not gather a routine per frame for as long as it stays open.
        if (Complete && BackgroundMusic is { IsPlaying: true } music)
        {
            StartRoutine(FadeOut(music, 400f));
        }
    }

    public void StartGame()
    {
        SeeThroughPanel.SetShown(Level, true);
        SpaceBool = true;
        BackgroundMusic?.Play();
        HeroPresence.Show(Axel);
        Controler?.SetActive(true);
        StartMenu?.SetActive(false);
    }

    public void Menu()
    {
        SpaceBool = false;
        SeeThroughPanel.SetShown(Level, false);
        PauseMenu?.SetActive(true);
        Controler?.SetActive(false);
        HeroPresence.Hide(Axel);
    }

    public void CloseMenu()
    {
        if (!Finished)
        {
            SeeThroughPanel.SetShown(Level, true);
        }
        PauseMenu?.SetActive(false);
        Controler?.SetActive(true);
        HeroPresence.Show(Axel);
        SpaceBool = true;
    }

    public void ToPause()
    {
        SeeThroughPanel.SetShown(Level, false);
        PauseMenu?.SetActive(true);
    }

    public void Quit()
    {
        PauseMenu?.SetActive(false);
        LevelComplete?.SetActive(false);
        SpaceBool = false;
    }

    public void Restart()
    {
        lvlLoader?.ActvateTransition();
        if (lvlLoader is not null)
        {
            lvlLoader.LoadScene = SceneManager.ActiveName;
        }
    }

    public void ToMainMenu()
    {
        if (MenuScene != SceneNames.MainMenu)
        {
            lvlLoader?.ActvateTransition();
            if (lvlLoader is not null)
            {
                lvlLoader.LoadScene = MenuScene;
            }
            return;
        }
        MenuButtonManager.World = solution?.world ?? MenuButtonManager.World;
        // At 2 (or 4) world 1 (or 2) is finished and its cutscene is due: from a day level of that
        // world the menu opens on the next one, where the cutscene plays. A night level, or a level
        // of another world, goes back to its own map.
        var justFinished = StorySteps.CutsceneDueAfter(StorySteps.Read());
        if (justFinished > 0 && solution is { shadow: false } && solution.world == justFinished)
        {
            MenuButtonManager.World += 1;
        }
        lvlLoader?.ActvateTransition();
        if (lvlLoader is not null)
        {
            lvlLoader.LoadScene = SceneNames.MainMenu;
        }
    }

    public void LoadNextLevel()
    {
        lvlLoader?.ActvateTransition();
        if (lvlLoader is null)
        {
            return;
        }
        var due = solution is { } s && (s.oneLevelSuccess == AchievementStage.Earned || s.firstThreeStars == AchievementStage.Earned || s.gameFinished == AchievementStage.Earned || s.gameComplete == AchievementStage.Earned);
        lvlLoader.LoadScene = due || !NextSceneExists() ? SceneNames.MainMenu : NextScene;
    }

    public void NextShadowLevelButton()
    {
        lvlLoader?.ActvateTransition();
        if (lvlLoader is not null)
        {
            lvlLoader.LoadScene = ShadowNextLevel && NextSceneExists() ? NextScene : SceneNames.MainMenu;
        }
    }

    // A next scene the game does not have leads to the map rather than to a dark screen.
    private bool NextSceneExists()
    {
        if (NextScene.Length == 0)
        {
            return false;
        }
        if (!SceneManager.Exists(NextScene))
        {
            Services.Log.Error($"The next scene '{NextScene}' does not exist; going to the map instead.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Lowers a source's volume to silence over <paramref name="FadeTime"/> seconds, then stops it
    /// and gives it back its volume. Fades run side by side on one source; when one of them has
    /// stopped it, the others end where they are and leave the volume as that one set it.
    /// </summary>
    public static IEnumerator<Wait> FadeOut(AudioSource audioSource, float FadeTime)
    {
        var start = audioSource.Volume;
        while (audioSource.Volume > 0f)
        {
            if (!audioSource.IsPlaying)
            {
                yield break;
            }
            audioSource.Volume -= start * Time.DeltaTime / FadeTime;
            yield return Wait.NextFrame;
        }
        audioSource.Stop();
        audioSource.Volume = start;
    }
}
