namespace Toddo.Puzzle;

/// <summary>How a school sum writes a term piece.</summary>
internal enum SchoolForm
{
    /// <summary>"a + n" or "a − n" after what came before; alone, the number itself.</summary>
    Sum,

    /// <summary>"a × n" or "a : n", the term before in parentheses where a sum needs them.</summary>
    Product,

    /// <summary>The term between bars: "|a|".</summary>
    Bars,

    /// <summary>The term raised to 2: "a²", in parentheses unless it stands alone.</summary>
    Square,
}
