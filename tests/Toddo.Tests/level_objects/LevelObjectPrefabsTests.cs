/*
 * Plays a level assembled from the prefabs to show that the pad, hero, drill, breakable wall,
 * zone, tile and portals work together. The catalog's builder fills the captured variables when
 * the engine loads the scene, so they are usable only after LoadNow. Taps then walk the hero along
 * row 1, and each stage depends on the one before: without the drill the wall stays, and behind it
 * lie the tile and the portal.
 */
using System.Numerics;
using Toddo.Hero;
using Toddo.LevelObjects;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Physics;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.LevelObjects;

public class LevelObjectPrefabsTests
{
    private const float Step = 1f;

    /// <summary>
    /// Rows count downwards while world y grows upwards, hence the minus.
    /// </summary>
    private static Vector3 At(int column, int row) => new(column * Step, -row * Step, 0f);

    [Fact]
    public void AHeroAndObjectsMadeByThePrefabsPlayTogether()
    {
        using var data = new TemporaryDataDirectory();
        var input = new ScriptedInput();
        PadPrefab.Pad pad = null!;
        PlayerMovement hero = null!;
        aXelNumber tile = null!;
        WallDestroy wall = null!;
        var catalog = new SceneCatalog();
        // Row 1: hero, drill, breakable wall, a tile in a subtracting zone, a portal whose pair is on row 3.
        catalog.Add("Prefabs", scene =>
        {
            GridLayers.Define();
            scene.Create("Solution").AddComponent<Solution>();
            scene.Create("Term_Right");
            for (var c = 0; c <= 8; c++)
            {
                for (var r = 0; r <= 4; r++)
                {
                    // The border is solid, and row 2 is walled except at column 7, which keeps the
                    // portal's two ends on separate corridors.
                    if (c == 0 || c == 8 || r == 0 || r == 4 || (r == 2 && c > 0 && c < 7))
                    {
                        var w = scene.Create($"Wall{c}_{r}");
                        w.Layer = GridLayers.Walls;
                        w.Transform.Position = At(c, r);
                        w.AddComponent<BoxCollider>().Size = new Vector2(Step, Step);
                    }
                }
            }
            pad = PadPrefab.Create(scene, new Vector2(-4f, -2f), 1f);
            hero = HeroPrefab.Create(scene, At(1, 1), pad, Step, movePointParent: null);
            LevelObjectPrefabs.Drill(scene, "Drill", At(2, 1), Step, null);
            wall = LevelObjectPrefabs.BreakableWall(scene, "Rock", At(3, 1), Step, hero, null);
            LevelObjectPrefabs.Zone(scene, "Minus", At(4, 1), Step, subtract: true, null);
            var t = scene.Create("Two");
            // The zone goes by this tag; a tile tagged Multiply, for example, would keep its own
            // sign.
            t.Tag = "Numbers";
            t.Transform.Position = At(4, 1);
            var box = t.AddComponent<BoxCollider>();
            box.Size = new Vector2(0.6f, 0.6f);
            box.IsTrigger = true;
            tile = t.AddComponent<aXelNumber>();
            tile.value = 2f;
            LevelObjectPrefabs.PortalPair(scene, "Gate", At(5, 1), At(5, 3), Step, hero, null);
        });
        var engine = new Engine(catalog, input);
        engine.LoadNow("Prefabs");
        void Tap(ControllerClick button, int holdFrames, int waitFrames)
        {
            // The scripted pointer works in screen pixels, so the button's world position goes
            // through the camera first.
            input.PointerDown(engine.Scene.Camera.WorldToScreen(new Vector2(button.Transform.Position.X, button.Transform.Position.Y), engine.ScreenWidth, engine.ScreenHeight));
            engine.Frames(holdFrames);
            input.PointerUp();
            engine.Frames(waitFrames);
        }
        engine.Frames(1);

        // Steps from column 1 onto the drill at column 2.
        Tap(pad.Right, 3, 20);
        Assert.True(hero.Drill);
        // Without pictures every clip lasts 1 s: the attack, then the crumbling.
        Tap(pad.Right, 3, 150);
        Assert.True(wall.Owner.IsDestroyed);
        // The second tap was spent on the wall, so the hero is still at column 2. These three taps
        // take it to 3, onto the tile at 4 and into the portal at 5.
        Tap(pad.Right, 3, 20);
        Tap(pad.Right, 3, 20);
        Tap(pad.Right, 3, 20);
        engine.Frames(360);

        // The tile's 2 counts as -2 because it lies in the subtracting zone.
        Assert.Equal(-2f, engine.Scene.Find("Solution")!.GetComponent<Solution>()!.NumbersSolution);
        Assert.Equal(At(5, 3), hero.Transform.Position);
        Assert.True(PlayerMovement.moving);
        // A further step shows that control is really back and the hero's move point came along
        // through the portal.
        Tap(pad.Left, 3, 20);
        Assert.Equal(At(4, 3), hero.Transform.Position);
    }
}
