using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Toddo.Hero;
using Toddo.Platform.Animation;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Input;
using Toddo.Platform.Physics;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Tests.Platform.Core;
using Toddo.Tests.Platform.Storage;

namespace Toddo.Tests.Puzzle;

/// <summary>
/// Undo and restart in a real level scene holding one of every kind of step. The level is looked
/// at from outside (every object, its place, its pictures, colliders, texts and the public fields
/// of its behaviours), not through the record undo keeps, so a thing the record forgets shows.
/// </summary>
public sealed class LevelHistoryTests : IDisposable
{
    private const float Frame = 1f / 60f;

    // Row 1: a plain tile, a multiplication, a colour switch, a tile in a zone, a wall switch that
    // opens the blue wall below; then a treadmill down, a portal back to the left, a drill and a
    // breakable wall.
    private const string Fixture = """
        world: 1
        level: 1
        night: no
        goal: = 1000
        stars: 19 18 17

        legend:
        a: add 1
        m: multiply 2
        b: subtract 3

        grid:
        ##############
        #H.a.m.C.b.T.#
        ############B#
        #1.D.X#####v.#
        ###########.##
        #.......1....#
        ##############

        zones:
        ..............
        .........-....
        ..............
        ..............
        ..............
        ..............
        ..............
        """;

    private const string Route = "RRRRRRRRRRRDDLLLLRRRR";

    /// <summary>Which move of <see cref="Route"/> (counting from 1) is the step of each kind.</summary>
    public static TheoryData<string, int> Kinds() => new()
    {
        { "plain tile", 2 },
        { "multiplication", 4 },
        { "colour switch", 6 },
        { "tile in a zone", 8 },
        { "wall switch", 10 },
        { "treadmill run", 14 },
        { "portal trip", 17 },
        { "drill pickup", 19 },
        { "wall break", 21 },
    };

