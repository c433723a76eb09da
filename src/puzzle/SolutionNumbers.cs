using Toddo.Platform.Core;

namespace Toddo.Puzzle;

/// <summary>
/// A simpler level goal: won as soon as its own value reaches 10. It hands over to the win panel
/// as the full goal does (same waits), without stars, saving or story progress.
/// </summary>
internal class SolutionNumbers : LevelGoal
{
    /// <summary>The value tested against 10; set to 0 by the win sequence.</summary>
    public float Solution;

    /// <summary>Shown by <see cref="NumberCount"/>.</summary>
    public int EatenNumberCounter;

    private bool CanWin => Solution >= 10f && !LevelFinished;

    protected override void OnFrame()
    {
        // A routine that would end in its first step is not started at all.
        if (CanWin)
        {
            StartRoutine(WinningTime());
        }
    }

    /// <summary>The win sequence: the hand-over to the win panel (<see cref="LevelGoal.HandOverToWinPanel"/>), then the value back to 0.</summary>
    public IEnumerator<Wait> WinningTime()
    {
        if (!CanWin)
        {
            yield break;
        }
        var handOver = HandOverToWinPanel();
        while (handOver.MoveNext())
        {
            yield return handOver.Current;
        }
        Solution = 0f;
    }
}
