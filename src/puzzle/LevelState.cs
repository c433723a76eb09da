using System.Numerics;
using Toddo.Platform.Graphics;

namespace Toddo.Puzzle;

/// <summary>
/// One moment of a level between two steps, everything undo puts back: the hero (cell, facing,
/// size, drill), the running value, the eaten count and the term line, and every tile, zone,
/// colour switch, drill, portal, wall switch, coloured wall and breakable wall. The arrays follow
/// the order of <see cref="LevelParts"/>; one record is filled again and again, never rebuilt.
/// </summary>
public sealed class LevelState
{
    public LevelState(LevelParts parts)
    {
        Tiles = new TileState[parts.Tiles.Length];
        ZonesSubtract = new bool[parts.Zones.Length];
        Present = new bool[parts.Removable.Length];
        PortalsArmed = new bool[parts.Portals.Length];
        SwitchesPressed = new bool[parts.WallSwitches.Length];
        SwitchButtons = new Sprite?[parts.WallSwitches.Length];
        ColouredWalls = new ColouredWallState[parts.ColouredWalls.Length];
        BreakLatches = new byte[parts.BreakableWalls.Length];
    }

    /// <summary>Where the hero stands, how it faces, its size and speed, and whether it holds a drill.</summary>
    public HeroMoment Hero;

    public float Value;
    public int Eaten;
    public Term Term = Term.Empty;
    public bool ZeroLeftShown;
    public bool ZeroRightShown;

    public readonly TileState[] Tiles;
    public readonly bool[] ZonesSubtract;

    /// <summary>Colour switches, drill pickups and breakable walls: still in the level.</summary>
    public readonly bool[] Present;

    public readonly bool[] PortalsArmed;
    public readonly bool[] SwitchesPressed;
    public readonly Sprite?[] SwitchButtons;
    public readonly ColouredWallState[] ColouredWalls;

    /// <summary>The sides a breakable wall was pushed from with a drill (bits up, down, left, right).</summary>
    public readonly byte[] BreakLatches;

    /// <summary>Whether everything but the hero is as in <paramref name="other"/> (a step that only walked).</summary>
    public bool SameLevel(LevelState other) =>
        BitConverter.SingleToInt32Bits(Value) == BitConverter.SingleToInt32Bits(other.Value)
        && Eaten == other.Eaten
        && (ReferenceEquals(Term, other.Term) || string.Equals(Term.Text, other.Term.Text, StringComparison.Ordinal))
        && ZeroLeftShown == other.ZeroLeftShown
        && ZeroRightShown == other.ZeroRightShown
        && Tiles.AsSpan().SequenceEqual(other.Tiles)
        && ZonesSubtract.AsSpan().SequenceEqual(other.ZonesSubtract)
        && Present.AsSpan().SequenceEqual(other.Present)
        && PortalsArmed.AsSpan().SequenceEqual(other.PortalsArmed)
        && SwitchesPressed.AsSpan().SequenceEqual(other.SwitchesPressed)
        && SameRefs(SwitchButtons, other.SwitchButtons)
        && ColouredWalls.AsSpan().SequenceEqual(other.ColouredWalls)
        && BreakLatches.AsSpan().SequenceEqual(other.BreakLatches);

    private static bool SameRefs(Sprite?[] a, Sprite?[] b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            if (!ReferenceEquals(a[i], b[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The hero between two steps.</summary>
    public record struct HeroMoment(Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector3 MovePoint, float Speed, bool HoldsDrill);

    /// <summary>A number tile: not eaten yet, its sign, its operand and its text.</summary>
    public record struct TileState(bool Active, bool Subtract, float Value, string Text);

    /// <summary>A wall of a wall switch's groups: its picture and whether it blocks.</summary>
    public record struct ColouredWallState(Sprite? Picture, bool Closed);
}
