/*
 * Runs the UI benchmark into a string and checks only that both figures' labels are printed, so no
 * limit on time or allocation is enforced.
 */
using Toddo.Bench;
using Xunit.Abstractions;

namespace Toddo.Tests.Bench;

public class UiBenchmarkTests(ITestOutputHelper log)
{
    [Fact]
    public void TheBenchmarkRunsAndPrintsItsFigures()
    {
        var output = new StringWriter();
        UiBenchmark.Run(output);
        var text = output.ToString();
        log.WriteLine(text);
        Assert.Contains("bytes allocated per frame", text, StringComparison.Ordinal);
        Assert.Contains("ms per frame", text, StringComparison.Ordinal);
    }
}
