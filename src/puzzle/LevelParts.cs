using Toddo.Hero;
using Toddo.LevelObjects;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;

namespace Toddo.Puzzle;

/// <summary>
/// Everything of a level that a step can change, gathered once when play begins, and the two ways
/// between it and a <see cref="LevelState"/>: <see cref="Capture"/> writes the level into a
/// record, <see cref="Restore"/> puts a record back as a whole (carried trips and pulses stopped,
/// contacts settled without a trigger firing again). Each behaviour that keeps state
/// (<see cref="IUndoable"/>) writes and puts back its own; the hero has its moment per step, and
/// the plain objects (drill pickups, the walls of wall switches) are kept here.
/// </summary>
internal sealed class LevelParts
{
    private readonly PlayerMovement hero;
    private readonly Solution goal;

    private LevelParts(PlayerMovement hero, Solution goal)
    {
        this.hero = hero;
        this.goal = goal;
        var scene = hero.Owner.Scene!;
        // The term line keeps its pieces on a behaviour of its own, which undo finds with the others.
        TermPieces.Of(SceneObject.Find(PuzzleNames.TermRight));
        Undoable = [.. Live<Behaviour>(scene).OfType<IUndoable>()];
        Tiles = Live<aXelNumber>(scene);
        Zones = Live<SubAddZone>(scene);
        Portals = Live<Portal>(scene);
        Treadmills = Live<TreadmillItem>(scene);
        WallSwitches = Live<WallSwitch>(scene);
        BreakableWalls = Live<WallDestroy>(scene);
        ColouredWalls = [.. WallSwitches.SelectMany(s => (s.blueWalls ?? []).Concat(s.redWalls ?? [])).Distinct()];
        ColourSwitches = [.. Live<ColorSwitch>(scene).Select(s => s.Owner)];
        Drills = SceneObject.FindObjectsWithTag(LevelObjectTags.Drill);
        Removable = [.. ColourSwitches, .. Drills, .. BreakableWalls.Select(w => w.Owner)];
    }

    /// <summary>Every behaviour of the level that keeps its own undo state, in the order they were added.</summary>
    public IUndoable[] Undoable { get; }

    public aXelNumber[] Tiles { get; }
    public SubAddZone[] Zones { get; }
    public Portal[] Portals { get; }
    public TreadmillItem[] Treadmills { get; }
    public WallSwitch[] WallSwitches { get; }
    public WallDestroy[] BreakableWalls { get; }
    public SceneObject[] ColouredWalls { get; }

    public SceneObject[] ColourSwitches { get; }
    public SceneObject[] Drills { get; }

    /// <summary>Objects a step takes away: colour switches, drill pickups, breakable walls.</summary>
    public SceneObject[] Removable { get; }

    /// <summary>The number tiles still to be eaten.</summary>
    public int TilesLeft
    {
        get
        {
            var left = 0;
            foreach (var t in Tiles)
            {
                left += t.Owner.ActiveSelf ? 1 : 0;
            }
            return left;
        }
    }

    /// <summary>
    /// The level as it stands, by cells, for a solver. The builder puts cell (column, row) at world
    /// (column, −row), one unit per cell.
    /// </summary>
    public LevelSituation Situation()
    {
        static (int, int) CellOf(SceneObject o) => ((int)MathF.Round(o.Transform.Position.X), (int)MathF.Round(-o.Transform.Position.Y));
        static List<(int, int)> Gone(IEnumerable<SceneObject> objects) => [.. objects.Where(o => !o.ActiveSelf).Select(CellOf)];
        var at = hero.movePoint?.Position ?? hero.Transform.Position;
        // Every wall switch drives the same walls: pressed while the blue walls are open and the red ones closed.
        var pressed = WallSwitches.Any(s => s.blueWalls is [var blue, ..] ? blue.GetComponent<BoxCollider>() is { Enabled: false } : s.redWalls is [var red, ..] && red.GetComponent<BoxCollider>() is { Enabled: true });
        // A one-way switch, once stepped on, acts the same whatever its state: only toggles count.
        List<(int, int)> toggles = [.. WallSwitches.Where(s => !s.SingleSwitch && s.pressed).Select(s => CellOf(s.Owner))];
        return new LevelSituation(
            ((int)MathF.Round(at.X), (int)MathF.Round(-at.Y)),
            goal.NumbersSolution,
            goal.EatenNumberCounter,
            Gone(Tiles.Select(t => t.Owner)),
            Gone(ColourSwitches),
            Gone(Drills),
            // A wall that has begun to crumble is as good as gone.
            [.. BreakableWalls.Where(w => !w.Owner.ActiveSelf || w.animator?.GetBool(WallBreakAnimations.SmashBool) == true).Select(w => CellOf(w.Owner))],
            pressed,
            hero.Drill)
        {
            PressedSwitches = toggles,
        };
    }

    /// <summary>The level the hero plays, as it stands now (every tile and object still in place).</summary>
    public static LevelParts Gather(PlayerMovement hero, Solution goal) => new(hero, goal);

    /// <summary>Writes the level as it stands into <paramref name="s"/>.</summary>
    public void Capture(LevelState s)
    {
        s.Hero = hero.Moment();
        for (var i = 0; i < Undoable.Length; i++)
        {
            s.Moments[i] = Undoable[i].Capture();
        }
        for (var i = 0; i < Drills.Length; i++)
        {
            s.DrillsPresent[i] = Drills[i].ActiveSelf;
        }
        for (var i = 0; i < ColouredWalls.Length; i++)
        {
            var wall = ColouredWalls[i];
            s.ColouredWalls[i] = new LevelState.ColouredWallState(wall.GetComponent<SpriteRenderer>()?.Sprite, wall.GetComponent<BoxCollider>()?.Enabled ?? false);
        }
    }

    /// <summary>Puts <paramref name="s"/> back, with the hero as <paramref name="at"/> has it.</summary>
    public void Restore(LevelState s, HeroMoment at)
    {
        // Trips under way end first: nothing may go on moving the hero once it is put back.
        foreach (var part in Undoable)
        {
            part.Halt();
        }
        hero.PutBack(at);
        for (var i = 0; i < Undoable.Length; i++)
        {
            Undoable[i].Restore(s.Moments[i]);
        }
        for (var i = 0; i < Drills.Length; i++)
        {
            Drills[i].SetActive(s.DrillsPresent[i]);
        }
        for (var i = 0; i < ColouredWalls.Length; i++)
        {
            var (picture, closed) = s.ColouredWalls[i];
            if (ColouredWalls[i].GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.Sprite = picture;
            }
            if (ColouredWalls[i].GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = closed;
            }
        }
        Physics2D.SettleContacts();
    }

    private static T[] Live<T>(Scene scene)
        where T : Behaviour
    {
        var tracked = scene.Tracked<T>();
        var found = new List<T>(tracked.Count);
        foreach (var c in tracked)
        {
            if (c is T b && !b.IsRemoved && b.Owner.ActiveInHierarchy)
            {
                found.Add(b);
            }
        }
        return [.. found];
    }
}
