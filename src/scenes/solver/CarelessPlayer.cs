using Toddo.Hero;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>
/// A player who does not think: each time it walks the shortest way to whichever tile it can eat
/// next (ties broken by the pad order up, right, down, left) and eats it. If that already earns
/// three stars, the level's best route needs no thought, which the level check warns about.
/// </summary>
internal static class CarelessPlayer
{
    /// <summary>Tiles the careless player needs to win, or null when it never wins within <paramref name="maxTiles"/>.</summary>
    public static int? TilesToWin(LevelFile level, int maxTiles)
    {
        var solver = new LevelSolver(level);
        var s = solver.Start;
        for (var eaten = 0; eaten < maxTiles; eaten++)
        {
            var next = NearestTile(solver, s);
            if (next is not { } found)
            {
                return null;
            }
            if (found.Won)
            {
                return found.After.TilesEaten;
            }
            s = found.After;
        }
        return null;
    }

    private static (LevelSolver.State After, bool Won)? NearestTile(LevelSolver solver, LevelSolver.State from)
    {
        var seen = new HashSet<LevelSolver.State> { from };
        var queue = new Queue<LevelSolver.State>(seen);
        while (queue.TryDequeue(out var s))
        {
            foreach (var d in Enum.GetValues<Direction>())
            {
                if (solver.Press(s, d) is not { } next)
                {
                    continue;
                }
                if (next.Won || next.After.TilesEaten > from.TilesEaten)
                {
                    return next;
                }
                if (seen.Add(next.After))
                {
                    queue.Enqueue(next.After);
                }
            }
        }
        return null;
    }
}
