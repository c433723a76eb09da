using Toddo.Hero;
using Toddo.Platform.Graphics;

namespace Toddo.Puzzle;

/// <summary>
/// One moment of a level between two steps, everything undo puts back: the hero, the moment of
/// every behaviour that keeps undo state (the goal, the term line, tiles, zones, switches, portals,
/// walls), and the drill pickups and coloured walls. The arrays follow the order of
/// <see cref="LevelParts"/>; one record is filled again and again, never rebuilt.
/// </summary>
internal sealed class LevelState
{
    public LevelState(LevelParts parts)
    {
        Moments = new UndoMoment[parts.Undoable.Length];
        DrillsPresent = new bool[parts.Drills.Length];
        ColouredWalls = new ColouredWallState[parts.ColouredWalls.Length];
    }

    /// <summary>Where the hero stands, how it faces, its size and speed, and whether it holds a drill.</summary>
    public HeroMoment Hero;

    /// <summary>Each of <see cref="LevelParts.Undoable"/>, as it captured itself.</summary>
    public readonly UndoMoment[] Moments;

    /// <summary>Drill pickups still in the level.</summary>
    public readonly bool[] DrillsPresent;

    public readonly ColouredWallState[] ColouredWalls;

    /// <summary>Whether everything but the hero is as in <paramref name="other"/> (a step that only walked).</summary>
    public bool SameLevel(LevelState other) =>
        Moments.AsSpan().SequenceEqual(other.Moments)
        && DrillsPresent.AsSpan().SequenceEqual(other.DrillsPresent)
        && ColouredWalls.AsSpan().SequenceEqual(other.ColouredWalls);

    /// <summary>A wall of a wall switch's groups: its picture and whether it blocks.</summary>
    public record struct ColouredWallState(Sprite? Picture, bool Closed);
}
