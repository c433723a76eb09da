using System.Diagnostics;
using System.Globalization;
using Toddo.Practice;

namespace Toddo.Bench;

/// <summary>
/// The practice levels' maker, as a practice run asks it: for each range at difficulty 1, 5 and
/// 10, twenty levels from twenty seeds, each drawn, solved and checked until one is kept. Prints
/// the levels made per second, the drafts a level took, and the time to a playable level (the
/// mean and the slowest); the goal is a mean within 0.2 s at every difficulty.
/// </summary>
internal static class PracticeBenchmark
{
    private const double GoalSeconds = 0.2;
    private const int Levels = 20;

    public static int Run(TextWriter output)
    {
        output.WriteLine($"{"range",-22} {"difficulty",10} {"levels/s",9} {"drafts",7} {"mean s",8} {"slowest s",9} {"within 0.2 s",12}");
        var over = 0;
        // One level first, so the figures do not count the first run's compiling.
        PracticeMaker.Make(1, 5, PracticeKinds.Of(PracticeRange.Everything), TimeSpan.FromSeconds(30));
        foreach (var range in Enum.GetValues<PracticeRange>())
        {
            foreach (var difficulty in new[] { 1, 5, 10 })
            {
                var times = new List<double>();
                var drafts = 0;
                for (var i = 0; i < Levels; i++)
                {
                    var clock = Stopwatch.StartNew();
                    var made = PracticeMaker.Make(1_000_003UL * (ulong)(i + 1), difficulty, PracticeKinds.Of(range), TimeSpan.FromSeconds(30));
                    times.Add(clock.Elapsed.TotalSeconds);
                    drafts += made?.Drafts ?? PracticeMaker.MostDrafts;
                }
                var mean = times.Average();
                var within = mean <= GoalSeconds;
                over += within ? 0 : 1;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{range,-22} {difficulty,10} {Levels / times.Sum(),9:0.0} {drafts / (double)Levels,7:0.0} {mean,8:0.000} {times.Max(),9:0.000} {(within ? "yes" : "NO"),12}"));
            }
        }
        return over == 0 ? 0 : 1;
    }
}
