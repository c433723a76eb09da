using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;

namespace Toddo.LevelObjects;

/// <summary>
/// Makes each level object as its behaviour expects it: names, tags, layers, colliders, pictures
/// and animators. Positions are cell centres in world units; <c>step</c> is the cell size; the art
/// may be null where nothing is drawn. Make the hero first where an object needs it.
/// </summary>
public static class LevelObjectPrefabs
{
    public const float TriggerSize = 0.9f;
    public const int FloorObjectOrder = 5;
    public const int WallOrder = 10;

    /// <summary>One cell of an operation zone; a zone of several cells is one of these per cell.</summary>
    public static SubAddZone Zone(Scene scene, string name, Vector3 centre, float step, bool subtract, SpriteCatalog? art)
    {
        var o = Cell(scene, name, "SubAddZone", centre, new Vector2(step * TriggerSize), FloorObjectOrder - 1, art, subtract ? "objects/zone_subtract" : "objects/zone_add");
        var zone = o.AddComponent<SubAddZone>();
        zone.Subtract = subtract;
        zone.SubtractSprite = Picture(art, "objects/zone_subtract");
        zone.AdditionSprite = Picture(art, "objects/zone_add");
        return zone;
    }

    public static ColorSwitch ColourSwitch(Scene scene, string name, Vector3 centre, float step, SpriteCatalog? art) =>
        Cell(scene, name, "ColorSwitch", centre, new Vector2(step * TriggerSize), FloorObjectOrder, art, "objects/color_switch_0").AddComponent<ColorSwitch>();

    /// <summary>Two portals that send the hero to each other.</summary>
    public static (Portal A, Portal B) PortalPair(Scene scene, string name, Vector3 a, Vector3 b, float step, PlayerMovement hero, SpriteCatalog? art)
    {
        Portal Make(string suffix, Vector3 at)
        {
            var o = Cell(scene, name + suffix, "Portal", at, new Vector2(step * TriggerSize), FloorObjectOrder, art, "objects/portal_0");
            o.AddComponent<Animator>().Controller = ObjectAnimations.Portal(art);
            var portal = o.AddComponent<Portal>();
            portal.AxelMovement = hero.movePoint?.Owner;
            portal.minScale = new Vector3(0.05f, 0.05f, 1f);
            return portal;
        }
        var first = Make("A", a);
        var second = Make("B", b);
        first.OtherPortal = second.Owner;
        second.OtherPortal = first.Owner;
        return (first, second);
    }

    public static TreadmillItem Treadmill(Scene scene, string name, Vector3 centre, float step, Direction direction, SpriteCatalog? art)
    {
        var o = Cell(scene, name, "Treadmill", centre, new Vector2(step * TriggerSize), FloorObjectOrder, art, "objects/treadmill_0");
        o.AddComponent<Animator>().Controller = ObjectAnimations.Treadmill(art);
        var treadmill = o.AddComponent<TreadmillItem>();
        treadmill.Up = direction == Direction.Up;
        treadmill.Right = direction == Direction.Right;
        treadmill.Down = direction == Direction.Down;
        treadmill.Left = direction == Direction.Left;
        treadmill.delay = 0.15f;
        treadmill.RotationTime = 0.1f;
        return treadmill;
    }

    /// <summary>A drill to pick up: a small trigger tagged "Drill".</summary>
    public static SceneObject Drill(Scene scene, string name, Vector3 centre, float step, SpriteCatalog? art) =>
        Cell(scene, name, "Drill", centre, new Vector2(step * 0.6f), FloorObjectOrder, art, "objects/drill");

    /// <summary>A breakable wall on the breaking-wall layer, with its cell-centre child and its animator.</summary>
    public static WallDestroy BreakableWall(Scene scene, string name, Vector3 centre, float step, PlayerMovement hero, SpriteCatalog? art)
    {
        var o = Solid(scene, name, centre, step, GridLayers.BreakingWall, art, "objects/wall_break");
        scene.Create(name + "Centre", o);
        o.AddComponent<Animator>().Controller = WallBreakAnimations.Build(art);
        var wall = o.AddComponent<WallDestroy>();
        wall.axel = hero.Owner;
        wall.step = step;
        wall.Axel = GridLayers.Mask(GridLayers.Hero);
        return wall;
    }

    /// <summary>A red or blue wall on the wall layer; closed walls block.</summary>
    public static SceneObject ColouredWall(Scene scene, string name, Vector3 centre, float step, bool red, bool closed, SpriteCatalog? art)
    {
        var picture = $"objects/wall_{(red ? "red" : "blue")}_{(closed ? "closed" : "open")}";
        var o = Solid(scene, name, centre, step, GridLayers.Walls, art, picture);
        o.GetComponent<BoxCollider>()!.Enabled = closed;
        return o;
    }

    /// <summary>A wall switch tied to every red and blue wall given.</summary>
    public static WallSwitch WallSwitch(Scene scene, string name, Vector3 centre, float step, bool single, SceneObject[] blueWalls, SceneObject[] redWalls, SpriteCatalog? art)
    {
        var o = Cell(scene, name, "WallSwitch", centre, new Vector2(step * TriggerSize), FloorObjectOrder, art, "objects/wall_switch_up");
        var button = o.AddComponent<WallSwitch>();
        button.ButtonRenderer = o.GetComponent<SpriteRenderer>();
        button.ButtonPressed = Picture(art, "objects/wall_switch_down");
        button.ButtonNotPressed = Picture(art, "objects/wall_switch_up");
        button.RedWallOn = Picture(art, "objects/wall_red_closed");
        button.RedWallOff = Picture(art, "objects/wall_red_open");
        button.BlueWallOn = Picture(art, "objects/wall_blue_closed");
        button.BlueWallOff = Picture(art, "objects/wall_blue_open");
        button.SingleSwitch = single;
        button.blueWalls = blueWalls;
        button.redWalls = redWalls;
        return button;
    }

    /// <summary>A saw that blocks its cell like a wall and turns left (counter-clockwise) or right.</summary>
    public static Behaviour Saw(Scene scene, string name, Vector3 centre, float step, bool turnsLeft, SpriteCatalog? art)
    {
        var o = Solid(scene, name, centre, step, GridLayers.Walls, art, "objects/saw");
        return turnsLeft ? o.AddComponent<SawSpinLeft>() : o.AddComponent<SawSpinRight>();
    }

    private static SceneObject Cell(Scene scene, string name, string tag, Vector3 centre, Vector2 triggerSize, int order, SpriteCatalog? art, string picture)
    {
        var o = scene.Create(name);
        o.Tag = tag;
        o.Transform.Position = centre;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Picture(art, picture);
        renderer.SortingOrder = order;
        var box = o.AddComponent<BoxCollider>();
        box.Size = triggerSize;
        box.IsTrigger = true;
        return o;
    }

    private static SceneObject Solid(Scene scene, string name, Vector3 centre, float step, int layer, SpriteCatalog? art, string picture)
    {
        var o = scene.Create(name);
        o.Layer = layer;
        o.Transform.Position = centre;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = Picture(art, picture);
        renderer.SortingOrder = WallOrder;
        o.AddComponent<BoxCollider>().Size = new Vector2(step, step);
        return o;
    }

    private static Sprite? Picture(SpriteCatalog? art, string name) => art is not null && art.TryGet(name, out var sprite) ? sprite : null;
}
