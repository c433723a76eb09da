using System.Globalization;
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

internal sealed partial class MainMenuSceneBuilder
{
    /// <summary>Where the level buttons stand on a wide window, as fractions of the map from the bottom left: a trail winding left to right.</summary>
    private static readonly Vector2[] WideSpots =
    [
        new(0.15f, 0.38f), new(0.27f, 0.55f), new(0.39f, 0.38f), new(0.50f, 0.56f), new(0.61f, 0.38f), new(0.73f, 0.55f), new(0.85f, 0.40f),
    ];

    /// <summary>Where they stand on a tall window: the trail zig-zags upwards.</summary>
    private static readonly Vector2[] TallSpots =
    [
        new(0.28f, 0.19f), new(0.72f, 0.278f), new(0.28f, 0.366f), new(0.72f, 0.454f), new(0.28f, 0.542f), new(0.72f, 0.63f), new(0.40f, 0.718f),
    ];

    /// <summary>Dots of the trail between two neighbouring buttons, as fractions of the way.</summary>
    private static readonly float[] TrailSteps = [0.3f, 0.43f, 0.57f, 0.7f];

    private const float ButtonSize = 150f;

    private static readonly Color TickColor = Color.FromHex("#4CAF50");

    private static readonly ColorBlock LevelButtonColors = ColorBlock.Default with { Disabled = new Color(0.72f, 0.74f, 0.80f, 1f) };

    private static readonly string[] WorldWords = ["One", "Two", "Three"];

    private sealed record LevelButton(LoadStars Stars, Button Button);

    /// <summary>What one map is made of, for the wiring that links maps, buttons and the menu.</summary>
    private sealed record MapParts(int World, bool Night, SceneObject Root, LevelButton[] Levels, MapBar Bar);

    /// <summary>The screen name of a map: "WorldOne" … "WorldThree" by day, "ShadowOne" … by night.</summary>
    public static string MapName(int world, bool night) => (night ? "Shadow" : "World") + WorldWords[world - 1];

    /// <summary>The map's picture: the world's land by day or by night.</summary>
    private static string MapArt(int world, bool night) => $"ui/map_{WorldKey(world)}_{(night ? "night" : "day")}";

    /// <summary>The word the world's texts and pictures are named by: meadow, sea, desert.</summary>
    private static string WorldKey(int world) => world switch
    {
        1 => "meadow",
        2 => "sea",
        _ => "desert",
    };

    private MapParts BuildMap(int world, bool night)
    {
        var name = MapName(world, night);
        var root = UiKit.Fill(screenCanvas.Owner, name);
        var picture = UiKit.Picture(root, name + "Picture", MapArt(world, night), UiKit.Centre, Vector2.Zero, new Vector2(1920f, 1080f));
        picture.PreserveAspect = false;
        picture.RaycastTarget = true;
        picture.Owner.AddComponent<CoverFit>();

        BuildTrail(root, name);
        var levels = new LevelButton[LevelsPerWorld];
        for (var i = 0; i < LevelsPerWorld; i++)
        {
            levels[i] = BuildLevelButton(root, name, world, i + 1, night);
        }
        BuildTrailHero(root, name, levels);
        var bar = BuildMapBar(root, name, world, night);
        foreach (var level in levels)
        {
            level.Button.Owner.GetComponent<LockedHint>()!.Bubble = bar.Hint;
        }
        root.SetActive(false);
        return new MapParts(world, night, root, levels, bar);
    }

    private static void BuildTrail(SceneObject map, string name)
    {
        for (var i = 0; i + 1 < LevelsPerWorld; i++)
        {
            for (var s = 0; s < TrailSteps.Length; s++)
            {
                var t = TrailSteps[s];
                var dot = UiKit.Picture(map, $"{name}Trail{i + 1}_{s + 1}", "ui/trail_dot", UiKit.Centre, Vector2.Zero, new Vector2(34f, 34f));
                var size = new Vector2(34f, 34f);
                ShapePlacement.Add(dot.Owner,
                    new Placement(Vector2.Lerp(WideSpots[i], WideSpots[i + 1], t), Vector2.Zero, size, UiKit.Centre),
                    new Placement(Vector2.Lerp(TallSpots[i], TallSpots[i + 1], t), Vector2.Zero, size, UiKit.Centre));
            }
        }
    }

    private void BuildTrailHero(SceneObject map, string name, LevelButton[] levels)
    {
        var hero = UiKit.Picture(map, name + "Hero", "hero/default/idle_0", UiKit.Centre, Vector2.Zero, new Vector2(128f, 128f));
        hero.Owner.GetComponent<UiRect>()!.Pivot = UiKit.Centre;
        var marker = hero.Owner.AddComponent<TrailMarker>();
        marker.Levels = [.. levels.Select(l => l.Stars)];
        marker.Offset = new Vector2(0f, 136f);
        marker.Frames = [.. Enumerable.Range(0, 4).Select(f => UiKit.Art($"hero/default/idle_{f}"))];
    }

