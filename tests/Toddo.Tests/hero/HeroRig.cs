/*
 * Builds a playable scene from a text map and drives it with scripted input, so that hero tests
 * can step through it in exact frames. Build defines the layers, registers the scene and loads it;
 * loading runs Make, which lays out the pad, then the map with the hero, and last the caller's
 * extra objects. After that a test changes the input through Press, SlideOff, Release or Play and
 * lets time pass with Frames or Seconds. Apart from Play and those two, the input methods run no
 * frame themselves.
 */
using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Physics;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Hero;

/// <summary>
/// A small level for hero tests, drawn as text: '#' wall, 'B' breakable wall, 'A' the hero's start,
/// anything else floor. Row 0 is the top; cell (column, row) sits at world (column, −row). The pad's
/// four buttons lie left of the grid and are pressed with the scripted pointer.
/// </summary>
internal sealed class HeroRig
{
    public const int WallLayer = 8;
    public const int BreakingWallLayer = 9;
    public const int HeroLayer = 10;
    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// Neighbouring places differ by 1 on both axes and the button boxes are 0.9 wide, so they
    /// don't overlap and one pointer position hits at most one button.
    /// </summary>
    private static readonly Dictionary<Direction, Vector2> PadPlaces = new()
    {
        [Direction.Up] = new Vector2(-6f, 2f),
        [Direction.Right] = new Vector2(-5f, 1f),
        [Direction.Down] = new Vector2(-6f, 0f),
        [Direction.Left] = new Vector2(-7f, 1f),
    };

    private HeroRig()
    {
    }

    public Engine Engine { get; private set; } = null!;

    public ScriptedInput Input { get; } = new();

    /// <summary>
    /// Movement, Hero and MovePoint are filled by MakeHero, so they stay null if the map has no
    /// 'A'.
    /// </summary>
    public PlayerMovement Movement { get; private set; } = null!;

    public SceneObject Hero { get; private set; } = null!;

    public SceneObject MovePoint { get; private set; } = null!;

    public Dictionary<Direction, ControllerClick> Pad { get; } = [];

    /// <summary>The hero's cell (column, row), rounded.</summary>
    public (int Column, int Row) Cell => (
        (int)MathF.Round(Hero.Transform.Position.X),
        (int)MathF.Round(-Hero.Transform.Position.Y));

    /// <summary>
    /// The extra action runs inside LoadNow, so variables it assigns are ready for the test as soon
    /// as Build returns. The rig's Engine is already set by then.
    /// </summary>
    public static HeroRig Build(string[] map, Action<Scene, HeroRig>? extra = null)
    {
        Layers.Define(WallLayer, "Walls");
        Layers.Define(BreakingWallLayer, "BreakingWall");
        Layers.Define(HeroLayer, "Hero");
        var rig = new HeroRig();
        var catalog = new SceneCatalog();
        catalog.Add("HeroTest", scene => rig.Make(scene, map, extra));
        rig.Engine = new Engine(catalog, rig.Input);
        rig.Engine.LoadNow("HeroTest");
        return rig;
    }

    /// <summary>
    /// Rows count downwards while world y grows upwards, hence the minus: cell (2, 1) lies at (2,
    /// −1).
    /// </summary>
    public static Vector2 At(int column, int row) => new(column, -row);

    /// <summary>Puts the pointer on a pad button and holds it from the next frame on.</summary>
    public void Press(Direction direction) => Input.PointerDown(ScreenOf(PadPlaces[direction]));

    public void Release() => Input.PointerUp();

    /// <summary>Moves the held pointer somewhere away from every button.</summary>
    public void SlideOff() => Input.Position = ScreenOf(new Vector2(-6f, -4f));

    /// <summary>
    /// Moves the pointer without pressing or releasing it, unlike Press.
    /// </summary>
    public void PointerTo(Direction direction) => Input.Position = ScreenOf(PadPlaces[direction]);

    public void Frames(int count) => Engine.Frames(count, FrameTime);

