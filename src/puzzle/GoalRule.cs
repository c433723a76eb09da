namespace Toddo.Puzzle;

/// <summary>
/// Whether a running value meets a level's goal: any set relation against any target, equality
/// with the tolerance of <see cref="RunningValue.MeetsEqual"/>. NaN meets nothing. The goal on
/// the play screen and the level check's solver both decide a win here.
/// </summary>
internal static class GoalRule
{
    public static bool Met(GoalRelation relations, IReadOnlyList<float> targets, float value)
    {
        // By index: the goal is tested every frame, and a foreach over the list would box its enumerator.
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (((relations & GoalRelation.Bigger) != 0 && value > t)
                || ((relations & GoalRelation.BiggerOrEqual) != 0 && value >= t)
                || ((relations & GoalRelation.Smaller) != 0 && value < t)
                || ((relations & GoalRelation.SmallerOrEqual) != 0 && value <= t)
                || ((relations & GoalRelation.Equal) != 0 && RunningValue.MeetsEqual(value, t)))
            {
                return true;
            }
        }
        return false;
    }
}
