namespace Toddo.Tests;

/// <summary>
/// Shares the rows of a long table of cases among a few test classes: the classes of a test
/// run go side by side, the cases of one class one after another.
/// </summary>
internal static class TestShares
{
    /// <summary>Every <paramref name="shares"/>-th row of <paramref name="rows"/>, from row <paramref name="share"/> on.</summary>
    public static IEnumerable<object?[]> Share(IEnumerable<object?[]> rows, int share, int shares) =>
        rows.Where((_, i) => i % shares == share);
}
