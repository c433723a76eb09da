/*
 * Checks the Physics2D overlap queries and the layer names that filter them. Level builds a small
 * scene of unit boxes and one circle, and each test that uses it queries straight after the scene
 * is set up or changed, with no frame run in between, so the queries must answer from the present
 * state of the scene. The expected results are object names, or null for no hit. Layer definitions
 * are static state, which is why the constructor sets up the wall layer before the masks are built
 * by name.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Physics;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Platform.Physics;

public class OverlapQueryTests
{
    private const int WallLayer = 8;

    /// <summary>
    /// xUnit makes a new instance for every test case, so this runs again and again and defining
    /// the same layer twice must be allowed.
    /// </summary>
    public OverlapQueryTests() => Layers.Define(WallLayer, "Wall");

    // A wall cell at (1, 0), a trigger tile at (0, 1) under a parent, an inactive wall at (2, 0).
    private static Engine Level() => TestScenes.Run(s =>
    {
        var wall = s.Create("wall");
        wall.Layer = WallLayer;
        wall.Transform.Position = new Vector3(1f, 0f, 0f);
        wall.AddComponent<BoxCollider>();

        var group = s.Create("tiles");
        var tile = s.Create("tile", group);
        tile.Transform.Position = new Vector3(0f, 1f, 0f);
        tile.AddComponent(new CircleCollider { Radius = 0.4f, IsTrigger = true });

        var hidden = s.Create("hidden wall");
        hidden.Layer = WallLayer;
        hidden.Transform.Position = new Vector3(2f, 0f, 0f);
        hidden.AddComponent<BoxCollider>();
        hidden.SetActive(false);
    });

    [Theory]
    [InlineData(1f, 0f, "Wall", "wall")]
    [InlineData(1.6f, 0f, "Wall", "wall")] // the probe's circle reaches the wall's edge at 1.5
    [InlineData(1f, 0f, "Default", null)]
    [InlineData(0f, 1f, "Default", "tile")] // triggers count
    [InlineData(0f, 1f, "Wall", null)]
    [InlineData(2f, 0f, "Wall", null)] // inactive objects are not found
    [InlineData(0f, -1f, null, null)]
    public void OverlapCircleFindsTheFirstColliderOnTheMasksLayers(float x, float y, string? layer, string? expected)
    {
        var engine = Level();
        // A null layer stands for all layers, so the miss at (0, -1) is due to distance alone: the
        // wall's nearest corner (0.5, -0.5) is about 0.71 away and the probe reaches 0.2.
        var mask = layer is null ? LayerMask.All : LayerMask.GetMask(layer);
        Assert.Equal(expected, Physics2D.OverlapCircle(new Vector2(x, y), 0.2f, mask)?.Name);
        engine.Frames(1);
    }

    [Fact]
    public void AllHitsComeInHierarchyOrderAndPointsNeedTheInside()
    {
        var engine = Level();
        // The wall's corner lies exactly at (0.5, 0.5), and the tile's centre is about 0.71 away,
        // within 0.6 + 0.4. The wall comes first because it was created before the tile's parent.
        var hits = Physics2D.OverlapCircleAll(new Vector2(0.5f, 0.5f), 0.6f, LayerMask.GetMask("Wall", "Default"));
        Assert.Equal(["wall", "tile"], hits.Select(h => h.Name));
        Assert.Equal("wall", Physics2D.OverlapPoint(new Vector2(1.5f, 0.5f))?.Name);
        // The edge itself counts as inside, but 0.01 past it does not. This point also lies within
        // the inactive wall, which spans 1.5 to 2.5, so that one must be left out too.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.51f, 0f)));
        engine.Frames(1);
    }

    [Fact]
    public void ADisabledColliderOrABodyOutOfTheSimulationIsNotFound()
    {
        var engine = Level();
        var wall = engine.Scene.FindAny("wall")!;
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1f, 0f), 0.2f));
        // Enabled again so that the second miss can only come from the body's Simulated flag.
        wall.GetComponent<BoxCollider>()!.Enabled = true;
        wall.AddComponent<Rigidbody2D>().Simulated = false;
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1f, 0f), 0.2f));
    }

    [Fact]
    public void UnknownLayerNamesAreReportedAndAddNothing()
    {
        using var log = Log.Capture();
        // The unknown name adds no bit to the mask, which stays at 1 << 8 = 256, and the call goes
        // on after logging.
        Assert.Equal(1 << WallLayer, LayerMask.GetMask("Wall", "NoSuchLayer"));
        Assert.True(log.Contains("There is no layer named 'NoSuchLayer'."));
        Assert.Equal(-1, Layers.NameToLayer("NoSuchLayer"));
        Assert.Equal("UI", Layers.LayerToName(5));
        Assert.Equal(2, Layers.NameToLayer("IgnoreRaycast"));
    }

    [Fact]
    public void ATurnedBoxCoversItsTurnedExtent()
    {
        var engine = TestScenes.Run(s =>
        {
            var bar = s.Create("bar");
            bar.AddComponent<BoxCollider>().Size = new Vector2(3f, 1f);
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        });
        // Turned by 90 degrees, the 3 by 1 bar spans 1.5 up and down but only 0.5 to each side.
        // Without the turn the two answers would be swapped.
        Assert.Equal("bar", Physics2D.OverlapPoint(new Vector2(0f, 1.4f))?.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.4f, 0f)));
        engine.Frames(1);
    }
}