    private readonly TemporaryDataDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void UndoingEveryStepGivesTheStateThatPlayingTheShorterRouteGives()
    {
        var play = Start();
        var seen = new List<string> { Describe() };
        foreach (var move in Route)
        {
            Walk(play, move);
            seen.Add(Describe());
        }
        Assert.Equal(Route.Length, play.History.Steps);

        for (var k = Route.Length; k > 0; k--)
        {
            play.History.Undo();
            play.Engine.Frames(3, Frame);
            AssertSame(seen[k - 1], Describe(), $"after taking back move {k} ({KindOf(k)})");
        }
        Assert.Equal(0, play.History.Steps);

        // Put back at its start, the level plays exactly as a fresh one.
        for (var k = 1; k <= Route.Length; k++)
        {
            Walk(play, Route[k - 1]);
            AssertSame(seen[k], Describe(), $"replaying move {k} ({KindOf(k)}) after undoing everything");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void UndoTakesBackAStepStillUnderWay(string kind, int move)
    {
        var play = Start();
        foreach (var m in Route[..(move - 1)])
        {
            Walk(play, m);
        }
        var before = Describe();

        Tap(play, Route[move - 1]);
        play.Engine.Frames(4, Frame);
        play.History.Undo();
        play.Engine.Frames(3, Frame);

        AssertSame(before, Describe(), $"undo in the middle of the {kind}");
        Walk(play, Route[move - 1]);
        Assert.True(play.History.Steps == move, $"the {kind} can be taken again after its undo");
    }

    [Fact]
    public void RestartAndTheKeysPutTheLevelBackAtOnce()
    {
        var play = Start();
        var fresh = Describe();
        foreach (var m in Route[..9])
        {
            Walk(play, m);
        }
        var afterNine = Describe();
        Walk(play, Route[9]);

        play.Input.PressKey(Key.Z);
        play.Engine.Frames(1, Frame);
        AssertSame(afterNine, Describe(), "Z took back the last step within the frame");

        play.Input.PressKey(Key.Backspace);
        play.Engine.Frames(1, Frame);
        Assert.Equal(8, play.History.Steps);

        play.Input.PressKey(Key.R);
        play.Engine.Frames(1, Frame);
        AssertSame(fresh, Describe(), "R put the level back at its start within the frame");
        Assert.Equal(0, play.History.Steps);
        Assert.NotNull(SceneObject.Find("PlayPanel")); // no fade, no start card: play goes on
    }

    [Fact]
    public void StarsCountOnlyTheTilesOfTheFinalState()
    {
        var play = Start();
        foreach (var m in Route[..4])
        {
            Walk(play, m);
        }
        Assert.Equal(2, play.Goal.EatenNumberCounter);
        play.History.Undo();
        play.History.Undo();
        play.Engine.Frames(2, Frame);
        Assert.Equal(1, play.Goal.EatenNumberCounter);

        play.Goal.NumbersSolution = 1000f;
        play.Engine.Frames(2, Frame);
        Assert.True(play.Goal.LevelFinished);
        Assert.Equal(3, play.Goal.StarScore);

        play.History.Undo();
        play.Engine.Frames(1, Frame);
        Assert.Equal(1, play.Goal.EatenNumberCounter); // a won level is not taken back
    }

    [Fact]
    public void EveryObjectThatKeepsUndoStatePutsBackWhatItCaptured()
    {
        var play = Start();
        var parts = LevelParts.Gather(play.Hero, play.Goal).Undoable;
        var seen = new List<UndoMoment[]> { parts.Select(p => p.Capture()).ToArray() };
        foreach (var move in Route)
        {
            Walk(play, move);
            seen.Add(parts.Select(p => p.Capture()).ToArray());
        }

        // The fixture holds every kind of object that keeps undo state, and the route changes each.
        var kinds = typeof(IUndoable).Assembly.GetTypes().Where(t => typeof(IUndoable).IsAssignableFrom(t) && !t.IsInterface).ToArray();
        foreach (var kind in kinds)
        {
            var ofKind = Enumerable.Range(0, parts.Length).Where(i => parts[i].GetType() == kind).ToArray();
            Assert.True(ofKind.Length > 0, $"the fixture has no {kind.Name}");
            Assert.True(kind == typeof(Toddo.LevelObjects.TreadmillItem) || ofKind.Any(i => seen.Any(m => m[i] != seen[0][i])), $"the route leaves every {kind.Name} as it was");
        }
        foreach (var moments in seen)
        {
            foreach (var part in parts)
            {
                part.Halt();
            }
            for (var i = 0; i < parts.Length; i++)
            {
                parts[i].Restore(moments[i]);
            }
            Assert.Equal(moments, parts.Select(p => p.Capture()));
        }
    }

    private static string KindOf(int move) => Kinds().FirstOrDefault(row => (int)row[1] == move)?[0] as string ?? "a walk";

    private static PlayedLevel Start() => PlayedLevel.Start(Fixture);

    private static Key KeyOf(char move) => move switch
    {
        'U' => Key.Up,
        'R' => Key.Right,
        'D' => Key.Down,
        _ => Key.Left,
    };

    private static void Tap(PlayedLevel play, char move) => play.Input.PressKey(KeyOf(move));

    /// <summary>One press, then wait until the hero stands still under control and whatever it set off has settled.</summary>
    private static void Walk(PlayedLevel play, char move)
    {
        var drillBefore = play.Hero.Drill;
        Tap(play, move);
        play.Engine.Frames(5, Frame);
        for (var t = 0f; t < 12f; t += Frame)
        {
            var resting = PlayerMovement.moving && Vector3.Distance(play.Hero.Transform.Position, play.Hero.movePoint!.Position) < 0.01f;
            var drilling = drillBefore && play.Hero.Drill;
            if (resting && !drilling && !Crumbling())
            {
                break;
            }
            play.Engine.Tick(Frame);
        }
        play.Engine.Frames(3, Frame);
    }

    private static bool Crumbling() =>
        SceneObject.FindObjectsWithTag("Untagged").Any(o => o.GetComponent<Toddo.LevelObjects.WallDestroy>() is { } w && w.animator?.CurrentStateName == "Break");

    private static void AssertSame(string expected, string actual, string when)
    {
        if (expected == actual)
        {
            return;
        }
        var e = expected.Split('\n');
        var a = actual.Split('\n');
        var diff = e.Zip(a).Where(p => p.First != p.Second).Take(4).SelectMany(p => new[] { "- " + p.First, "+ " + p.Second });
        if (e.Length != a.Length)
        {
            diff = diff.Append($"{e.Length} lines, now {a.Length}");
        }
        Assert.Fail($"{when}, the level differs:\n{string.Join('\n', diff)}");
    }

    // Fields that follow the pointer or the clock rather than the level, and a treadmill's last
    // push, which every ride sets afresh.
    private static readonly HashSet<string> Passing = ["starttime", "NumbersEaten", "TreadmillDirection"];

    /// <summary>Everything of the level a player could notice, and the behaviours' own fields, one line per object.</summary>
    private static string Describe()
    {
        var sb = new StringBuilder();
        var scene = Engine.Current.Scene;
        foreach (var o in scene.AllObjects())
        {
            if (Canvas.RootOf(o) is not null && o.Name is not (PuzzleNames.TermRight or PuzzleNames.Solution or PuzzleNames.ZeroLeft or PuzzleNames.ZeroRight or "EatenCounter"))
            {
                continue;
            }
            // The pad, the camera, the player of the objects' sounds and the keeper of the history are no part of the level.
            if (o.Name is "Controller" or "LevelCamera" or "LevelObjectSounds" or "History" || o.Parent?.Name is "Controller")
            {
                continue;
            }
            var t = o.Transform;
            // The displays' pulse after a bite is an animation, not part of the level.
            var size = Canvas.RootOf(o) is null ? V(t.LocalScale) : "";
            sb.Append(CultureInfo.InvariantCulture, $"{o.Name} {(o.ActiveSelf ? "on" : "off")} at {V(t.Position)} turn {V(t.EulerAnglesWorld)} size {size}");
            foreach (var c in o.Components)
            {
                switch (c)
                {
                    case SpriteRenderer r:
                        // An animated picture is told by its animator's state below, not by the frame it is on
                        // (a bite's animation may still be playing when the next step begins).
                        var picture = o.GetComponent<Animator>() is null ? r.Sprite?.Name : "animated";
                        sb.Append(CultureInfo.InvariantCulture, $" sprite {picture} {r.Color}");
                        break;
                    case Collider col:
                        sb.Append(CultureInfo.InvariantCulture, $" collider {col.Enabled}");
                        break;
                    case TextBox text:
                        sb.Append(CultureInfo.InvariantCulture, $" text '{text.Text}'");
                        break;
                    case Animator anim when anim.Controller?.Name == "Hero":
                        sb.Append(CultureInfo.InvariantCulture, $" drill {anim.GetBool(HeroAnimations.DrillBool)}");
                        break;
                    case Animator anim:
                        sb.Append(CultureInfo.InvariantCulture, $" showing {anim.CurrentStateName}");
                        break;
                    case Behaviour b:
                        AppendFields(sb, b);
                        break;
                }
            }
            sb.Append('\n');
        }
        sb.Append(CultureInfo.InvariantCulture, $"moving {PlayerMovement.moving}\n");
        return sb.ToString();
    }

    private static void AppendFields(StringBuilder sb, Behaviour b)
    {
        foreach (var f in b.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !Passing.Contains(f.Name)))
        {
            var value = f.GetValue(b);
            var shown = value switch
            {
                bool or int or string => Convert.ToString(value, CultureInfo.InvariantCulture),
                float x => x.ToString("0.###", CultureInfo.InvariantCulture),
                Vector3 v => V(v),
                _ => null,
            };
            if (shown is not null)
            {
                sb.Append(CultureInfo.InvariantCulture, $" {b.GetType().Name}.{f.Name}={shown}");
            }
        }
    }

    private static string V(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({Round(v.X)},{Round(v.Y)},{Round(v.Z)})");

    private static float Round(float x)
    {
        var r = MathF.Round(x, 2);
        return r == 0f ? 0f : r; // no "-0"
    }
}
