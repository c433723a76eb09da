using System.Numerics;
using Toddo.Hero;
using Toddo.LevelObjects;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Physics;
using Toddo.Platform.Tween;

namespace Toddo.Puzzle;

/// <summary>
/// Everything of a level that a step can change, gathered once when play begins, and the two ways
/// between it and a <see cref="LevelState"/>: <see cref="Capture"/> writes the level into a
/// record, <see cref="Restore"/> puts a record back as a whole (carried trips and pulses stopped,
/// contacts settled without a trigger firing again).
/// </summary>
public sealed class LevelParts
{
    private const byte LatchUp = 1, LatchDown = 2, LatchLeft = 4, LatchRight = 8;

    private readonly PlayerMovement hero;
    private readonly Solution goal;
    private readonly SceneObject? term;
    private readonly TermPieces? pieces;
    private readonly SceneObject? zeroLeft;
    private readonly Vector3 termScale;
    private readonly Vector3 valueScale;

    private LevelParts(PlayerMovement hero, Solution goal)
    {
        this.hero = hero;
        this.goal = goal;
        var scene = hero.Owner.Scene!;
        term = SceneObject.Find(PuzzleNames.TermRight);
        pieces = TermPieces.Of(term);
        zeroLeft = SceneObject.Find(PuzzleNames.ZeroLeft);
        termScale = term?.Transform.LocalScale ?? Vector3.One;
        valueScale = goal.Transform.LocalScale;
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

    public void Capture(LevelState s)
    {
        var body = hero.Transform;
        s.Hero = new LevelState.HeroMoment(body.Position, body.Rotation, body.LocalScale, hero.movePoint?.Position ?? body.Position, hero.moveSpeed, hero.Drill);

        s.Value = goal.NumbersSolution;
        s.Eaten = goal.EatenNumberCounter;
        s.Term = pieces?.Term ?? Term.Empty;
        s.ZeroLeftShown = zeroLeft is { ActiveSelf: true };
        s.ZeroRightShown = goal.ZeroRight is { ActiveSelf: true };

        for (var i = 0; i < Tiles.Length; i++)
        {
            var t = Tiles[i];
            s.Tiles[i] = new LevelState.TileState(t.Owner.ActiveSelf, t.Subtract, t.value, LevelPieces.GetText(t.Owner));
        }
        for (var i = 0; i < Zones.Length; i++)
        {
            s.ZonesSubtract[i] = Zones[i].Subtract;
        }
        for (var i = 0; i < Removable.Length; i++)
        {
            s.Present[i] = Removable[i].ActiveSelf;
        }
        for (var i = 0; i < Portals.Length; i++)
        {
            s.PortalsArmed[i] = Portals[i].TeleportStart;
        }
        for (var i = 0; i < WallSwitches.Length; i++)
        {
            s.SwitchesPressed[i] = WallSwitches[i].pressed;
            s.SwitchButtons[i] = WallSwitches[i].ButtonRenderer?.Sprite;
        }
        for (var i = 0; i < ColouredWalls.Length; i++)
        {
            var wall = ColouredWalls[i];
            s.ColouredWalls[i] = new LevelState.ColouredWallState(wall.GetComponent<SpriteRenderer>()?.Sprite, wall.GetComponent<BoxCollider>()?.Enabled ?? false);
        }
        for (var i = 0; i < BreakableWalls.Length; i++)
        {
            var w = BreakableWalls[i];
            s.BreakLatches[i] = (byte)((w.DestroyUp ? LatchUp : 0) | (w.DestroyDown ? LatchDown : 0) | (w.DestroyLeft ? LatchLeft : 0) | (w.DestroyRight ? LatchRight : 0));
        }
    }

    /// <summary>Puts <paramref name="s"/> back, with the hero as <paramref name="at"/> has it.</summary>
    public void Restore(LevelState s, LevelState.HeroMoment at)
    {
        // Trips under way end first: nothing may go on moving the hero once it is put back.
        foreach (var portal in Portals)
        {
            portal.Halt();
        }
        foreach (var treadmill in Treadmills)
        {
            treadmill.Halt();
        }
        RestoreHero(at);
        RestoreGoal(s);
        for (var i = 0; i < Tiles.Length; i++)
        {
            var (active, subtract, value, text) = s.Tiles[i];
            var t = Tiles[i];
            t.Eaten = false;
            t.Subtract = subtract;
            t.value = value;
            LevelPieces.SetText(t.Owner, text);
            t.Owner.SetActive(active);
        }
        for (var i = 0; i < Zones.Length; i++)
        {
            Zones[i].Subtract = s.ZonesSubtract[i];
            Zones[i].Paint();
        }
        for (var i = 0; i < Removable.Length; i++)
        {
            Removable[i].SetActive(s.Present[i]);
        }
        for (var i = 0; i < Portals.Length; i++)
        {
            Portals[i].TeleportStart = s.PortalsArmed[i];
        }
        for (var i = 0; i < WallSwitches.Length; i++)
        {
            WallSwitches[i].pressed = s.SwitchesPressed[i];
            if (WallSwitches[i].ButtonRenderer is { } button)
            {
                button.Sprite = s.SwitchButtons[i];
            }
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
        for (var i = 0; i < BreakableWalls.Length; i++)
        {
            var latches = s.BreakLatches[i];
            BreakableWalls[i].Mend((latches & LatchUp) != 0, (latches & LatchDown) != 0, (latches & LatchLeft) != 0, (latches & LatchRight) != 0);
        }
        Physics2D.SettleContacts();
    }

    private void RestoreHero(LevelState.HeroMoment at)
    {
        var body = hero.Transform;
        body.Position = at.Position;
        body.Rotation = at.Rotation;
        body.LocalScale = at.Scale;
        if (hero.movePoint is { } point)
        {
            point.Position = at.MovePoint;
        }
        hero.moveSpeed = at.Speed;
        hero.PutBack(at.HoldsDrill);
        PlayerMovement.moving = true;
    }

    private void RestoreGoal(LevelState s)
    {
        goal.NumbersSolution = s.Value;
        goal.EatenNumberCounter = s.Eaten;
        pieces?.Term = s.Term;
        zeroLeft?.SetActive(s.ZeroLeftShown);
        goal.ZeroRight?.SetActive(s.ZeroRightShown);
        // A pulse still swinging would end on the scale it started from anyway.
        if (term is not null)
        {
            Tweens.Kill(term);
            term.Transform.LocalScale = termScale;
        }
        Tweens.Kill(goal.Owner);
        goal.Transform.LocalScale = valueScale;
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
