using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Play;

namespace Toddo.Scenes;

/// <summary>The scene catalogue: every scene of the game by name, and the one the game starts in.</summary>
internal static class GameScenes
{
    /// <summary>The scene a plain start opens: the hub, on its start menu.</summary>
    public const string FirstScene = SceneNames.MainMenu;

    /// <summary>The scenes that are not levels (a level's <c>next</c> may name them too).</summary>
    public static IReadOnlyList<string> OtherScenes { get; } = [SceneNames.MainMenu, SceneNames.DialogueDemo, SceneNames.Intro, SceneNames.ClipOne, SceneNames.ClipTwo, SceneNames.ClipOutro, SceneNames.Secret, SceneNames.Editor, SceneNames.OwnLevel, SceneNames.Practice];

    /// <summary>The content folder the catalogue was built from.</summary>
    public static string ContentDirectory => GameContext.Of(EngineServices.Current).ContentDirectory;

    /// <summary>The levels read at start-up, by scene name.</summary>
    public static IReadOnlyDictionary<string, LevelFile> Levels => GameContext.Of(EngineServices.Current).Levels;

    /// <summary>
    /// Builds the catalogue from the content folder. A level file with a mistake is logged with
    /// its file, line and column and left out; the other levels still play.
    /// </summary>
    public static SceneCatalog Build(string contentDirectory)
    {
        var game = GameContext.Of(EngineServices.Current);
        game.ContentDirectory = contentDirectory;
        var catalog = new SceneCatalog();
        var levels = new Dictionary<string, LevelFile>(StringComparer.Ordinal);
        var folder = Path.Join(contentDirectory, "levels");
        foreach (var path in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.level").Order(StringComparer.Ordinal).ToArray() : [])
        {
            try
            {
                var level = LevelReader.Load(path);
                levels[level.Scene] = level;
                catalog.Add(level.Scene, WithScreenshotKey(scene => LevelSceneBuilder.Build(scene, level)));
            }
            catch (LevelFormatException ex)
            {
                Log.Error($"Level left out: {ex.Message}");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Level left out: {path} cannot be read ({ex.Message})");
            }
        }
        game.Levels = levels;
        catalog.Add(SceneNames.MainMenu, WithScreenshotKey(scene => Menu.MainMenuSceneBuilder.Build(scene, new Story.HubStory())));
        catalog.Add(SceneNames.DialogueDemo, WithScreenshotKey(DialogueDemoScene.Build));
        catalog.Add(SceneNames.Intro, WithScreenshotKey(Story.StoryScenes.BuildIntro));
        catalog.Add(SceneNames.ClipOne, WithScreenshotKey(scene => Story.StoryScenes.BuildCutscene(scene, 1)));
        catalog.Add(SceneNames.ClipTwo, WithScreenshotKey(scene => Story.StoryScenes.BuildCutscene(scene, 2)));
        catalog.Add(SceneNames.ClipOutro, WithScreenshotKey(Story.StoryScenes.BuildOutro));
        catalog.Add(SceneNames.Secret, WithScreenshotKey(Secret.SecretLevelBuilder.Build));
        catalog.Add(SceneNames.Editor, WithScreenshotKey(Editor.EditorSceneBuilder.Build));
        catalog.Add(SceneNames.OwnLevel, WithScreenshotKey(Editor.OwnLevelScene.Build));
        catalog.Add(SceneNames.Practice, WithScreenshotKey(Practice.PracticeScene.Build));
        return catalog;
    }

    /// <summary>Every scene of the game starts undistorted, takes the controller's buttons as their keys, takes a picture of itself on "p" and can say that progress is not being saved.</summary>
    private static Action<Scene> WithScreenshotKey(Action<Scene> build) => scene =>
    {
        // The glitch is one setting for the whole window: the secret level's must not follow the
        // player into the next scene.
        Platform.Graphics.GlitchSettings.Reset();
        Hero.GamepadKeys.Apply(scene.Engine.Input);
        build(scene);
        scene.Create("Screenshot").AddComponent<Secrets.Screenshot>().screenshot = true;
        Ui.SavingNotice.AddTo(scene);
    };
}
