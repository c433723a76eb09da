namespace Toddo.Puzzle;

/// <summary>How a level's running value is shown and compared with a target.</summary>
internal static class RunningValue
{
    // The smallest positive float (the engine's single-precision epsilon), eight times over.
    private const float AbsoluteFloor = 8f * float.Epsilon;

    /// <summary>
    /// Rounds half to even at the third decimal: the thousandfold is split as a double into its
    /// integer part and fraction, and an exact half goes to the even neighbour (1.0625 → 1.062,
    /// 1.1875 → 1.188). Everything else is float arithmetic.
    /// </summary>
    public static float RoundToThreeDecimals(float value)
    {
        var a = value * 1000f;
        var wide = (double)a;
        var integer = Math.Truncate(wide);
        var fraction = wide - integer;
        float rounded;
        if (a >= 0f)
        {
            rounded = fraction == 0.5 ? (float)(IsEven(integer) ? integer : integer + 1) : MathF.Floor(a + 0.5f);
        }
        else if (fraction == -0.5)
        {
            rounded = (float)(IsEven(integer) ? integer : integer - 1);
        }
        else
        {
            // NaN lands here too and stays NaN.
            rounded = MathF.Ceiling(a - 0.5f);
        }
        return rounded / 1000f;
    }

    /// <summary>
    /// The running value rounded to three decimals, written as <paramref name="rule"/>'s language
    /// writes numbers. A value that rounds to zero from below shows as 0, not "-0" (adding +0 turns
    /// -0 into +0).
    /// </summary>
    public static string Display(float value, NumberRule rule) => rule.Number(RoundToThreeDecimals(value) + 0f);

    /// <summary>
    /// Whether <paramref name="value"/> meets <paramref name="target"/>: closer than a millionth of
    /// the larger magnitude, or than a tiny absolute floor. 1.1f + 2.2f meets 3.3f.
    /// </summary>
    public static bool MeetsEqual(float value, float target) =>
        MathF.Abs(target - value) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(value), MathF.Abs(target)), AbsoluteFloor);

    private static bool IsEven(double integer) => integer % 2.0 == 0.0;
}
