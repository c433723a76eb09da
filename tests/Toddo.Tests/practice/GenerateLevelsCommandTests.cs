/*
 * Runs the level-generating command into a temporary folder, then has LevelCheck judge the files
 * it wrote. The GUID in the folder's name keeps runs apart, and Dispose deletes the folder after
 * each case.
 */
using Toddo.Practice;
using Toddo.Scenes.Solver;

namespace Toddo.Tests.Practice;

public sealed class GenerateLevelsCommandTests : IDisposable
{
    private readonly string folder = Path.Join(Path.GetTempPath(), "toddo-generate-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => TestFolders.DeleteQuietly(folder);

    [Theory]
    [InlineData(null, null)]
    [InlineData(3, "add,subtract,treadmill")]
    [InlineData(7, "multiply,divide,add,portal")]
    public void WritesDistinctLevelsTheCheckPassesWithoutAWarning(int? difficulty, string? kinds)
    {
        // No list of kinds means everything; otherwise the text is parsed as on the command line.
        var ingredients = kinds is null ? PracticeKinds.Of(PracticeRange.Everything) : PracticeKinds.Parse(kinds, out _)!.Value;

        var code = GenerateLevelsCommand.Run(6, 42, folder, difficulty, ingredients, new StringWriter());

        Assert.Equal(0, code);
        var files = Directory.GetFiles(folder, "*.level");
        Assert.Equal(6, files.Length);
        // Compares only the text from the legend on, so two levels that differ just in their
        // header lines count as the same.
        Assert.Equal(6, files.Select(f => string.Join('\n', File.ReadAllLines(f).SkipWhile(l => !l.StartsWith("legend:", StringComparison.Ordinal)))).Distinct().Count());
        var report = new StringWriter();
        Assert.Equal(0, LevelCheck.Run(folder, report));
        Assert.EndsWith("6 levels, 0 failing, 0 warnings", report.ToString().TrimEnd());
    }
}
