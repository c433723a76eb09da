using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Puzzle;

namespace Toddo.Tests.Menus;

/// <summary>
/// A test level with its pause behaviour wired as a level scene wires it: the pause menu with its
/// continue button, the pad, the start panel, the win panel with its next button, the music on the
/// pause object, the scene loader with its fade, and the panel changer. The buttons run the
/// handlers a test gives them; the catalogue also holds the main menu and the next level.
/// </summary>
internal sealed class PausedLevel
{
    public const string NextLevelScene = "Toddo_W1_L2";
    public const float TransTime = 0.5f;

    private PausedLevel(TestLevel level) => Level = level;

    public TestLevel Level { get; }
    public Engine Engine => Level.Engine;
    public PauseScript Pause => Level.Pause;
    public Solution Solution => Level.Solution;
    public SceneObject PauseMenu { get; private set; } = null!;
    public SceneObject Controler { get; private set; } = null!;
    public SceneObject StartMenu { get; private set; } = null!;
    public SceneObject GameText { get; private set; } = null!;
    public Button PauseButton { get; private set; } = null!;
    public Button WeiterButton { get; private set; } = null!;
    public Button NextButton { get; private set; } = null!;
    public AudioSource Music { get; private set; } = null!;
    public LevelLoader Loader { get; private set; } = null!;
    public MenuTransitionManager Panels { get; private set; } = null!;
    public List<string> Calls { get; } = [];

    public ScriptedInput Input => (ScriptedInput)Engine.Input.Source;

    /// <summary>The scene now running (it changes when the loader loads one).</summary>
    public string SceneName => Engine.Scene.Name;

    public static PausedLevel Build(Action<Solution>? setUp = null)
    {
        PausedLevel fixture = null!;
        var level = TestLevel.Build(setUp, more: (scene, level) =>
        {
            fixture = new PausedLevel(level);
            fixture.Make(scene);
        });
        level.Engine.Catalog.Add(SceneNames.MainMenu, _ => { });
        level.Engine.Catalog.Add(NextLevelScene, _ => { });
        return fixture;
    }

    /// <summary>Presses a key in the next frame and steps that frame.</summary>
    public void Press(Key key)
    {
        Input.PressKey(key);
        Engine.Frames(1);
    }

    /// <summary>The pause button runs <paramref name="action"/>, the continue button <paramref name="resume"/>.</summary>
    public void BindPause(string name, Action action, string resumeName, Action resume)
    {
        PauseButton.OnClick.AddListener(() => Calls.Add(name));
        PauseButton.OnClick.AddListener(action);
        WeiterButton.OnClick.AddListener(() => Calls.Add(resumeName));
        WeiterButton.OnClick.AddListener(resume);
    }

    private void Make(Scene scene)
    {
        var level = Level;
        PauseMenu = scene.Create("PauseMenu");
        WeiterButton = scene.Create("Weiter", PauseMenu).AddComponent<Button>();
        Controler = scene.Create("Controler");
        StartMenu = scene.Create("StartMenu");
        GameText = scene.Create("GameText");
        PauseButton = level.Buttons[1].AddComponent<Button>();
        NextButton = scene.Create("Next", level.LevelComplete).AddComponent<Button>();

        var loaderObject = scene.Create("LevelLoader");
        loaderObject.AddComponent<Image>().RaycastTarget = false;
        var fade = loaderObject.AddComponent<FadeAnimator>();
        fade.EndOnStart = false;
        Loader = loaderObject.AddComponent<LevelLoader>();
        Loader.transition = fade;
        loaderObject.SetActive(false);

        var transition = scene.Create("MenuTransition");
        transition.AddComponent<Image>();
        var menuFade = transition.AddComponent<FadeAnimator>();
        menuFade.EndOnStart = false;
        Panels = scene.Create("MenuTransitionManager").AddComponent<MenuTransitionManager>();
        Panels.MenuTransition = menuFade;
        Panels.MenuTransTime = TransTime;
        Panels.PauseMenu = PauseMenu;
        Panels.Level = level.Level;
        Panels.Controller = Controler;
        Panels.GameText = GameText;
        Panels.WinMenu = level.LevelComplete;

        var pauseObject = level.Pause.Owner;
        Music = pauseObject.AddComponent<AudioSource>();
        Music.Clip = new AudioClip("music", new float[22050], 22050);
        Music.Loop = true;
        Music.Volume = 0.8f;

        var pause = level.Pause;
        pause.Level = level.Level;
        pause.PauseMenu = PauseMenu;
        pause.Controler = Controler;
        pause.Axel = level.Hero;
        pause.StartMenu = StartMenu;
        pause.LevelComplete = level.LevelComplete;
        pause.NextScene = NextLevelScene;
        pause.SolutionScript = level.Solution.Owner;
        pause.PauseButton = PauseButton;
        pause.PauseWeiterButton = WeiterButton;
        pause.NextLevelButton = NextButton;
        pause.lvlLoader = Loader;
        NextButton.OnClick.AddListener(() => Calls.Add("Next"));
        NextButton.OnClick.AddListener(pause.LoadNextLevel);
        NextButton.OnClick.AddListener(Loader.OnLevelClick);
    }
}
