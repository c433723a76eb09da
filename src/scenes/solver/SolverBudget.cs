namespace Toddo.Scenes.Solver;

/// <summary>
/// How much one search may take before it gives up undecided: the memory its tables hold and the
/// time it runs. A level that needs more is reported as too big to check, and the check goes on.
/// </summary>
internal sealed record SolverBudget(long MaxBytes, TimeSpan MaxTime)
{
    /// <summary>What the level check allows one level.</summary>
    public static SolverBudget Default { get; } = new(512L << 20, TimeSpan.FromSeconds(15));

    public override string ToString() => $"{MaxBytes >> 20} MB, {MaxTime.TotalSeconds:0.#} s";
}
