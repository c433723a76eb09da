/*
 * Checks that the usage text and the unknown-name error both list the names in Benchmarks.Names.
 */
using Toddo.Bench;

namespace Toddo.Tests.Bench;

public class BenchmarksTests
{
    [Fact]
    public void TheUsageListsEveryBenchmark()
    {
        foreach (var name in Benchmarks.Names)
        {
            // With (?m) the name must open an indented line, not merely occur somewhere in the
            // text.
            Assert.Matches($@"(?m)^\s+{name}\s", Benchmarks.Usage);
        }
    }

    [Fact]
    public void AnUnknownNameRunsNothingAndSaysWhichThereAre()
    {
        var output = new StringWriter();

        Assert.Equal(2, Benchmarks.Run("nope", "content", output));
        Assert.Contains("unknown benchmark 'nope'", output.ToString());
        Assert.Contains(string.Join(", ", Benchmarks.Names), output.ToString());
    }
}
