using System.Numerics;
using Toddo.Platform.Audio;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>
/// Builds a level's playing field: floor, walls, tiles, zones and level objects, all under one
/// "Grid" object. Portals and breakable walls hold on to the hero, so the hero is built first.
/// </summary>
internal sealed partial class LevelGridBuilder
{
    private readonly Scene scene;
    private readonly LevelFile level;
    private readonly HeroParts hero;
    private readonly Dictionary<string, AudioSource> eatingSounds = [];
    private readonly SceneObject grid;

    private LevelGridBuilder(Scene scene, LevelFile level, HeroParts hero)
    {
        this.scene = scene;
        this.level = level;
        this.hero = hero;
        grid = scene.Create("Grid");
    }

    /// <summary>Builds the grid of <paramref name="level"/> and returns its root.</summary>
    public static SceneObject Build(Scene scene, LevelFile level, HeroParts hero)
    {
        var builder = new LevelGridBuilder(scene, level, hero);
        builder.BuildCells();
        builder.WireWallSwitches();
        return builder.grid;
    }

    private WorldLook Look => WorldLook.For(level.World, level.Night);

    private static Vector3 CellCentre(CellPos p) => LevelSceneBuilder.CellCentre(p);

    private void BuildCells()
    {
        foreach (var p in level.Positions())
        {
            var cell = level[p];
            if (cell.Thing == CellThing.Void)
            {
                continue;
            }
            if (cell.Thing != CellThing.Wall)
            {
                Floor(p);
            }
            if (cell.Zone is { } zone)
            {
                BuildZone(p, zone);
            }
            switch (cell.Thing)
            {
                case CellThing.Wall:
                    Wall(p);
                    break;
                case CellThing.Tile:
                    Tile(p, cell.Tile!);
                    break;
                default:
                    BuildLevelObject(p, cell);
                    break;
            }
        }
    }

    private SceneObject Sprite(string name, SceneObject parent, Vector3 at, string sprite, int order)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = UiKit.Art(sprite);
        renderer.SortingOrder = order;
        renderer.Size = Vector2.One;
        return obj;
    }

    private void Floor(CellPos p)
    {
        var alt = (p.Column + p.Row) % 2 == 1 ? "_alt" : "";
        Sprite($"Floor_{p.Column}_{p.Row}", grid, CellCentre(p), Look.Floor + alt, LevelSortingOrders.Floor);
    }

    private void Wall(CellPos p)
    {
        var wall = Sprite($"Wall_{p.Column}_{p.Row}", grid, CellCentre(p), Look.Wall, LevelSortingOrders.Wall);
        wall.Layer = LevelLayers.Wall;
        wall.AddComponent<BoxCollider>().Size = Vector2.One;
    }

    private void Tile(CellPos p, TileDefinition definition)
    {
        var operation = TileOperation.Of(definition.Kind);
        var tile = scene.Create($"Tile_{p.Column}_{p.Row}", grid);
        tile.Tag = operation.Tag;
        tile.Layer = LevelLayers.Tiles;
        tile.Transform.Position = CellCentre(p);
        var collider = tile.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector2(0.6f, 0.6f);
        var number = tile.AddComponent<aXelNumber>();
        number.value = definition.Value;
        number.Subtract = definition.Subtract;
        number.EatingSound = EatingSound(operation.Sound);

        // The tile's own text is the piece the term line takes; it is not drawn. Its face, written
        // as the game's language writes numbers, is: world text, one layout unit a hundredth of a cell.
        var text = tile.AddComponent<TextBox>();
        text.Text = definition.Text;
        text.Enabled = false;
        tile.AddComponent<UiRect>().SizeDelta = new Vector2(84f, 60f);
        var face = TileText(tile, "Face", InkOf(definition.Subtract ? operation.SubtractInk : operation.Ink), new Vector2(84f, 60f));

        var picture = definition.Subtract && operation.SubtractArt is { } subtractArt ? subtractArt : operation.Art;
        var background = Sprite("Background", tile, CellCentre(p), picture, LevelSortingOrders.Tile);
        // A tile whose sign zones and switches may flip shows its sign as it changes.
        if (operation.Signed)
        {
            var look = tile.AddComponent<TileLook>();
            look.Background = background.GetComponent<SpriteRenderer>();
            look.AddPicture = UiKit.Art(operation.Art);
            look.SubtractPicture = operation.SubtractArt is { } minus ? UiKit.Art(minus) : null;
            look.AddSafePicture = operation.SafeArt is { } safe ? UiKit.Art(safe) : null;
            look.SubtractSafePicture = operation.SubtractSafeArt is { } minusSafe ? UiKit.Art(minusSafe) : null;
            look.Face = face;
        }
        tile.AddComponent<TileFace>().Face = face;
    }

    // The hero chews with its own source when the kind's sound is the hero's, else with one per sound made beside it.
    private AudioSource? EatingSound(string sound)
    {
        if (hero.Movement.Eatingsound is { Clip.Name: var own } chew && own == sound)
        {
            return chew;
        }
        if (!eatingSounds.TryGetValue(sound, out var source))
        {
            source = LevelSceneBuilder.EffectSource(hero.Hero, sound);
            eatingSounds[sound] = source;
        }
        return source;
    }

    /// <summary>The colour of a tile's number for its ink.</summary>
    public static Color InkOf(TileInk ink) => ink switch
    {
        TileInk.Plain => Palette.Ink,
        TileInk.Adding => Palette.Leaf,
        TileInk.Subtracting => Palette.Berry,
        _ => throw new ArgumentOutOfRangeException(nameof(ink), ink, "a tile ink without a colour"),
    };

    // A text of the tile's face, centred on the cell; the face places it.
    private TextBox TileText(SceneObject tile, string name, Color ink, Vector2 size)
    {
        var face = scene.Create(name, tile);
        face.Layer = LevelLayers.Tiles;
        var rect = face.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        var text = face.AddComponent<TextBox>();
        text.HorizontalAlignment = HorizontalAlignment.Centre;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.WordWrap = false;
        text.Color = ink;
        return text;
    }
}
