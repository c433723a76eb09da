using Toddo.Hero;
using Toddo.Menus;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Practice;

/// <summary>
/// Draws one level from a seed: corridors and rooms, the numbers of an intended win placed deeper
/// in the level, decoys nearer the hero where a careless walk finds them first, and the objects
/// asked for where they change the way round. The draft is not checked yet: <see cref="PracticeMaker"/>
/// solves it and keeps it only when it plays as meant.
/// </summary>
internal static class LevelGenerator
{
    public const int Easiest = 1;
    public const int Hardest = 10;

    /// <summary>How many tiles the best win should take at a difficulty: 2 at the easiest, 6 at the hardest.</summary>
    public static int TargetTiles(int difficulty) => 2 + (Math.Clamp(difficulty, Easiest, Hardest) - 1) * 4 / 9;

    /// <summary>
    /// A draft level from <paramref name="seed"/>, or null when this seed gives nothing usable.
    /// Its stars are a first guess from the intended win; the maker sets them from the solver's.
    /// </summary>
    public static LevelFile? Draft(ulong seed, int difficulty, PracticeIngredient ingredients, int levelNumber = 1)
    {
        difficulty = Math.Clamp(difficulty, Easiest, Hardest);
        var random = new PracticeRandom(seed);
        var tiles = TargetTiles(difficulty);
        var sums = PracticeSums.Make(random, ingredients, tiles, 1 + difficulty / 3, difficulty);
        if (sums is null)
        {
            return null;
        }
        var maze = PracticeMaze.Carve(random, 2 + difficulty / 4, 3 + difficulty / 3, 1 + difficulty / 3, difficulty >= 3 ? 1 + difficulty / 8 : 0);
        var things = new Dictionary<CellPos, LevelCell>();
        if (ingredients.HasFlag(PracticeIngredient.Portal))
        {
            PlacePortals(random, maze, things);
        }
        if (ingredients.HasFlag(PracticeIngredient.Treadmill))
        {
            PlaceTreadmill(random, maze, things);
        }
        if (!PlaceTiles(random, maze, sums, things))
        {
            return null;
        }
        var cells = new LevelCell[maze.Rows, maze.Columns];
        for (var r = 0; r < maze.Rows; r++)
        {
            for (var c = 0; c < maze.Columns; c++)
            {
                var p = new CellPos(c, r);
                cells[r, c] = things.TryGetValue(p, out var thing) ? thing : new LevelCell(maze.IsOpen(p) ? CellThing.Floor : CellThing.Wall);
            }
        }
        var used = sums.Route.Aggregate(PracticeIngredient.None, (all, t) => all | PracticeSums.IngredientOf(t));
        var world = PracticeKinds.WorldFor(used);
        return new LevelFile
        {
            Path = $"practice-{seed}.level",
            World = world,
            Level = levelNumber,
            Night = false,
            Scene = SceneNames.Level(world, levelNumber, false),
            Start = sums.Start,
            Relations = GoalRelation.Equal,
            Targets = [sums.Goal],
            FirstStar = tiles + 3,
            SecondStar = tiles + 1,
            ThirdStar = tiles,
            Cells = cells,
            HeroStart = maze.Hero,
        };
    }

    // Two portals at the two dead ends farthest apart, away from the hero: a short way across the level.
    private static void PlacePortals(PracticeRandom random, PracticeMaze maze, Dictionary<CellPos, LevelCell> things)
    {
        var ends = maze.DeadEnds().Where(p => p != maze.Hero).ToList();
        if (ends.Count < 2)
        {
            return;
        }
        random.Shuffle(ends);
        var best = (A: ends[0], B: ends[1], Far: -1);
        foreach (var a in ends.Take(4))
        {
            var distance = maze.Distances(a);
            foreach (var b in ends.Where(e => e != a))
            {
                if (distance[b.Row, b.Column] > best.Far)
                {
                    best = (a, b, distance[b.Row, b.Column]);
                }
            }
        }
        things[best.A] = new LevelCell(CellThing.Portal, PortalPair: '1');
        things[best.B] = new LevelCell(CellThing.Portal, PortalPair: '1');
    }

    // A current in one corridor between two crossings: that way round goes one way only.
    private static void PlaceTreadmill(PracticeRandom random, PracticeMaze maze, Dictionary<CellPos, LevelCell> things)
    {
        var links = maze.Links.Where(l => l.Cell != maze.Hero && !maze.Neighbours(l.Cell).Any(things.ContainsKey) && maze.Neighbours(l.Cell).All(n => n != maze.Hero)).ToList();
        if (links.Count == 0)
        {
            return;
        }
        var (cell, along) = random.Pick(links);
        var direction = random.Chance(0.5) ? along : Opposite(along);
        things[cell] = new LevelCell(CellThing.Treadmill, Direction: direction);
    }

    private static Direction Opposite(Direction d) => d switch
    {
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        Direction.Left => Direction.Right,
        _ => Direction.Left,
    };

    // The intended win's tiles go deeper in, in the order they are eaten; the decoys nearer the hero,
    // never walling the intended tiles off.
    private static bool PlaceTiles(PracticeRandom random, PracticeMaze maze, PracticeSums sums, Dictionary<CellPos, LevelCell> things)
    {
        var distance = maze.Distances(maze.Hero);
        var free = maze.Floor().Where(p => p != maze.Hero && !things.ContainsKey(p) && distance[p.Row, p.Column] > 0).ToList();
        if (free.Count < sums.Route.Count + sums.Decoys.Count + 1)
        {
            return false;
        }
        for (var attempt = 0; attempt < 12; attempt++)
        {
            random.Shuffle(free);
            var byDistance = free.OrderBy(p => distance[p.Row, p.Column]).ToList();
            var deep = byDistance.Skip(byDistance.Count / 3).ToList();
            random.Shuffle(deep);
            var route = deep.Take(sums.Route.Count).OrderBy(p => distance[p.Row, p.Column]).ToList();
            // Each decoy as near the hero as it can stand without walling an intended tile off.
            var decoys = new List<CellPos>();
            var blocked = new HashSet<CellPos>();
            var near = byDistance.Where(p => !route.Contains(p)).ToList();
            for (var i = 0; i < near.Count && decoys.Count < sums.Decoys.Count; i++)
            {
                // A little shuffle among neighbours in distance keeps the decoys from lining up.
                var pick = Math.Min(near.Count - 1, i + random.Range(0, 2));
                (near[i], near[pick]) = (near[pick], near[i]);
                blocked.Add(near[i]);
                var reach = maze.Distances(maze.Hero, blocked);
                if (route.Any(p => reach[p.Row, p.Column] < 0))
                {
                    blocked.Remove(near[i]);
                    continue;
                }
                decoys.Add(near[i]);
            }
            if (decoys.Count < sums.Decoys.Count)
            {
                continue;
            }
            for (var i = 0; i < route.Count; i++)
            {
                things[route[i]] = new LevelCell(CellThing.Tile, sums.Route[i]);
            }
            for (var i = 0; i < decoys.Count; i++)
            {
                things[decoys[i]] = new LevelCell(CellThing.Tile, sums.Decoys[i]);
            }
            return true;
        }
        return false;
    }
}
