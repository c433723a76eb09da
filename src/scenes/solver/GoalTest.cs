using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>
/// The level goal exactly as the game tests it: in 32-bit floats, equality with a relative
/// tolerance of one millionth and a tiny absolute floor; NaN meets nothing.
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
                || (relations.HasFlag(GoalRelation.Equal) && ApproximatelyEqual(value, t)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>abs(t − v) below the larger of 1e-6 × max(|v|, |t|) and 8 × the single-precision epsilon.</summary>
    public static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