    /// <summary>
    /// Rounds up to whole frames, so at least the requested time passes: 0.51 s is 30.6 frames and
    /// becomes 31.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>
    /// Runs a script of presses: "right 3" holds Right for 3 frames, "wait 20" lets 20 frames pass
    /// released. With <paramref name="keys"/> the arrow keys press instead of the pointer.
    /// </summary>
    public void Play(string script, bool keys = false)
    {
        // Used only with keys: the direction whose arrow key is down now. In pointer mode it stays
        // null.
        Direction? held = null;
        foreach (var part in script.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var frames = int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
            // Letter case doesn't matter, but a word that is neither "wait" nor a direction
            // throws.
            var next = words[0] == "wait" ? (Direction?)null : Enum.Parse<Direction>(words[0], ignoreCase: true);
            if (keys)
            {
                // The old key goes up before the new one goes down, so two arrows are never held
                // together. Repeating a direction leaves the key alone: "right 3, right 2" is one
                // hold of 5 frames.
                if (held is { } before && held != next)
                {
                    Input.ReleaseKey(PadKeys.Arrow(before));
                }
                if (next is { } pressing && held != next)
                {
                    Input.HoldKey(PadKeys.Arrow(pressing));
                }
                held = next;
            }
            else if (next is { } pressing)
            {
                // Going from one direction straight to another moves the pointer with no released
                // frame in between.
                Press(pressing);
            }
            else
            {
                Release();
            }
            Frames(frames);
        }
        if (held is { } last)
        {
            Input.ReleaseKey(PadKeys.Arrow(last));
        }
        // Lets go without running a frame, so the caller must advance at least one for the buttons
        // to notice.
        Release();
    }

    /// <summary>
    /// Needs the loaded scene's camera, so it works only once LoadNow has run.
    /// </summary>
    private Vector2 ScreenOf(Vector2 world) => Engine.Scene.Camera.WorldToScreen(world, Engine.ScreenWidth, Engine.ScreenHeight);

    private void Make(Scene scene, string[] map, Action<Scene, HeroRig>? extra)
    {
        scene.Camera.Position = new Vector2(0f, -2f);
        // The pad has to come before the map, because MakeHero looks up its buttons in Pad.
        foreach (var (direction, place) in PadPlaces)
        {
            var button = scene.Create($"Pad{direction}");
            button.Layer = 5;
            button.Transform.Position = new Vector3(place, 0f);
            button.AddComponent<BoxCollider>().Size = new Vector2(0.9f, 0.9f);
            var click = button.AddComponent<ControllerClick>();
            // At 1/60 s a frame this is 30 frames, the figure the click tests count with.
            click.HoldingTime = 0.5f;
            click.BoundKeys = PadKeys.For(direction);
            Pad[direction] = click;
        }
        var canvas = scene.Create("Canvas");
        for (var row = 0; row < map.Length; row++)
        {
            // Takes the length of the row at hand, so rows may differ in width. Characters without
            // a case create nothing and leave walkable floor.
            for (var column = 0; column < map[row].Length; column++)
            {
                var place = new Vector3(At(column, row), 0f);
                switch (map[row][column])
                {
                    case '#':
                        AddWall(scene, $"Wall{column}_{row}", place, WallLayer);
                        break;
                    case 'B':
                        AddWall(scene, $"BreakingWall{column}_{row}", place, BreakingWallLayer);
                        break;
                    case 'A':
                        MakeHero(scene, canvas, place);
                        break;
                }
            }
        }
        // Comes last, so that the action can use Hero, Movement and Pad.
        extra?.Invoke(scene, this);
    }

    private static SceneObject AddWall(Scene scene, string name, Vector3 place, int layer)
    {
        var wall = scene.Create(name);
        wall.Layer = layer;
        wall.Transform.Position = place;
        wall.AddComponent<BoxCollider>().Size = Vector2.One;
        return wall;
    }

    private void MakeHero(Scene scene, SceneObject canvas, Vector3 place)
    {
        Hero = scene.Create("aXel");
        Hero.Tag = "Axel";
        Hero.Layer = HeroLayer;
        Hero.Transform.Position = place;
        Hero.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // Smaller than a cell, which leaves a gap of 0.1 to the walls on either side when the hero
        // stands in the middle.
        Hero.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.8f);
        // A separate object, not a child of the hero, starting in the same place.
        MovePoint = scene.Create("MovePoint");
        MovePoint.Transform.Position = place;
        Movement = Hero.AddComponent<PlayerMovement>();
        Movement.Up = Pad[Direction.Up].Owner;
        Movement.Right = Pad[Direction.Right].Owner;
        Movement.Down = Pad[Direction.Down].Owner;
        Movement.Left = Pad[Direction.Left].Owner;
        // Equals the distance between neighbouring cells, so one step leads to the centre of the
        // next.
        Movement.step = 1f;
        Movement.moveSpeed = 5f;
        Movement.speed = 360f;
        Movement.movePoint = MovePoint.Transform;
        Movement.MovePointParent = canvas;
        // These are bit masks, not layer numbers: 1 << 8 is 256 and 1 << 9 is 512.
        Movement.whatStopsMovement = 1 << WallLayer;
        Movement.BreakingWall = 1 << BreakingWallLayer;
    }
}
