using System.Globalization;

namespace Toddo.Practice;

/// <summary>
/// What each practice range is made of, the kinds a level of it must practise, the world whose art
/// it is played in, and the names the command line uses for ingredients.
/// </summary>
internal static class PracticeKinds
{
    public const PracticeIngredient Plain = PracticeIngredient.Add | PracticeIngredient.Subtract;

    public const PracticeIngredient Tiles = Plain | PracticeIngredient.Multiply | PracticeIngredient.Divide | PracticeIngredient.Amount | PracticeIngredient.Square;

    public const PracticeIngredient Objects = PracticeIngredient.Portal | PracticeIngredient.Treadmill;

    /// <summary>The names of <c>--kinds</c>, in the order usage lists them.</summary>
    public static IReadOnlyList<(string Name, PracticeIngredient Ingredient)> Names { get; } =
    [
        ("add", PracticeIngredient.Add),
        ("subtract", PracticeIngredient.Subtract),
        ("multiply", PracticeIngredient.Multiply),
        ("divide", PracticeIngredient.Divide),
        ("amount", PracticeIngredient.Amount),
        ("square", PracticeIngredient.Square),
        ("portal", PracticeIngredient.Portal),
        ("treadmill", PracticeIngredient.Treadmill),
    ];

    /// <summary>The ingredients of a range.</summary>
    public static PracticeIngredient Of(PracticeRange range) => range switch
    {
        PracticeRange.AddingAndTakingAway => Plain | PracticeIngredient.Treadmill,
        PracticeRange.TimesAndDivide => Plain | PracticeIngredient.Multiply | PracticeIngredient.Divide | PracticeIngredient.Portal,
        PracticeRange.SquaresAndAmounts => Plain | PracticeIngredient.Amount | PracticeIngredient.Square | PracticeIngredient.Treadmill,
        PracticeRange.Everything => Tiles | Objects,
        _ => throw new ArgumentOutOfRangeException(nameof(range), range, "no such range"),
    };

    /// <summary>
    /// The kinds the best win must use at least one of: what the level practises. Plain numbers
    /// alone practise adding and taking away.
    /// </summary>
    public static PracticeIngredient Practised(PracticeIngredient ingredients)
    {
        var special = ingredients & Tiles & ~Plain;
        return special != PracticeIngredient.None ? special : ingredients & Plain;
    }

    /// <summary>The world whose art a level is played in: the Desert for squares and amounts, the Sea for times and divide, else the Meadow.</summary>
    public static int WorldFor(PracticeIngredient used) =>
        (used & (PracticeIngredient.Amount | PracticeIngredient.Square)) != 0 ? 3
        : (used & (PracticeIngredient.Multiply | PracticeIngredient.Divide)) != 0 ? 2
        : 1;

    /// <summary>Reads a list like "add,multiply,portal"; null and a message when a name is unknown or no tile kind is named.</summary>
    public static PracticeIngredient? Parse(string list, out string? error)
    {
        error = null;
        var found = PracticeIngredient.None;
        foreach (var raw in list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var name = raw.ToLowerInvariant();
            var match = Names.FirstOrDefault(n => n.Name == name);
            if (match.Name is null)
            {
                error = $"--kinds: unknown kind '{raw}' (known: {string.Join(", ", Names.Select(n => n.Name))})";
                return null;
            }
            found |= match.Ingredient;
        }
        if ((found & Tiles) == PracticeIngredient.None)
        {
            error = $"--kinds needs at least one tile kind ({string.Join(", ", Names.Where(n => (n.Ingredient & Tiles) != 0).Select(n => n.Name))}), not '{list}'";
            return null;
        }
        return found;
    }

    /// <summary>The list as <see cref="Parse"/> reads it.</summary>
    public static string Write(PracticeIngredient ingredients) =>
        string.Join(",", Names.Where(n => ingredients.HasFlag(n.Ingredient)).Select(n => n.Name.ToString(CultureInfo.InvariantCulture)));
}
