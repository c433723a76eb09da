using System.Globalization;
using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

public sealed partial class MainMenuSceneBuilder
{
    /// <summary>Where the level buttons stand on the map, in map pixels from the top left: a winding trail over the meadow.</summary>
    private static readonly Vector2[] ButtonSpots =
    [
        new(250f, 600f), new(470f, 480f), new(700f, 590f), new(930f, 470f), new(1160f, 580f), new(1390f, 460f), new(1620f, 570f),
    ];

    private const float ButtonSize = 150f;

    private static readonly Color TickColor = Color.FromHex("#4CAF50");

    private static readonly ColorBlock LevelButtonColors = ColorBlock.Default with { Disabled = new Color(0.72f, 0.74f, 0.80f, 1f) };

    private sealed record LevelButton(LoadStars Stars, Button Button);

    private (SceneObject Map, LevelButton[] Levels) BuildMap(string name, bool night)
    {
        var map = UiKit.Fill(mapCanvas.Owner, name);
        var picture = map.AddComponent<Image>();
        picture.Sprite = UiKit.Art(night ? "ui/map_night" : "ui/map_day");
        picture.RaycastTarget = true;

        var banner = UiKit.Panel(map, name + "Banner", UiKit.Top, new Vector2(0f, -30f), new Vector2(1000f, 110f), dark: night);
        UiKit.Label(banner, name + "Name", GameText.Get(night ? "hub.world.night" : "hub.world.day"), UiKit.Centre, Vector2.Zero, new Vector2(960f, 90f), 52f,
            color: night ? Palette.Paper : Palette.Ink);

        var levels = new LevelButton[LevelsPerWorld];
        for (var i = 0; i < LevelsPerWorld; i++)
        {
            levels[i] = BuildLevelButton(map, i + 1, night);
        }

        var hero = UiKit.Picture(map, name + "Hero", "hero/default/idle_0", UiKit.Centre, Vector2.Zero, new Vector2(128f, 128f));
        var marker = hero.Owner.AddComponent<TrailMarker>();
        marker.Levels = [.. levels.Select(l => l.Stars)];
        marker.Offset = new Vector2(0f, 136f);
        marker.Frames = [.. Enumerable.Range(0, 4).Select(f => UiKit.Art($"hero/default/idle_{f}"))];

        // The way to the other map, in the corner of the snowfield.
        var toggle = UiKit.IconButton(map, night ? "SwitchToWorldOne" : "SwitchToNightOne", night ? "ui/world_1" : "ui/world_1_night",
            UiKit.BottomRight, new Vector2(-40f, 96f), 210f, maps.ToggleDayNight);
        UiKit.Label(toggle.Owner, toggle.Owner.Name + "Label", GameText.Get(night ? "hub.to_day" : "hub.to_night"), UiKit.Bottom, new Vector2(0f, -52f), new Vector2(260f, 56f), 44f,
            color: night ? Palette.Paper : Palette.Ink);
        if (!night)
        {
            stars.NightButtons = [toggle.Owner];
        }
        map.SetActive(false);
        return (map, levels);
    }

    private LevelButton BuildLevelButton(SceneObject map, int level, bool night)
    {
        var spot = ButtonSpots[level - 1];
        var anchor = new Vector2(spot.X / 1920f, 1f - (spot.Y / 1080f));
        var name = (night ? "ShadowLevel" : "Level") + level.ToString(CultureInfo.InvariantCulture);
        var holder = UiKit.Group(map, name, anchor, Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        holder.GetComponent<UiRect>()!.Pivot = UiKit.Centre;

        var face = UiKit.Picture(holder, name + "Button", "ui/level_button", UiKit.Centre, Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        face.RaycastTarget = true;
        var button = face.Owner.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = LevelButtonColors;
        button.Interactable = !night && level == 1;
        UiKit.Label(face.Owner, name + "Number", level.ToString(CultureInfo.InvariantCulture), UiKit.Centre, new Vector2(0f, 6f), new Vector2(120f, 110f), 76f,
            color: night ? Palette.Night : Palette.Ink);

        var load = face.Owner.AddComponent<LoadStars>();
        load.LoadScene = LevelScene(level, night);
        load.World = WorldNumber;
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
        var locked = night || level > 1;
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
            var nightBadge = UiKit.Picture(holder, name + "NightBadge", "ui/world_1_night", UiKit.Centre, new Vector2(-58f, 58f), new Vector2(64f, 64f));
            nightBadge.Sprite = null;
            nightBadge.Owner.AddComponent<SpriteBadge>();
            load.ShadowLevelSprite = nightBadge;
            load.ShadowUnlock = UiKit.Art("ui/world_1_night");
            load.ShadowComplete = UiKit.Art("ui/star_full");
        }

        button.OnClick.AddListener(UiKit.PlayClick);
        if (GameScenes.Levels.ContainsKey(load.LoadScene))
        {
            button.OnClick.AddListener(load.ClickOnLevel);
            button.OnClick.AddListener(loader.ActvateTransition);
            button.OnClick.AddListener(loader.OnLevelClick);
        }
        else
        {
            // Loading a scene that is not there would leave the player under the loader's cover.
            Log.Error($"The map's button for {load.LoadScene} leads nowhere: there is no such level");
        }
        return new LevelButton(load, button);
    }

    // Each day button opens the next level and its own night version; the day map's last button opens nothing further.
    private static void LinkButtons(LevelButton[] day, LevelButton[] night)
    {
        for (var i = 0; i < day.Length; i++)
        {
            day[i].Stars.NextLevelButton = i + 1 < day.Length ? day[i + 1].Button : null;
            day[i].Stars.ShadowLevelButton = night[i].Button;
        }
    }
}
