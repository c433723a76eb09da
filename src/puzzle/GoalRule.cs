namespace Toddo.Puzzle;

/// <summary>
/// Whether a running value meets a level's goal: any set relation against any target, equality
/// with the tolerance of <see cref="RunningValue.MeetsEqual"/>. NaN meets nothing. The goal on
/// the play screen and the level check's solver both decide a win here.
/// </summary>
public static class GoalRule
{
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
