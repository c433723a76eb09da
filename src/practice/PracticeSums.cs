using System.Globalization;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;

namespace Toddo.Practice;

/// <summary>
/// The numbers of a generated level: a start value, the tiles of one intended win in the order
/// they are eaten (each one taking the running value somewhere it has not been), the goal they
/// reach, and decoys that tempt but do not belong to it. All values stay small whole numbers.
/// </summary>
internal sealed record PracticeSums(float Start, IReadOnlyList<TileDefinition> Route, float Goal, IReadOnlyList<TileDefinition> Decoys)
{
    /// <summary>The most a running value of the intended win may reach either side of 0.</summary>
    public const int Largest = 60;

    /// <summary>Numbers for an intended win of <paramref name="tiles"/> tiles with <paramref name="decoys"/> decoys, or null when none were found.</summary>
    public static PracticeSums? Make(PracticeRandom random, PracticeIngredient ingredients, int tiles, int decoys, int difficulty)
    {
        var practised = PracticeKinds.Practised(ingredients);
        var negatives = (ingredients & (PracticeIngredient.Amount | PracticeIngredient.Square)) != 0;
        var biggest = difficulty >= 7 ? 12 : 9;
        for (var attempt = 0; attempt < 40; attempt++)
        {
            float value = negatives && random.Chance(0.4) ? -random.Range(2, 7) : 0;
            var start = value;
            var seen = new HashSet<float> { value };
            var route = new List<TileDefinition>();
            var practisedAt = random.Range(value == 0 ? 1 : 0, tiles);
            var usedPractised = false;
            for (var i = 0; i < tiles; i++)
            {
                var allowed = i == practisedAt ? practised : ingredients & PracticeKinds.Tiles;
                var step = Step(random, allowed, value, biggest, negatives, seen);
                if (step is not { } s)
                {
                    break;
                }
                route.Add(s.Tile);
                value = s.After;
                seen.Add(value);
                usedPractised |= (IngredientOf(s.Tile) & practised) != 0;
            }
            if (route.Count < tiles || !usedPractised || value == start)
            {
                continue;
            }
            var others = new List<TileDefinition>();
            for (var i = 0; i < decoys; i++)
            {
                others.Add(Decoy(random, ingredients & PracticeKinds.Tiles, biggest));
            }
            return new PracticeSums(start, route, value, others);
        }
        return null;
    }

    /// <summary>The ingredient a tile stands for.</summary>
    public static PracticeIngredient IngredientOf(TileDefinition tile) => tile.Kind switch
    {
        TileKind.Number => tile.Subtract ? PracticeIngredient.Subtract : PracticeIngredient.Add,
        TileKind.Multiply => PracticeIngredient.Multiply,
        TileKind.Divide => PracticeIngredient.Divide,
        TileKind.Amount => PracticeIngredient.Amount,
        TileKind.Square => PracticeIngredient.Square,
        _ => throw new ArgumentOutOfRangeException(nameof(tile), tile.Kind, "no such kind"),
    };

    // One bite of the intended win from value: a kind allowed here that takes the value somewhere new and not too far.
    private static (TileDefinition Tile, float After)? Step(PracticeRandom random, PracticeIngredient allowed, float value, int biggest, bool negatives, HashSet<float> seen)
    {
        var kinds = PracticeKinds.Names.Select(n => n.Ingredient).Where(k => (allowed & k) != 0).ToList();
        random.Shuffle(kinds);
        foreach (var kind in kinds)
        {
            for (var tries = 0; tries < 4; tries++)
            {
                var tile = kind switch
                {
                    PracticeIngredient.Add => Tile(TileKind.Number, random.Range(1, biggest + 1), false),
                    PracticeIngredient.Subtract => Tile(TileKind.Number, random.Range(1, biggest + 1), true),
                    PracticeIngredient.Multiply => Tile(TileKind.Multiply, random.Range(2, 5), false),
                    PracticeIngredient.Divide => Tile(TileKind.Divide, random.Range(2, 6), false),
                    PracticeIngredient.Amount => Tile(TileKind.Amount, 0, false),
                    PracticeIngredient.Square => Tile(TileKind.Square, 0, false),
                    _ => null,
                };
                if (tile is null)
                {
                    break;
                }
                var fits = kind switch
                {
                    PracticeIngredient.Multiply => value != 0 && value != 1,
                    PracticeIngredient.Divide => value != 0 && value % tile.Value == 0,
                    PracticeIngredient.Amount => value < 0,
                    PracticeIngredient.Square => Math.Abs(value) is >= 2 and <= 7,
                    _ => true,
                };
                var after = TileOperation.Of(tile.Kind).Apply(tile.Value, tile.Subtract, value);
                if (fits && Math.Abs(after) <= Largest && (negatives || after >= 0) && !seen.Contains(after) && after == MathF.Round(after))
                {
                    return (tile, after);
                }
            }
        }
        return null;
    }

    private static TileDefinition Decoy(PracticeRandom random, PracticeIngredient allowed, int biggest)
    {
        var kinds = PracticeKinds.Names.Select(n => n.Ingredient).Where(k => (allowed & k) != 0).ToList();
        return random.Pick(kinds) switch
        {
            PracticeIngredient.Add => Tile(TileKind.Number, random.Range(1, biggest + 1), false),
            PracticeIngredient.Subtract => Tile(TileKind.Number, random.Range(1, biggest + 1), true),
            PracticeIngredient.Multiply => Tile(TileKind.Multiply, random.Range(2, 5), false),
            PracticeIngredient.Divide => Tile(TileKind.Divide, random.Range(2, 6), false),
            PracticeIngredient.Amount => Tile(TileKind.Amount, 0, false),
            _ => Tile(TileKind.Square, 0, false),
        };
    }

    private static TileDefinition Tile(TileKind kind, int operand, bool subtract)
    {
        var operation = TileOperation.Of(kind);
        var text = operation.TakesOperand ? operand.ToString(CultureInfo.InvariantCulture) : "";
        return new TileDefinition(kind, operation.TileText(text), operation.TakesOperand ? operand : 0, subtract);
    }
}
