using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>
/// Builds the hub: the start menu with its reset question, the clip menu, the six world maps (the
/// Meadow, the Sea and the Desert, by day and by night) with their level buttons, the skin menu,
/// the four story panels, the tutorials, the notices, the fades and the menu music. The
/// <see cref="MenuButtonManager"/> decides which screen shows; the buttons read the saved results
/// themselves.
/// </summary>
internal sealed partial class MainMenuSceneBuilder
{
    /// <summary>Levels on each map.</summary>
    public const int LevelsPerWorld = GameSize.LevelsPerWorld;

    /// <summary>Worlds of the game, each by day and by night.</summary>
    public const int WorldCount = GameSize.Worlds;

    private readonly Scene scene;
    private readonly IHubStory? story;
    private MenuButtonManager menu = null!;
    private StarController stars = null!;
    private LevelLoader loader = null!;
    private Canvas screenCanvas = null!;
    private readonly List<MapParts> maps = [];

    private MainMenuSceneBuilder(Scene scene, IHubStory? story)
    {
        this.scene = scene;
        this.story = story;
    }

    /// <summary>Fills <paramref name="scene"/> with the hub; its story panels show plain cards.</summary>
    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>Fills <paramref name="scene"/> with the hub and lets <paramref name="story"/> fill the story panels.</summary>
    public static void Build(Scene scene, IHubStory? story) => new MainMenuSceneBuilder(scene, story).BuildAll();

    private void BuildAll()
    {
        scene.Camera.Background = Palette.Sky;
        scene.Camera.BackgroundBottom = Palette.SkyLow;
        UiSounds.AddTo(scene);
        BuildMusic();
        var hub = scene.Create("MenuButtonManager");
        menu = hub.AddComponent<MenuButtonManager>();
        stars = hub.AddComponent<StarController>();
        stars.EffektMixer = Sounds.Mixer(MixerNames.Master);
        BuildFades();
        screenCanvas = UiKit.Canvas(scene, "MenuCanvas", 0);
        BuildStartMenu();
        BuildClipMenu();
        for (var world = 1; world <= WorldCount; world++)
        {
            maps.Add(BuildMap(world, night: false));
            maps.Add(BuildMap(world, night: true));
        }
        LinkMaps();
        BuildSkinMenu();
        BuildStoryPanels();
        BuildTutorials();
        BuildPopUps();
    }

    private void BuildMusic()
    {
        var obj = scene.Create("MenuMusic");
        var music = obj.AddComponent<AudioSource>();
        music.Clip = Sounds.Music("menu");
        music.Loop = true;
        music.OutputGroup = Sounds.Group(MixerNames.Music);
        music.PlayOnAwake = true;
    }

    private MapParts Map(int world, bool night) => maps.First(m => m.World == world && m.Night == night);
}
