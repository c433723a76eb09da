using System.Numerics;
using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Progress;
using Toddo.Scenes.Play;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

internal sealed partial class MainMenuSceneBuilder
{
    /// <summary>The buttons and notes around a map: home, title, star total, looks, day/night and the ways to the other worlds.</summary>
    private sealed record MapBar(Button Home, Button Switch, Button Skin, Button? Previous, Button? Next, HintBubble Hint);

    private const float WorldButtonSize = 150f;

    // A wide window has the title between home and the star total, the ways to the other worlds
    // at the sides above the trail; a tall one puts the title on a row of its own and gathers the
    // world buttons at the bottom between the looks and the day/night buttons.
    private MapBar BuildMapBar(SceneObject map, string name, int world, bool night)
    {
        var ink = night ? Palette.Paper : Palette.Ink;
        var home = UiKit.IconButton(map, name + "Home", "ui/icon_home", UiKit.TopLeft, new Vector2(30f, -30f), 130f, menu.ToStartMenu).AsWayBack();
        ShapePlacement.Add(home.Owner,
            new Placement(UiKit.TopLeft, new Vector2(30f, -30f), new Vector2(130f, 130f)),
            new Placement(UiKit.TopLeft, new Vector2(24f, -24f), new Vector2(130f, 130f)));

        var banner = UiKit.Panel(map, name + "Banner", UiKit.Top, new Vector2(0f, -30f), new Vector2(860f, 110f), dark: night);
        ShapePlacement.Add(banner,
            new Placement(UiKit.Top, new Vector2(0f, -30f), new Vector2(860f, 110f)),
            new Placement(UiKit.Top, new Vector2(0f, -180f), new Vector2(900f, 110f)));
        Fit(UiKit.StretchLabel(banner, name + "Name", GameText.Get($"hub.map.{WorldKey(world)}.{(night ? "night" : "day")}"), new Vector2(0.04f, 0f), new Vector2(0.96f, 1f), 50f, color: ink), 50f, 32f);

        var total = UiKit.Panel(map, name + "StarTotal", UiKit.TopRight, new Vector2(-30f, -24f), new Vector2(300f, 130f));
        ShapePlacement.Add(total,
            new Placement(UiKit.TopRight, new Vector2(-30f, -24f), new Vector2(300f, 130f)),
            new Placement(UiKit.TopRight, new Vector2(-24f, -24f), new Vector2(300f, 130f)));
        UiKit.Picture(total, name + "StarTotalIcon", "ui/star_full", UiKit.Left, new Vector2(30f, 0f), new Vector2(96f, 96f));
        var count = UiKit.Label(total, name + "StarTotalCount", "0", UiKit.Right, new Vector2(-36f, 2f), new Vector2(150f, 100f), 76f, HorizontalAlignment.Right);
        count.Owner.Tag = StarController.StarCountTag;

        var skin = UiKit.IconButton(map, name + "SkinButton", "ui/icon_skin", UiKit.BottomLeft, new Vector2(70f, 40f), 140f, menu.ToSkinMenu, stars.StopSkinButtonShine);
        NameTag(skin.Owner, name + "SkinButtonLabel", GameText.Get("skins.button"), above: true);

        var switchTo = night ? MapName(world, night: false) : MapName(world, night: true);
        var toggle = UiKit.IconButton(map, "SwitchTo" + switchTo, night ? $"ui/world_{world}" : $"ui/world_{world}_night",
            UiKit.BottomRight, new Vector2(-40f, 40f), 190f, SwitchAction(world, night));
        NameTag(toggle.Owner, toggle.Owner.Name + "Label", GameText.Get(night ? "hub.to_day" : "hub.to_night"), above: true);

        var hint = BuildHintBubble(map, name);
        var previous = world > 1 ? WorldButton(map, name, world, world - 1, night, hint) : null;
        var next = world < WorldCount ? WorldButton(map, name, world, world + 1, night, hint) : null;
        return new MapBar(home, toggle, skin, previous, next, hint);
    }

    private Action SwitchAction(int world, bool night) => (world, night) switch
    {
        (1, false) => menu.SwitchToNightOne,
        (1, true) => menu.SwitchToWorldOne,
        (2, false) => menu.SwitchToNightTwo,
        (2, true) => menu.SwitchToWorldTwo,
        (_, false) => menu.ToShadowThree,
        _ => menu.ToWorldThree,
    };

