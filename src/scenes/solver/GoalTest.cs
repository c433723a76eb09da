using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>
/// The level goal exactly as the game tests it: in 32-bit floats, equality as
/// <see cref="RunningValue.MeetsEqual"/> has it; NaN meets nothing.
/// </summary>
public static class GoalTest
{
    public static bool Met(LevelFile level, float value) => Met(level.Relations, level.Targets, value);

    public static bool Met(GoalRelation relations, IReadOnlyList<float> targets, float value)
    {
        foreach (var t in targets)
        {
            if ((relations.HasFlag(GoalRelation.Bigger) && value > t)
                || (relations.HasFlag(GoalRelation.BiggerOrEqual) && value >= t)
                || (relations.HasFlag(GoalRelation.Smaller) && value < t)
                || (relations.HasFlag(GoalRelation.SmallerOrEqual) && value <= t)
                || (relations.HasFlag(GoalRelation.Equal) && RunningValue.MeetsEqual(value, t)))
            {
                return true;
            }
        }
        return false;
    }
}
