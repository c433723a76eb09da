namespace Toddo.Puzzle;

/// <summary>
/// The cheap, exact test for a goal passed for good: when nothing left in the level can make the
/// running value smaller, a value already past every target of an "equal" or "smaller" goal can
/// never come back to it.
/// </summary>
internal static class GrowthRule
{
    /// <summary>Whether eating the tile cannot lower a value of at least <paramref name="value"/> (which is not negative).</summary>
    public static bool NeverLowers(TileKind kind, float operand, bool subtract, float value) =>
        TileOperation.Of(kind).NeverLowers(operand, subtract, value);

    /// <summary>
    /// Whether <paramref name="value"/> is past every target for good: no relation that a growing
    /// value could still meet (bigger, bigger or equal) is set, and the value is beyond each target
    /// of the others. Only meaningful when every tile left <see cref="NeverLowers"/> it.
    /// </summary>
    public static bool PassedForGood(GoalRelation relations, IReadOnlyList<float> targets, float value)
    {
        if (value < 0f || float.IsNaN(value) || targets.Count == 0
            || relations.HasFlag(GoalRelation.Bigger) || relations.HasFlag(GoalRelation.BiggerOrEqual))
        {
            return false;
        }
        foreach (var t in targets)
        {
            if ((relations.HasFlag(GoalRelation.Equal) && !(value > t && !RunningValue.MeetsEqual(value, t)))
                || (relations.HasFlag(GoalRelation.Smaller) && value < t)
                || (relations.HasFlag(GoalRelation.SmallerOrEqual) && value <= t))
            {
                return false;
            }
        }
        return true;
    }
}
