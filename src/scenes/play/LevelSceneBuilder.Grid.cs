/*
 * Turns the level's cells into scene objects under one parent. BuildGrid walks the positions,
 * skips void cells and stacks the others: floor, then an optional zone, then a wall, a tile or
 * whatever BuildLevelObject makes of the cell. Walls and tiles get a layer and a collider here,
 * while a floor is only a picture. CellCentre places them, and the sorting orders decide what is
 * drawn on top.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

public sealed partial class LevelSceneBuilder
{
    /// <summary>Sorting orders of the world, bottom to top.</summary>
    private const int BackdropOrder = -40;
    private const int FloorOrder = -20;
    private const int ZoneOrder = -15;
    private const int ObjectOrder = -5;
    private const int TileOrder = 0;
    private const int WallOrder = 5;
    private const int HeroOrder = 10;

    /// <summary>The playing field: everything of the grid hangs under it.</summary>
    private SceneObject grid = null!;

    private void BuildGrid()
    {
        grid = scene.Create("Grid");
        foreach (var p in level.Positions())
        {
            var cell = level[p];
            if (cell.Thing == CellThing.Void)
            {
                continue;
            }
            // A wall cell gets no floor picture; a tile or level object is laid on top of one.
            if (cell.Thing != CellThing.Wall)
            {
                Floor(p);
            }
            // The zone is independent of the thing, so one cell can hold both a zone and a tile.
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
                    // A cell marked as a tile must carry its definition: Tile reads it at once and
                    // would fail on null.
                    Tile(p, cell.Tile!);
                    break;
                default:
                    BuildLevelObject(p, cell);
                    break;
            }
        }
    }

    /// <summary>
    /// Writes the world position, so a child picture takes the cell's centre itself and not an
    /// offset from its parent.
    /// </summary>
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
        // Checkerboard: column 2, row 1 gives 3, odd, so the "_alt" picture; column 2, row 2 gives
        // 4, the plain one. An odd negative sum would leave -1 and miss the match.
        var alt = (p.Column + p.Row) % 2 == 1 ? "_alt" : "";
        Sprite($"Floor_{p.Column}_{p.Row}", grid, CellCentre(p), Look.Floor + alt, FloorOrder);
    }

    private void Wall(CellPos p)
    {
        var wall = Sprite($"Wall_{p.Column}_{p.Row}", grid, CellCentre(p), Look.Wall, WallOrder);
        // The hero's whatStopsMovement mask is built from this layer.
        wall.Layer = LevelLayers.Wall;
        wall.AddComponent<BoxCollider>().Size = Vector2.One;
    }

    private void Tile(CellPos p, TileDefinition definition)
    {
        var tile = scene.Create($"Tile_{p.Column}_{p.Row}", grid);
        tile.Tag = TileTags.Of(definition.Kind);
        tile.Layer = LevelLayers.Tiles;
        tile.Transform.Position = CellCentre(p);
        var collider = tile.AddComponent<BoxCollider>();
        // A trigger reports the overlap without blocking the hero. The 0.6 box leaves 0.2 of the
        // cell free on each side.
        collider.IsTrigger = true;
        collider.Size = new Vector2(0.6f, 0.6f);
        var number = tile.AddComponent<aXelNumber>();
        number.value = definition.Value;
        number.Subtract = definition.Subtract;

        // The number itself: world text, one layout unit a hundredth of a cell.
        var text = tile.AddComponent<TextBox>();
        text.Text = definition.Text;
        // Three characters still get 56; a fourth drops the size to 38, since wrapping is off.
        text.FontSize = definition.Text.Length > 3 ? 38f : 56f;
        text.HorizontalAlignment = HorizontalAlignment.Centre;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.WordWrap = false;
        text.Color = definition.Kind == TileKind.Number ? (definition.Subtract ? Palette.Berry : Palette.Leaf) : Palette.Ink;
        var rect = tile.AddComponent<UiRect>();
        // In cells that is 0.84 by 0.6.
        rect.SizeDelta = new Vector2(84f, 60f);

        var picture = definition.Kind switch
        {
            TileKind.Number => definition.Subtract ? "tiles/subtract" : "tiles/add",
            TileKind.Multiply => "tiles/multiply",
            TileKind.Divide => "tiles/divide",
            TileKind.Amount => "tiles/amount",
            _ => "tiles/square",
        };
        var background = Sprite("Background", tile, CellCentre(p), picture, TileOrder);
        // Only number tiles have a picture for each sign, so only they carry both.
        if (definition.Kind == TileKind.Number)
        {
            var look = tile.AddComponent<TileLook>();
            look.Background = background.GetComponent<SpriteRenderer>();
            look.AddPicture = UiKit.Art("tiles/add");
            look.SubtractPicture = UiKit.Art("tiles/subtract");
        }
    }
}