    private LevelButton BuildLevelButton(SceneObject map, string mapName, int world, int level, bool night)
    {
        var name = mapName + "Level" + level.ToString(CultureInfo.InvariantCulture);
        var holder = UiKit.Group(map, name, UiKit.Centre, Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        var spotSize = new Vector2(ButtonSize, ButtonSize);
        ShapePlacement.Add(holder,
            new Placement(WideSpots[level - 1], Vector2.Zero, spotSize, UiKit.Centre),
            new Placement(TallSpots[level - 1], Vector2.Zero, spotSize, UiKit.Centre));

        var face = UiKit.Picture(holder, name + "Button", "ui/level_button", UiKit.Centre, Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        face.RaycastTarget = true;
        var button = face.Owner.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = LevelButtonColors;
        button.Interactable = world == 1 && !night && level == 1;
        UiKit.Label(face.Owner, name + "Number", level.ToString(CultureInfo.InvariantCulture), UiKit.Centre, new Vector2(0f, 6f), new Vector2(120f, 110f), 76f,
            color: night ? Palette.Night : Palette.Ink);

        var load = face.Owner.AddComponent<LoadStars>();
        load.LoadScene = SceneNames.Level(world, level, night);
        load.World = world;
        load.Level = level;
        load.Shadow = night;
        load.lvlloader = loader;
        load.YellowStar = UiKit.Art("ui/star_small_full");
        load.LevelSuccess = UiKit.Art("ui/icon_tick");
        load.LevelUnlock = null;

        // Stars under the button: three on a day level, the one night star on a night level.
        var starCount = night ? 1 : 3;
        var starImages = new Image[starCount];
        for (var s = 0; s < starCount; s++)
        {
            var x = night ? 0f : -52f + (52f * s);
            var y = night || s == 1 ? -98f : -88f;
            starImages[s] = UiKit.Picture(holder, name + "Star" + (s + 1), "ui/star_small_empty", UiKit.Centre, new Vector2(x, y), new Vector2(52f, 52f));
        }
        load.StarOne = starImages[0];
        load.StarTwo = starCount > 1 ? starImages[1] : null;
        load.StarThree = starCount > 2 ? starImages[2] : null;

        // The corner badge: the padlock while locked, a tick once won.
        var locked = !button.Interactable;
        var badge = UiKit.Picture(holder, name + "Badge", locked ? "ui/icon_lock" : "ui/icon_tick", UiKit.Centre, new Vector2(56f, 56f), new Vector2(68f, 68f));
        if (!locked)
        {
            badge.Sprite = null;
        }
        var badgeLook = badge.Owner.AddComponent<SpriteBadge>();
        badgeLook.Glyph = load.LevelSuccess;
        badgeLook.GlyphColor = TickColor;
        load.LevelSprite = badge;

        if (night)
        {
            // On the night button its own badge tells the night story: locked, open, won.
            load.ShadowLevelSprite = badge;
            load.ShadowUnlock = null;
            load.ShadowComplete = UiKit.Art("ui/icon_tick");
            load.ShadowLevelButton = button;
        }
        else
        {
            // On the day button a moon shows that the night version is open, a gold star that it is won.
            var nightBadge = UiKit.Picture(holder, name + "NightBadge", "ui/icon_moon", UiKit.Centre, new Vector2(-58f, 58f), new Vector2(64f, 64f));
            nightBadge.Sprite = null;
            nightBadge.Owner.AddComponent<SpriteBadge>();
            load.ShadowLevelSprite = nightBadge;
            load.ShadowUnlock = UiKit.Art("ui/icon_moon");
            load.ShadowComplete = UiKit.Art("ui/star_full");
        }

        button.OnClick.AddListener(UiKit.PlayClick);
        button.OnClick.AddListener(load.ClickOnLevel);
        button.OnClick.AddListener(loader.ActvateTransition);
        button.OnClick.AddListener(loader.OnLevelClick);

        var hint = face.Owner.AddComponent<LockedHint>();
        hint.Button = button;
        hint.Wiggle = holder;
        hint.Reason = () => LockedLevelReason(world, level, night);
        return new LevelButton(load, button);
    }

    /// <summary>What opens a locked level, in the player's words.</summary>
    private static string LockedLevelReason(int world, int level, bool night) =>
        night ? GameText.Format("hub.locked.night", level)
        : level > 1 ? GameText.Format("hub.locked.day", level - 1)
        : GameText.Get($"hub.locked.world.{WorldKey(world - 1)}");

    // Each day button opens the next level and its own night version; a world's last day level
    // opens the next world's first.
    private void LinkMaps()
    {
        for (var world = 1; world <= WorldCount; world++)
        {
            var day = Map(world, night: false).Levels;
            var night = Map(world, night: true).Levels;
            for (var i = 0; i < day.Length; i++)
            {
                day[i].Stars.NextLevelButton = i + 1 < day.Length ? day[i + 1].Button
                    : world < WorldCount ? Map(world + 1, night: false).Levels[0].Button
                    : null;
                day[i].Stars.ShadowLevelButton = night[i].Button;
            }
        }
        for (var world = 1; world <= WorldCount; world++)
        {
            foreach (var night in new[] { false, true })
            {
                var map = Map(world, night).Root;
                switch (world, night)
                {
                    case (1, false): menu.WorldOne = map; break;
                    case (2, false): menu.WorldTwo = map; break;
                    case (3, false): menu.WorldThree = map; break;
                    case (1, true): menu.ShadowOne = map; break;
                    case (2, true): menu.ShadowTwo = map; break;
                    default: menu.ShadowThree = map; break;
                }
            }
        }
    }
}
