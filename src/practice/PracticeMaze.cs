using Toddo.Hero;
using Toddo.Scenes.Levels;

namespace Toddo.Practice;

/// <summary>
/// The walls of a generated level: corridors between the crossings of a lattice, carved as a
/// winding tree with a few loops, and one or two rooms where four crossings open into one space.
/// The hero starts at a dead end; the far dead ends are where portals go.
/// </summary>
internal sealed class PracticeMaze
{
    private readonly bool[,] open;

    private PracticeMaze(int rows, int columns)
    {
        open = new bool[rows, columns];
    }

    public int Rows => open.GetLength(0);

    public int Columns => open.GetLength(1);

    public CellPos Hero { get; private set; }

    /// <summary>The corridor cells between two crossings, with the direction from the first to the second.</summary>
    public List<(CellPos Cell, Direction Along)> Links { get; } = [];

    public bool IsOpen(CellPos p) => p.Row >= 0 && p.Column >= 0 && p.Row < Rows && p.Column < Columns && open[p.Row, p.Column];

    /// <summary>Every open cell.</summary>
    public IEnumerable<CellPos> Floor()
    {
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                if (open[r, c])
                {
                    yield return new CellPos(c, r);
                }
            }
        }
    }

    /// <summary>Open cells with one open neighbour.</summary>
    public IEnumerable<CellPos> DeadEnds() => Floor().Where(p => Neighbours(p).Count() == 1);

    public IEnumerable<CellPos> Neighbours(CellPos p) =>
        new[] { Direction.Up, Direction.Right, Direction.Down, Direction.Left }.Select(p.Step).Where(IsOpen);

    /// <summary>Steps from <paramref name="from"/> to every open cell not behind <paramref name="blocked"/>; -1 where it cannot go.</summary>
    public int[,] Distances(CellPos from, IReadOnlySet<CellPos>? blocked = null)
    {
        var distance = new int[Rows, Columns];
        foreach (var p in Floor())
        {
            distance[p.Row, p.Column] = -1;
        }
        distance[from.Row, from.Column] = 0;
        var queue = new Queue<CellPos>([from]);
        while (queue.TryDequeue(out var p))
        {
            foreach (var n in Neighbours(p))
            {
                if (distance[n.Row, n.Column] == -1 && !(blocked?.Contains(n) ?? false))
                {
                    distance[n.Row, n.Column] = distance[p.Row, p.Column] + 1;
                    queue.Enqueue(n);
                }
            }
        }
        return distance;
    }

    /// <summary>A maze of <paramref name="crossRows"/> by <paramref name="crossColumns"/> crossings.</summary>
    public static PracticeMaze Carve(PracticeRandom random, int crossRows, int crossColumns, int loops, int rooms)
    {
        var maze = new PracticeMaze(crossRows * 2 + 1, crossColumns * 2 + 1);
        CellPos Cross(int r, int c) => new(c * 2 + 1, r * 2 + 1);
        var visited = new bool[crossRows, crossColumns];
        var stack = new Stack<(int R, int C)>();
        var first = (random.Range(0, crossRows), random.Range(0, crossColumns));
        stack.Push(first);
        visited[first.Item1, first.Item2] = true;
        maze.Open(Cross(first.Item1, first.Item2));
        var steps = new[] { (-1, 0, Direction.Up), (0, 1, Direction.Right), (1, 0, Direction.Down), (0, -1, Direction.Left) };
        while (stack.Count > 0)
        {
            var (r, c) = stack.Peek();
            var ways = steps.Where(s => r + s.Item1 >= 0 && r + s.Item1 < crossRows && c + s.Item2 >= 0 && c + s.Item2 < crossColumns && !visited[r + s.Item1, c + s.Item2]).ToList();
            if (ways.Count == 0)
            {
                stack.Pop();
                continue;
            }
            var (dr, dc, along) = random.Pick(ways);
            var link = Cross(r, c).Step(along);
            maze.Open(link);
            maze.Links.Add((link, along));
            maze.Open(Cross(r + dr, c + dc));
            visited[r + dr, c + dc] = true;
            stack.Push((r + dr, c + dc));
        }
        // A few walls between crossings knocked through: more than one way round.
        for (var tries = 0; loops > 0 && tries < 50; tries++)
        {
            var r = random.Range(0, crossRows);
            var c = random.Range(0, crossColumns);
            var (dr, dc, along) = random.Pick(steps);
            if (r + dr < 0 || r + dr >= crossRows || c + dc < 0 || c + dc >= crossColumns)
            {
                continue;
            }
            var link = Cross(r, c).Step(along);
            if (!maze.IsOpen(link))
            {
                maze.Open(link);
                maze.Links.Add((link, along));
                loops--;
            }
        }
        // A room: four crossings and everything between them open.
        for (var tries = 0; rooms > 0 && tries < 20 && crossRows > 1 && crossColumns > 1; tries++)
        {
            var r = random.Range(0, crossRows - 1);
            var c = random.Range(0, crossColumns - 1);
            var corner = Cross(r, c);
            if (maze.IsOpen(new CellPos(corner.Column + 1, corner.Row + 1)))
            {
                continue;
            }
            for (var dr = 0; dr < 3; dr++)
            {
                for (var dc = 0; dc < 3; dc++)
                {
                    maze.Open(new CellPos(corner.Column + dc, corner.Row + dr));
                }
            }
            maze.Links.RemoveAll(l => l.Cell.Column >= corner.Column && l.Cell.Column <= corner.Column + 2 && l.Cell.Row >= corner.Row && l.Cell.Row <= corner.Row + 2);
            rooms--;
        }
        var ends = maze.DeadEnds().ToList();
        maze.Hero = ends.Count > 0 ? random.Pick(ends) : Cross(0, 0);
        return maze;
    }

    private void Open(CellPos p) => open[p.Row, p.Column] = true;
}
