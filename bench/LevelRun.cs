using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Scenes;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Play;

namespace Toddo.Bench;

/// <summary>
/// A real level scene, made by the level builder from a level file, played by the scripted
/// pointer on the pad as a player would: first standing, then walking round and round a ring of
/// floor around a walled block of tiles (so the walk never eats one and never ends). The frames are
/// stepped by the caller's host: headless ticks, or the window's whole frame.
/// </summary>
public sealed class LevelRun
{
    public const string SceneName = "BenchLevel";
    public const float FrameTime = 1f / 60f;

    /// <summary>The level: tiles of every kind on the board and a ring of floor to walk.</summary>
    public const string LevelText = """
        world: 1
        level: 1
        night: no
        goal: = 50
        stars: 5 3 2
        title: Round and round
        tip: Walk round the block.

        legend:
        a: add 9
        b: subtract 5
        c: multiply 2
        d: divide 3

        grid:
        ##########
        #H.......#
        #.######.#
        #.#abcd#.#
        #.######.#
        #........#
        ##########
        """;

    // Round the ring clockwise from the top left corner.
    private static readonly Direction[] Ring = [Direction.Right, Direction.Down, Direction.Left, Direction.Up];

    // Half a second standing at the end of a leg: longer than the hold that makes the hero run.
    private const int StillBeforeTurning = 30;

    private readonly Action step;
    private readonly Vector2[] padPoints = new Vector2[4];
    private int leg = -1;
    private Vector3 lastPosition;
    private int stillFrames;

    private LevelRun(Engine engine, ScriptedInput input, Action step)
    {
        Engine = engine;
        Input = input;
        this.step = step;
    }

    public Engine Engine { get; }

    public ScriptedInput Input { get; }

    public SceneObject Hero { get; private set; } = null!;

    /// <summary>Times the walk turned a corner of the ring.</summary>
    public int Corners { get; private set; }

    /// <summary>The game's start (texts, art catalogue, sound) and a catalogue with the bench level in it.</summary>
    public static SceneCatalog Prepare(string contentDirectory)
    {
        GameStart.Prepare(contentDirectory);
        var level = LevelReader.Parse(LevelText, "bench.level");
        var catalog = new SceneCatalog();
        catalog.Add(SceneName, scene => LevelSceneBuilder.Build(scene, level));
        return catalog;
    }

    /// <summary>A headless run: the engine ticks at a fixed frame time on a 1280×720 screen.</summary>
    public static LevelRun Headless(string contentDirectory)
    {
        var input = new ScriptedInput();
        var engine = new Engine(Prepare(contentDirectory), input) { ScreenWidth = 1280, ScreenHeight = 720 };
        engine.LoadNow(SceneName);
        return new LevelRun(engine, input, () => engine.Tick(FrameTime));
    }

    /// <summary>A run whose frames <paramref name="step"/> makes (the window's frame); the scene is loaded already.</summary>
    public static LevelRun Stepped(Engine engine, ScriptedInput input, Action step) => new(engine, input, step);

    /// <summary>Past the start card: the level is in play and the hero stands at its start.</summary>
    public void Begin()
    {
        Frames(40);
        SceneObject.Find("PlayButton")!.GetComponent<Button>()!.Press();
        Frames(3);
        Hero = SceneObject.Find(HeroNames.ObjectName)!;
        var camera = Engine.Scene.Camera;
        for (var i = 0; i < Ring.Length; i++)
        {
            var at = SceneObject.Find("Pad" + Ring[i])!.Transform.Position;
            padPoints[i] = camera.WorldToScreen(new Vector2(at.X, at.Y), Engine.ScreenWidth, Engine.ScreenHeight);
        }
        lastPosition = Hero.Transform.Position;
        // The level in play is looked at by the solver on its worker thread; its answer is taken
        // in whichever frame finds it back, so wait for it here, before anything is measured.
        SettleHints();
    }

    /// <summary>
    /// The level's restart, as its button does: the hero back at the start, the undo history empty
    /// (it keeps <see cref="LevelHistory.ReservedSteps"/> steps without allocating; a longer walk
    /// grows it). The walk begins its ring again.
    /// </summary>
    public void StartOver()
    {
        Input.PointerUp();
        Frames(2);
        Engine.Scene.AllObjects().Select(o => o.GetComponent<LevelHistory>()).First(h => h is not null)!.Restart();
        Frames(2);
        // The level put back is looked at again: wait for it, unmeasured.
        SettleHints();
        leg = -1;
        stillFrames = 0;
        lastPosition = Hero.Transform.Position;
    }

    // Steps frames until the hint keeper has looked at the level as it stands and has no question
    // out to the solver (a worker thread, so this waits in real time, with a limit).
    private void SettleHints()
    {
        var hints = Engine.Scene.AllObjects().Select(o => o.GetComponent<LevelHints>()).FirstOrDefault(h => h is not null);
        for (var i = 0; i < 2000 && hints is { Settled: false }; i++)
        {
            Frames(1);
            Thread.Sleep(1);
        }
        // The answer's reaction (a red goal box, the notice) takes its frame too.
        Frames(2);
    }

    /// <summary>Frames with nothing pressed.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            step();
        }
    }

    /// <summary>Frames of walking as <see cref="Walk(int)"/> does, with the arrow keys held instead of the pad's buttons.</summary>
    public void WalkWithKeys(int count) => Walk(count, keys: true);

    /// <summary>
    /// Frames of walking: the pad's button of the leg is held (so the hero runs), and when the
    /// hero has stood still for half a second at a corner it is let go and the next one pressed.
    /// </summary>
    public void Walk(int count) => Walk(count, keys: false);

    private void Walk(int count, bool keys)
    {
        for (var i = 0; i < count; i++)
        {
            var position = Hero.Transform.Position;
            stillFrames = Vector3.DistanceSquared(position, lastPosition) < 1e-8f ? stillFrames + 1 : 0;
            lastPosition = position;
            if (stillFrames == StillBeforeTurning)
            {
                LetGo(keys);
            }
            else if (stillFrames > StillBeforeTurning)
            {
                leg = (leg + 1) % Ring.Length;
                Corners++;
                stillFrames = 0;
                Press(keys);
            }
            if (leg < 0)
            {
                leg = 0;
                Press(keys);
            }
            step();
        }
    }

    private void Press(bool keys)
    {
        if (keys)
        {
            Input.HoldKey(PadKeys.Arrow(Ring[leg]));
        }
        else
        {
            Input.PointerDown(padPoints[leg]);
        }
    }

    private void LetGo(bool keys)
    {
        if (keys)
        {
            Input.ReleaseKey(PadKeys.Arrow(Ring[leg]));
        }
        else
        {
            Input.PointerUp();
        }
    }
}
