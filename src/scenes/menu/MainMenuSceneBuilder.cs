using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>
/// Builds the hub: the world map of world 1 by day and by night with seven level buttons each, the
/// day/night button, the star total, the achievement notices, the title, the quit button, the
/// loader's fade and the menu music. The buttons read the saved results themselves.
/// </summary>
public sealed partial class MainMenuSceneBuilder
{
    /// <summary>Levels on each map.</summary>
    public const int LevelsPerWorld = 7;

    /// <summary>The world this hub shows.</summary>
    public const int WorldNumber = 1;

    private readonly Scene scene;
    private Canvas mapCanvas = null!;
    private LevelLoader loader = null!;
    private StarController stars = null!;
    private HubMaps maps = null!;
    private FadeAnimator mapFade = null!;

    private MainMenuSceneBuilder(Scene scene) => this.scene = scene;

    /// <summary>Fills <paramref name="scene"/> with the hub.</summary>
    public static void Build(Scene scene) => new MainMenuSceneBuilder(scene).BuildAll();

    /// <summary>The scene of a level of this hub's world: "World1_Level3", "World1_Night3".</summary>
    public static string LevelScene(int level, bool night) =>
        SceneNames.Level(WorldNumber, level, night);

    private void BuildAll()
    {
        scene.Camera.Background = Palette.Sky;
        scene.Camera.BackgroundBottom = Palette.SkyLow;
        UiSounds.AddTo(scene);
        BuildMusic();
        var hub = scene.Create("MenuButtonManager");
        stars = hub.AddComponent<StarController>();
        stars.EffektMixer = Sounds.Mixer(MixerNames.Master);
        BuildFades();
        mapCanvas = UiKit.Canvas(scene, "MapCanvas", 0);
        maps = hub.AddComponent<HubMaps>();
        maps.MapTransition = mapFade;
        var day = BuildMap("WorldOne", night: false);
        var night = BuildMap("ShadowOne", night: true);
        maps.DayMap = day.Map;
        maps.NightMap = night.Map;
        LinkButtons(day.Levels, night.Levels);
        BuildTopBar();
        BuildSkinMenu();
        BuildPopUps();
        maps.OnNightShown = () =>
        {
            stars.StopNightButtonShine();
            stars.SecondAchievementInNight();
        };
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

    // The loader's cover opens the scene from dark ink and covers it again before a level loads;
    // the map cover is a quick paper-white wash for the day/night swap.
    private void BuildFades()
    {
        var fadeCanvas = UiKit.Canvas(scene, "FadeCanvas", 100);
        var swap = UiKit.Fill(fadeCanvas.Owner, "MapTransition");
        var swapImage = swap.AddComponent<Image>();
        swapImage.Sprite = UiKit.Art("ui/white");
        swapImage.Color = Palette.Night.WithAlpha(0f);
        swapImage.RaycastTarget = false;
        mapFade = swap.AddComponent<FadeAnimator>();
        mapFade.EndOnStart = false;
        mapFade.FadeTime = 0.3f;

        var cover = UiKit.Fill(fadeCanvas.Owner, "LevelLoader");
        var coverImage = cover.AddComponent<Image>();
        coverImage.Sprite = UiKit.Art("ui/white");
        coverImage.Color = Palette.Ink.WithAlpha(1f);
        coverImage.RaycastTarget = true;
        var fader = cover.AddComponent<FadeAnimator>();
        loader = cover.AddComponent<LevelLoader>();
        loader.transition = fader;
        loader.transitionTime = 0.6f;
    }

    private void BuildTopBar()
    {
        var topCanvas = UiKit.Canvas(scene, "TopCanvas", 10);
        var root = topCanvas.Owner;
        var title = UiKit.Panel(root, "TitleCard", UiKit.TopLeft, new Vector2(30f, -24f), new Vector2(420f, 150f));
        UiKit.Label(title, "Titel", GameText.Get("hub.title"), UiKit.Centre, new Vector2(0f, 4f), new Vector2(380f, 130f), 104f, color: Palette.Leaf);

        var total = UiKit.Panel(root, "StarTotal", UiKit.TopRight, new Vector2(-30f, -24f), new Vector2(300f, 130f));
        UiKit.Picture(total, "StarTotalIcon", "ui/star_full", UiKit.Left, new Vector2(30f, 0f), new Vector2(96f, 96f));
        var count = UiKit.Label(total, "StarTotalCount", "0", UiKit.Right, new Vector2(-36f, 2f), new Vector2(150f, 100f), 76f, HorizontalAlignment.Right);
        count.Owner.Tag = StarController.StarCountTag;

        UiKit.TextButton(root, "QuitButton", GameText.Get("hub.quit"), UiKit.BottomLeft, new Vector2(30f, 30f), new Vector2(260f, 110f), App.Quit);
    }
}
