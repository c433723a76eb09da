using Toddo.Puzzle;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Text;

namespace Toddo.Scenes.Play;

/// <summary>The level's goal as the player reads it: as symbols on the top bar and the start card, in words on the start card.</summary>
internal static class GoalText
{
    /// <summary>"= 10", "> 4 or 6", one part per relation of the goal.</summary>
    public static string Symbols(LevelFile level) =>
        string.Join(" ", Relations(level).Select(r => GameText.Format("goal.symbol." + r, Targets(level))));

    /// <summary>The goal's first relation in words, with its targets.</summary>
    public static string Words(LevelFile level) => GameText.Format("goal." + Relations(level).First(), Targets(level));

    private static string Targets(LevelFile level) =>
        string.Join(GameText.Get("goal.targets_or"), level.Targets.Select(NumberRules.Current.Number));

    private static IEnumerable<string> Relations(LevelFile level)
    {
        if (level.Relations.HasFlag(GoalRelation.Equal))
        {
            yield return "equal";
        }
        if (level.Relations.HasFlag(GoalRelation.Bigger))
        {
            yield return "bigger";
        }
        if (level.Relations.HasFlag(GoalRelation.BiggerOrEqual))
        {
            yield return "bigger_or_equal";
        }
        if (level.Relations.HasFlag(GoalRelation.Smaller))
        {
            yield return "smaller";
        }
        if (level.Relations.HasFlag(GoalRelation.SmallerOrEqual))
        {
            yield return "smaller_or_equal";
        }
    }
}
