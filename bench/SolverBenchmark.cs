using System.Diagnostics;
using System.Globalization;
using System.Text;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Solver;

namespace Toddo.Bench;

/// <summary>
/// Figures of the level check's solver on generated big levels: an 11×31 room with tiles spread
/// over it so that any order of them can be walked, and a goal that a chosen route of some tiles
/// meets. For each it prints the optimum found, the resting states the search went through and
/// how many of them per second, the states its table kept (one per tile eaten on a way) and the
/// bytes per kept state (the solver's own tables at their fullest over them), the time and the
/// peak of the managed heap during the search.
/// </summary>
public static class SolverBenchmark
{
    // (tiles in the room, tiles in the chosen route, whether times and divide tiles are among them)
    private static readonly (int Tiles, int Route, bool Mixed)[] Cases =
    [
        (10, 4, false), (20, 4, false), (20, 6, false), (20, 7, false), (30, 6, false), (30, 7, false), (30, 8, false), (30, 9, false), (30, 10, false), (30, 11, false), (30, 12, false),
        (10, 4, true), (20, 6, true), (20, 9, true), (30, 6, true), (30, 8, true), (30, 10, true), (30, 12, true),
    ];

    public static void Run(TextWriter output)
    {
        output.WriteLine($"{"tiles",5} {"route",5} {"kinds",-6} {"optimum",-9} {"states",10} {"states/s",10} {"kept",9} {"B/kept",7} {"time s",7} {"peak MB",8}");
        foreach (var (tiles, route, mixed) in Cases)
        {
            var level = LevelReader.Parse(Generate(tiles, route, mixed, seed: tiles * 100 + route + (mixed ? 7 : 0)), $"generated-{tiles}-{route}.level");
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var before = GC.GetTotalMemory(true);
            using var sampler = new HeapSampler();
            var clock = Stopwatch.StartNew();
            var result = new LevelSolver(level).Solve(route + 8);
            var seconds = clock.Elapsed.TotalSeconds;
            var peak = Math.Max(0, sampler.Stop() - before);
            var optimum = result.Winnable ? $"{result.Optimum} tiles" : result.Exhausted ? "undecided" : "none";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{tiles,5} {route,5} {(mixed ? "mixed" : "plus"),-6} {optimum,-9} {result.StatesVisited,10} {result.StatesVisited / Math.Max(seconds, 1e-9),10:0} {result.StatesStored,9} {result.PeakBytes / Math.Max(1, result.StatesStored),7} {seconds,7:0.00} {peak / 1048576.0,8:0.0}"));
        }
    }

    /// <summary>A room of 9×29 floor cells, the hero in a corner, tiles on every other cell of every other row.</summary>
    public static string Generate(int tileCount, int routeLength, bool mixed, int seed)
    {
        var random = new Random(seed);
        var slots = new List<(int Row, int Column)>();
        for (var r = 2; r <= 8; r += 2)
        {
            for (var c = 2; c <= 28; c += 2)
            {
                slots.Add((r, c));
            }
        }
        var tiles = new List<(string Legend, int Sign, int Number, Func<float, float> Apply)>();
        for (var i = 0; i < tileCount; i++)
        {
            var n = random.Next(1, 10);
            var kind = mixed ? random.Next(10) : random.Next(7);
            tiles.Add(kind switch
            {
                < 5 => ($"add {n}", 1, n, v => v + n),
                < 7 => ($"subtract {n}", -1, n, v => v - n),
                < 9 => ($"multiply {2 + (n % 2)}", 0, n, v => v * (2 + (n % 2))),
                _ => ("divide 2", 0, n, v => v / 2),
            });
        }
        // Past the 25 letters of the legend ('v' is a treadmill) letters repeat, with their first tile.
        const string Letters = "abcdefghijklmnopqrstuwxyz";
        for (var i = Letters.Length; i < tileCount; i++)
        {
            tiles[i] = tiles[i - Letters.Length];
        }
        var value = mixed ? RouteValue(tiles, routeLength, random) : TargetNeeding(tiles, routeLength);
        var grid = new char[11, 31];
        for (var r = 0; r < 11; r++)
        {
            for (var c = 0; c < 31; c++)
            {
                grid[r, c] = r == 0 || r == 10 || c == 0 || c == 30 ? '#' : '.';
            }
        }
        grid[1, 1] = 'H';
        var text = new StringBuilder();
        text.Append(string.Create(CultureInfo.InvariantCulture, $"world: 2\nlevel: 5\nnight: no\nstart: 0\ngoal: = {value.ToString("G9", CultureInfo.InvariantCulture)}\nstars: {routeLength + 2} {routeLength + 1} {routeLength}\n\nlegend:\n"));
        var order = slots.OrderBy(_ => random.Next()).Take(tileCount).ToList();
        for (var i = 0; i < tileCount; i++)
        {
            var letter = Letters[i % Letters.Length];
            if (i < Letters.Length)
            {
                text.Append(letter).Append(": ").Append(tiles[i].Legend).Append('\n');
            }
            grid[order[i].Row, order[i].Column] = letter;
        }
        text.Append("\ngrid:\n");
        for (var r = 0; r < 11; r++)
        {
            for (var c = 0; c < 31; c++)
            {
                text.Append(grid[r, c]);
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    // The value of some tiles eaten in a random order: the best win may take fewer.
    private static float RouteValue(List<(string Legend, int Sign, int Number, Func<float, float> Apply)> tiles, int length, Random random)
    {
        var value = 0f;
        foreach (var i in Enumerable.Range(0, tiles.Count).OrderBy(_ => random.Next()).Take(length))
        {
            value = tiles[i].Apply(value);
        }
        return value;
    }

    // Plain tiles only: the sum nearest to 0 that some set of exactly that many tiles makes and no smaller set does.
    private static float TargetNeeding(List<(string Legend, int Sign, int Number, Func<float, float> Apply)> tiles, int length)
    {
        var reach = tiles.Sum(t => t.Number);
        var sums = new bool[length + 1, 2 * reach + 1];
        sums[0, reach] = true;
        foreach (var tile in tiles)
        {
            for (var j = length - 1; j >= 0; j--)
            {
                for (var v = 0; v <= 2 * reach; v++)
                {
                    if (sums[j, v])
                    {
                        sums[j + 1, v + tile.Sign * tile.Number] = true;
                    }
                }
            }
        }
        int? best = null;
        for (var v = 0; v <= 2 * reach; v++)
        {
            var needsAll = sums[length, v] && Enumerable.Range(0, length).All(j => !sums[j, v]);
            if (needsAll && (best is not { } b || Math.Abs(v - reach) < Math.Abs(b - reach)))
            {
                best = v;
            }
        }
        return (best ?? reach) - reach;
    }

    /// <summary>Samples the managed heap every few milliseconds and keeps its peak.</summary>
    private sealed class HeapSampler : IDisposable
    {
        private readonly Thread thread;
        private volatile bool running = true;
        private long peak;

        public HeapSampler()
        {
            thread = new Thread(() =>
            {
                while (running)
                {
                    peak = Math.Max(peak, GC.GetTotalMemory(false));
                    Thread.Sleep(2);
                }
            }) { IsBackground = true };
            thread.Start();
        }

        public long Stop()
        {
            running = false;
            thread.Join();
            return Math.Max(peak, GC.GetTotalMemory(false));
        }

        public void Dispose()
        {
            running = false;
        }
    }
}
