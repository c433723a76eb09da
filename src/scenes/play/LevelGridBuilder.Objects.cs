/*
 * Turns the zones and interactive things of a level's cells into scene objects with pictures,
 * colliders, tags and behaviours. For each cell the grid's cell loop calls BuildZone first, if the
 * cell has a zone, and then BuildLevelObject for anything but a plain wall or a tile, so one cell
 * can hold both. Things that refer to each other are gathered in the fields while the loop runs:
 * portals are linked as soon as the second of a pair is made, wall switches only by
 * WireWallSwitches, which must run after the last cell. The hero's parts must exist before either
 * step, because portals and breakable walls are handed them.
 */
using System.Numerics;
using Toddo.Hero;
using Toddo.LevelObjects;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

internal sealed partial class LevelGridBuilder
{
    /// <summary>How long a portal trip takes, in seconds: each half (in, out) is duration ÷ speed.</summary>
    public const float PortalTrip = 1.5f;

    // Zones swap their pictures to show their mode; the two paint colours only have to differ for
    // the zone's rules, so they are kept so close to white that the pictures show as drawn.
    private static readonly Color AddPaint = Color.White;
    private static readonly Color SubtractPaint = new(1f, 0.97f, 0.97f, 1f);

    /// <summary>
    /// Keyed by the pair character in the level; each list fills in the order the cells are
    /// visited.
    /// </summary>
    private readonly Dictionary<char, List<Portal>> portals = [];
    private readonly List<SceneObject> redWalls = [];
    private readonly List<SceneObject> blueWalls = [];
    private readonly List<WallSwitch> wallSwitches = [];

    private void BuildZone(CellPos p, ZoneMode mode)
    {
        // Only Add gets the add picture, so a fixed subtract zone looks the same as a switchable
        // one that starts in subtract mode.
        var zone = Sprite($"Zone_{p.Column}_{p.Row}", grid, CellCentre(p), mode == ZoneMode.Add ? "objects/zone_add" : "objects/zone_subtract", LevelSortingOrders.Zone);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = Vector2.One;
        zone.Layer = LevelLayers.Objects;
        // A fixed zone stops here: it has its own tag and no SubAddZone, so it carries no rules
        // for changing mode.
        if (mode == ZoneMode.FixedSubtract)
        {
            zone.Tag = TileTags.SubtractZone;
            return;
        }
        zone.Tag = LevelObjectTags.SubAddZone;
        var rules = zone.AddComponent<SubAddZone>();
        rules.Subtract = mode == ZoneMode.Subtract;
        rules.AdditionColor = AddPaint;
        rules.SubtractColor = SubtractPaint;
        rules.AdditionSprite = UiKit.Art("objects/zone_add");
        rules.SubtractSprite = UiKit.Art("objects/zone_subtract");
    }

    /// <summary>
    /// Makes a thing that detects overlap without blocking. The size is the collider's side only;
    /// the picture stays one unit wide, so the default 0.9 leaves 0.05 free on each side and 0.6
    /// leaves 0.2.
    /// </summary>
    private SceneObject Trigger(string name, CellPos p, string sprite, int order, float size = 0.9f)
    {
        var obj = Sprite($"{name}_{p.Column}_{p.Row}", grid, CellCentre(p), sprite, order);
        obj.Layer = LevelLayers.Objects;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(size, size);
        return obj;
    }

    /// <summary>How many linked pairs of portals the level has.</summary>
    private int PortalPairs => portalPairs ??= level.Positions().Where(p => level[p].Thing == CellThing.Portal).Select(p => level[p].PortalPair).Distinct().Count();

    /// <summary>
    /// Null until the first portal asks, then kept. The count comes from the level and not from the
    /// portals dictionary, which is still filling at that moment: the first portal must already
    /// know whether it needs a badge.
    /// </summary>
    private int? portalPairs;

