using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Story;

/// <summary>
/// The story's own scenes: the intro replayed from the start menu, and the three clips the clips
/// menu opens. Each ends back on the start menu behind a fade.
/// </summary>
internal static class StoryScenes
{
    public static void BuildIntro(Scene scene)
    {
        var (root, leave) = Frame(scene);
        IntroBuilder.Build(root, leave, replay: true);
    }

    /// <summary>A clip of a cutscene: <paramref name="which"/> 1 or 2, played from its first screen.</summary>
    public static void BuildCutscene(Scene scene, int which)
    {
        var (root, leave) = Frame(scene);
        var one = UiKit.Fill(root, "CutSceneOne");
        var two = UiKit.Fill(root, "CutSceneTwo");
        CutsceneBuilder.Build(root, one, two, leave, leave, replay: true);
        (which == 1 ? two : one).SetActive(false);
    }

    /// <summary>The clip of the outro, played from its first screen.</summary>
    public static void BuildOutro(Scene scene)
    {
        var (root, leave) = Frame(scene);
        OutroBuilder.Build(root, leave);
    }

    // The canvas, the opening fade and the way back that every story scene shares.
    private static (SceneObject Root, Action Leave) Frame(Scene scene)
    {
        scene.Camera.Background = Palette.Sky;
        scene.Camera.BackgroundBottom = Palette.SkyLow;
        UiSounds.AddTo(scene);
        var canvas = UiKit.Canvas(scene, "StoryCanvas", 0);
        var root = UiKit.Fill(canvas.Owner, "StoryRoot");

        var fadeCanvas = UiKit.Canvas(scene, "FadeCanvas", 100);
        var cover = UiKit.Fill(fadeCanvas.Owner, "LevelLoader");
        var image = cover.AddComponent<Image>();
        image.Sprite = UiKit.Art("ui/white");
        image.Color = Palette.Ink.WithAlpha(1f);
        image.RaycastTarget = true;
        var fade = cover.AddComponent<FadeAnimator>();
        var loader = cover.AddComponent<LevelLoader>();
        loader.transition = fade;
        loader.transitionTime = 0.6f;
        return (root, () => ToStartMenu(loader));
    }

    private static void ToStartMenu(LevelLoader loader)
    {
        MenuButtonManager.World = 0;
        MenuButtonManager.ShadowWorld = false;
        loader.LoadScene = SceneNames.MainMenu;
        loader.OnLevelClick();
    }
}
