namespace Toddo.Puzzle;

/// <summary>The star total shared by the levels and the main menu; lives on across scene loads for the whole run (in the game's <see cref="SharedState"/>).</summary>
internal partial class Solution
{
    /// <summary>The sum of the scores of all saved records; recomputed by the win sequence and by the menu.</summary>
    public static int StarComplete
    {
        get => GameContext.Current.Shared.StarComplete;
        set => GameContext.Current.Shared.StarComplete = value;
    }
}