    /// <summary>The way from this map to the same time of day in world <paramref name="to"/>, open once the story has come there.</summary>
    private Button WorldButton(SceneObject map, string name, int from, int to, bool night, HintBubble hint)
    {
        var onward = to > from;
        var buttonName = name + (onward ? "NextWorld" : "PreviousWorld");
        var size = new Vector2(WorldButtonSize, WorldButtonSize);
        var button = UiKit.IconButton(map, buttonName, night ? $"ui/world_{to}_night" : $"ui/world_{to}", UiKit.Centre, Vector2.Zero, WorldButtonSize, WorldAction(to, night));
        button.Colors = LevelButtonColors;
        ShapePlacement.Add(button.Owner,
            new Placement(new Vector2(onward ? 1f : 0f, 0.74f), new Vector2(onward ? -64f : 64f, 0f), size),
            new Placement(UiKit.Bottom, new Vector2(onward ? 135f : -135f, 90f), size, UiKit.Bottom));
        NameTag(button.Owner, buttonName + "Label", GameText.Get($"hub.world_label.{WorldKey(to)}"), above: false);
        var arrow = UiKit.Picture(button.Owner, buttonName + "Arrow", onward ? "ui/icon_next" : "ui/icon_back", onward ? UiKit.Right : UiKit.Left,
            new Vector2(onward ? 26f : -26f, 0f), new Vector2(64f, 64f));
        arrow.RaycastTarget = false;

        var padlock = UiKit.Picture(button.Owner, buttonName + "Lock", "ui/icon_lock", UiKit.TopRight, new Vector2(14f, 14f), new Vector2(64f, 64f));
        padlock.Owner.AddComponent<LockBadge>().Button = button;

        var gate = button.Owner.AddComponent<WorldGate>();
        gate.Button = button;
        gate.World = Math.Max(from, to);
        gate.Night = night;
        var hintOnPress = button.Owner.AddComponent<LockedHint>();
        hintOnPress.Button = button;
        hintOnPress.Wiggle = button.Owner;
        hintOnPress.Bubble = hint;
        // By night the way opens once the world has been reached by day, after its cutscene.
        hintOnPress.Reason = () => night && StorySteps.Read() >= StorySteps.Finished(gate.World - 1)
            ? GameText.Get($"hub.locked.night_world.{WorldKey(gate.World)}")
            : GameText.Get($"hub.locked.world.{WorldKey(gate.World - 1)}");
        return button;
    }

    private Action WorldAction(int to, bool night) => (to, night) switch
    {
        (1, false) => menu.ToWorldOne,
        (2, false) => () => ToDayWorld(2),
        (3, false) => () => ToDayWorld(3),
        (1, true) => menu.ToShadowOne,
        (2, true) => menu.ToShadowTwo,
        _ => menu.ToShadowThree,
    };

    // A world whose cutscene (or, for world 3, the outro) is still due opens through the menu's
    // own story step, so that plays first; otherwise the map changes behind the menu fade.
    private void ToDayWorld(int world)
    {
        var progress = StorySteps.Read();
        var due = progress == StorySteps.Finished(world - 1) || (world == GameSize.Worlds && progress == StorySteps.Finished(world));
        if (due)
        {
            menu.ReloadOnWorld(world);
        }
        else if (world == 2)
        {
            menu.ToWorldTwo();
        }
        else
        {
            menu.ToWorldThree();
        }
    }

    /// <summary>A cream tag with a round button's name, above or below it, so the name reads on any map by day or by night.</summary>
    private static void NameTag(SceneObject button, string name, string text, bool above)
    {
        var tag = UiKit.Panel(button, name + "Tag", above ? UiKit.Top : UiKit.Bottom, new Vector2(0f, above ? 62f : -62f), new Vector2(330f, 60f));
        tag.GetComponent<Image>()!.RaycastTarget = false;
        Fit(UiKit.StretchLabel(tag, name, text, new Vector2(0.04f, 0f), new Vector2(0.96f, 1f), 36f), 36f, 24f);
    }

    private static HintBubble BuildHintBubble(SceneObject map, string name)
    {
        var note = UiKit.Panel(map, name + "Hint", UiKit.Bottom, new Vector2(0f, 60f), new Vector2(1000f, 110f));
        ShapePlacement.Add(note,
            new Placement(UiKit.Bottom, new Vector2(0f, 60f), new Vector2(1000f, 110f)),
            new Placement(UiKit.Bottom, new Vector2(0f, 330f), new Vector2(900f, 110f)));
        var text = UiKit.StretchLabel(note, name + "HintText", "", new Vector2(0.04f, 0f), new Vector2(0.96f, 1f), 44f);
        Fit(text, 44f, 26f);
        var bubble = note.AddComponent<HintBubble>();
        bubble.Text = text;
        note.SetActive(false);
        return bubble;
    }

    /// <summary>Lets a text shrink, down to <paramref name="smallest"/>, until it fits its box: a longer translation still reads whole.</summary>
    private static void Fit(TextBox text, float size, float smallest)
    {
        var fit = text.Owner.GetComponent<FitText>() ?? text.Owner.AddComponent<FitText>();
        fit.MaxSize = size;
        fit.MinSize = smallest;
    }
}