    /// <summary>
    /// Where a level has more than one pair of portals, each shows its pair's number in a small
    /// badge, so which portal leads where is seen at a glance, not found by trying.
    /// </summary>
    private void PairBadge(SceneObject portal, char pair)
    {
        // The position is in world space, hence the portal's own position plus the offset. A badge
        // 0.36 wide, centred 0.3 out, spans 0.12 to 0.48 from the middle and so stays inside the
        // cell's half width of 0.5.
        var badge = Sprite("PairBadge", portal, portal.Transform.Position + new Vector3(0.3f, 0.3f, 0f), "fx/particle_circle", LevelSortingOrders.Tile);
        badge.GetComponent<SpriteRenderer>()!.Size = new Vector2(0.36f, 0.36f);
        var text = badge.AddComponent<TextBox>();
        text.Text = pair.ToString();
        text.FontSize = 30f;
        text.Color = Palette.Ink;
        text.HorizontalAlignment = HorizontalAlignment.Centre;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.WordWrap = false;
        // At a hundredth of a cell per layout unit, 36 units match the 0.36 circle behind the
        // number.
        badge.AddComponent<UiRect>().SizeDelta = new Vector2(36f, 36f);
    }

    /// <summary>
    /// A thing without a case here adds nothing and raises no error; its cell keeps just the floor
    /// and any zone.
    /// </summary>
    private void BuildLevelObject(CellPos p, LevelCell cell)
    {
        // Shared is read only once the catalog is loaded; until then the animation builders are
        // given null.
        var catalog = SpriteCatalog.IsLoaded ? SpriteCatalog.Shared : null;
        switch (cell.Thing)
        {
            case CellThing.ColorSwitch:
                Trigger("ColorSwitch", p, "objects/color_switch_0", LevelSortingOrders.Object).AddComponent<ColorSwitch>();
                break;
            case CellThing.Portal:
            {
                var obj = Trigger("Portal", p, "objects/portal_0", LevelSortingOrders.Object);
                obj.Tag = LevelObjectTags.Portal;
                obj.AddComponent<Animator>().Controller = ObjectAnimations.Portal(catalog);
                var portal = obj.AddComponent<Portal>();
                // This is the point the hero walks to, not the hero object itself.
                portal.AxelMovement = hero.MovePoint;
                portal.minScale = new Vector3(0.1f, 0.1f, 0.1f);
                // A trip, shrinking in and growing out, takes the portal duration: 1.5 s.
                portal.duration = PortalTrip;
                if (PortalPairs > 1)
                {
                    PairBadge(obj, cell.PortalPair);
                }
                if (!portals.TryGetValue(cell.PortalPair, out var pair))
                {
                    portals[cell.PortalPair] = pair = [];
                }
                pair.Add(portal);
                // The first portal of a pair waits unlinked with a count of 1; the second makes it
                // 2 and each receives the other's object. The link is made at exactly two, so a
                // portal whose partner is absent keeps OtherPortal unset.
                if (pair.Count == 2)
                {
                    pair[0].OtherPortal = pair[1].Owner;
                    pair[1].OtherPortal = pair[0].Owner;
                }
                break;
            }
            case CellThing.Treadmill:
            {
                var obj = Trigger("Treadmill", p, "objects/treadmill_0", LevelSortingOrders.Object, 0.9f);
                obj.Tag = LevelObjectTags.Treadmill;
                obj.AddComponent<Animator>().Controller = ObjectAnimations.Treadmill(catalog);
                var belt = obj.AddComponent<TreadmillItem>();
                // The four flags compare the same direction, so no more than one of them is true.
                belt.Up = cell.Direction == Direction.Up;
                belt.Right = cell.Direction == Direction.Right;
                belt.Down = cell.Direction == Direction.Down;
                belt.Left = cell.Direction == Direction.Left;
                belt.delay = 0.25f;
                break;
            }
            case CellThing.Drill:
                // Drawn one step above the other objects. A drill gets no behaviour of its own
                // here, just the tag and a smaller trigger.
                Trigger("Drill", p, "objects/drill", LevelSortingOrders.Object + 1, 0.6f).Tag = LevelObjectTags.Drill;
                break;
            case CellThing.BreakableWall:
            {
                var wall = Sprite($"BreakableWall_{p.Column}_{p.Row}", grid, CellCentre(p), "objects/wall_break", LevelSortingOrders.Wall);
                // A layer apart from the plain walls lets physics queries tell breakable walls
                // from lasting ones.
                wall.Layer = LevelLayers.BreakingWall;
                wall.AddComponent<BoxCollider>().Size = Vector2.One;
                wall.AddComponent<Animator>().Controller = WallBreakAnimations.Build(catalog);
                var centre = scene.Create("Cell", wall);
                centre.Transform.LocalPosition = Vector3.Zero;
                var rules = wall.AddComponent<WallDestroy>();
                rules.axel = hero.Hero;
                rules.step = 1f;
                // A bit mask, not a layer number: layer 10 becomes 1 << 10 = 1024. Mind the case,
                // as axel above is the hero object and Axel is this mask.
                rules.Axel = 1 << LevelLayers.Hero;
                break;
            }
            case CellThing.RedWall or CellThing.BlueWall:
            {
                var red = cell.Thing == CellThing.RedWall;
                // Red starts open, blue closed: the switch's released arrangement.
                var wall = Sprite($"{(red ? "RedWall" : "BlueWall")}_{p.Column}_{p.Row}", grid, CellCentre(p),
                    red ? "objects/wall_red_open" : "objects/wall_blue_closed", red ? LevelSortingOrders.Object : LevelSortingOrders.Wall);
                wall.Layer = LevelLayers.Wall;
                wall.AddComponent<BoxCollider>().Size = Vector2.One;
                // The collider must agree with the picture chosen above: an open red wall lets the
                // hero through, a closed blue one blocks.
                wall.GetComponent<BoxCollider>()!.Enabled = !red;
                (red ? redWalls : blueWalls).Add(wall);
                break;
            }
            case CellThing.ToggleWallSwitch or CellThing.SingleWallSwitch:
            {
                // A toggle is a round button with a swap arrow, a one-way switch a square one with a single arrow.
                var face = cell.Thing == CellThing.SingleWallSwitch ? "objects/wall_switch_once" : "objects/wall_switch";
                var obj = Trigger("WallSwitch", p, face + "_up", LevelSortingOrders.Object);
                var button = obj.AddComponent<WallSwitch>();
                button.ButtonRenderer = obj.GetComponent<SpriteRenderer>();
                button.ButtonPressed = UiKit.Art(face + "_down");
                button.ButtonNotPressed = UiKit.Art(face + "_up");
                // On is the closed picture and Off the open one, for both colours.
                button.RedWallOn = UiKit.Art("objects/wall_red_closed");
                button.RedWallOff = UiKit.Art("objects/wall_red_open");
                button.BlueWallOn = UiKit.Art("objects/wall_blue_closed");
                button.BlueWallOff = UiKit.Art("objects/wall_blue_open");
                button.SingleSwitch = cell.Thing == CellThing.SingleWallSwitch;
                // Wired later, since walls in cells not yet visited don't exist at this point.
                wallSwitches.Add(button);
                break;
            }
            case CellThing.Secret:
                // Only a faint crack and a sparkle on the floor: found by those who look.
                Trigger("SecretEntry", p, "objects/secret_entry", LevelSortingOrders.Zone, 0.5f).AddComponent<Secrets.ToSecretLevelController>();
                break;
            case CellThing.SawLeft or CellThing.SawRight:
            {
                // Saws block their cell; they never hurt the hero.
                var saw = Sprite($"Saw_{p.Column}_{p.Row}", grid, CellCentre(p), "objects/saw", LevelSortingOrders.Wall);
                // Sharing the plain walls' layer and a full-cell solid collider is what makes a
                // saw block; the two kinds differ only in their spin behaviour.
                saw.Layer = LevelLayers.Wall;
                saw.AddComponent<BoxCollider>().Size = Vector2.One;
                if (cell.Thing == CellThing.SawLeft)
                {
                    saw.AddComponent<SawSpinLeft>();
                }
                else
                {
                    saw.AddComponent<SawSpinRight>();
                }
                break;
            }
        }
    }

    /// <summary>Every wall switch drives every red and blue wall of the level.</summary>
    private void WireWallSwitches()
    {
        // Each switch gets its own copy of both lists, so a wall added after this call would not
        // reach any switch. A level without such walls gives its switches empty collections.
        foreach (var button in wallSwitches)
        {
            button.redWalls = [.. redWalls];
            button.blueWalls = [.. blueWalls];
        }
    }
}
