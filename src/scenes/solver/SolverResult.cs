namespace Toddo.Scenes.Solver;

/// <summary>What the solver found for one level.</summary>
/// <param name="Winnable">A win was found within the search limits.</param>
/// <param name="Optimum">The fewest tiles that win (when winnable).</param>
/// <param name="Moves">One shortest-in-tiles route as pad presses: U, R, D, L.</param>
/// <param name="FinalValue">The running value at the win.</param>
/// <param name="StatesVisited">How many resting states the search expanded (a state again in a later round counts again).</param>
/// <param name="Exhausted">The search ran out of its budget (<see cref="SolverBudget"/>) before deciding.</param>
internal sealed record SolverResult(bool Winnable, int Optimum, string Moves, float FinalValue, int StatesVisited, bool Exhausted)
{
    /// <summary>The most memory the search's tables held at once, in bytes.</summary>
    public long PeakBytes { get; init; }

    /// <summary>
    /// How many different sets of tiles win with <see cref="Optimum"/> tiles, when the search was
    /// asked to count them (0 otherwise). One set means one answer to find.
    /// </summary>
    public int WinningSets { get; init; }

    /// <summary>The most states (moments just after a tile) the search's table held at once.</summary>
    public int StatesStored { get; init; }
}
