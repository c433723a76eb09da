using System.Globalization;
using Toddo.Platform.Storage;
using Toddo.Scenes.Levels;

namespace Toddo.Practice;

/// <summary>
/// The developers' <c>generate-levels</c>: writes generated levels to a folder as level files that
/// <c>check-levels</c> passes. Without a difficulty the levels climb from the easiest to the hardest.
/// They are numbered 1, 2, ... in the order of their best win's tiles, so the check's curve never
/// reads a fall; all share the world of their art, so the levels of each world form one run.
/// </summary>
internal static class GenerateLevelsCommand
{
    /// <summary>How long one level may take to find before the command gives up on it.</summary>
    public static readonly TimeSpan LevelBudget = TimeSpan.FromSeconds(20);

    /// <summary>The most levels one run writes: a level's number goes up to 99.</summary>
    public const int MostLevels = 99;

    public static int Run(int count, ulong seed, string folder, int? difficulty, PracticeIngredient ingredients, TextWriter output)
    {
        var made = new List<PracticeLevel>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var next = seed;
        for (var i = 0; i < count; i++)
        {
            var d = difficulty ?? (count == 1 ? LevelGenerator.Easiest : LevelGenerator.Easiest + (i * (LevelGenerator.Hardest - LevelGenerator.Easiest) + (count - 1) / 2) / (count - 1));
            PracticeLevel? level;
            do
            {
                level = PracticeMaker.Make(next, d, ingredients, LevelBudget);
                if (level is null)
                {
                    output.WriteLine($"generate-levels: no level found at difficulty {d} from seed {next} within {LevelBudget.TotalSeconds:0} s");
                    return 1;
                }
                next = level.Seed + 1;
            }
            // Two seeds may draw the same level; each file must be a level of its own.
            while (!seen.Add(Grid(level.Level)));
            made.Add(level);
        }
        Directory.CreateDirectory(folder);
        var ordered = made.OrderBy(l => l.Level.ThirdStar).ThenBy(l => l.Difficulty).ToList();
        var numbers = new Dictionary<int, int>();
        foreach (var level in ordered)
        {
            var world = level.Level.World;
            var number = numbers[world] = numbers.GetValueOrDefault(world) + 1;
            var file = level.Level with
            {
                Level = number,
                Scene = Menus.SceneNames.Level(world, number, false),
            };
            var name = $"w{world}_l{number}.level";
            var header = string.Create(CultureInfo.InvariantCulture, $"# Generated: seed {level.Seed}, difficulty {level.Difficulty}, kinds {PracticeKinds.Write(level.Ingredients)}\n");
            Files.WriteAllText(Path.Join(folder, name), header + LevelWriter.Write(file));
            output.WriteLine($"{name}: seed {level.Seed}, difficulty {level.Difficulty}, best win {level.Level.ThirdStar} tiles ({level.Drafts} drafts)");
        }
        output.WriteLine($"{made.Count} levels written to {folder}");
        return 0;
    }

    private static string Grid(LevelFile level) =>
        LevelWriter.Write(level with { Level = 1, Scene = "", Route = "" });
}
