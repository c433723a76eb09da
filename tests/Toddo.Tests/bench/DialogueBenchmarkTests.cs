/*
 * Runs the dialogue benchmark into a string and checks the wording of its report, not the measured
 * values.
 */
using Toddo.Bench;
using Xunit.Abstractions;

namespace Toddo.Tests.Bench;

public class DialogueBenchmarkTests(ITestOutputHelper log)
{
    [Fact]
    public void TheBenchmarkRunsAndPrintsBothFigures()
    {
        var output = new StringWriter();
        DialogueBenchmark.Run(output);
        var text = output.ToString();
        // Logged before the asserts, so the figures reach the test output even when one of them
        // fails.
        log.WriteLine(text);
        Assert.Contains("2000 animated characters", text, StringComparison.Ordinal);
        Assert.Contains("typing (still typing)", text, StringComparison.Ordinal);
        Assert.Contains("bytes allocated per frame", text, StringComparison.Ordinal);
        Assert.Contains("ms per frame", text, StringComparison.Ordinal);
    }
}
