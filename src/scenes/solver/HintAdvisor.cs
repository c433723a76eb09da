using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>The level's solver asked from where the play screen stands: can the goal still be met, and by which next step.</summary>
internal static class HintAdvisor
{
    /// <summary>What one question may take: a hint waits a moment at most, and never holds much memory.</summary>
    public static readonly SolverBudget Budget = new(128L << 20, TimeSpan.FromSeconds(3));

    /// <summary>An advisor for one level; safe to call from any thread (each question gets a solver of its own).</summary>
    public static Func<LevelSituation, LevelAdvice> For(LevelFile level) => situation =>
    {
        var solver = new LevelSolver(level);
        var result = solver.SolveFrom(solver.StateOf(situation), budget: Budget);
        return new LevelAdvice(result.Winnable, result.Exhausted, result.Moves.Length > 0 ? LevelSolver.DirectionOf(result.Moves[0]) : null);
    };
}
