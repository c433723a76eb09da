namespace Toddo.Puzzle;

/// <summary>
/// The expression of the term line: the text it starts from and the pieces eaten since, oldest
/// first. Both the line's rich text (<see cref="Text"/>) and the school sum are drawn from the
/// pieces. A term never changes: a bite makes a new one that shares the pieces before it, so undo
/// keeps a term by reference and puts it back whole.
/// </summary>
internal sealed class Term
{
    /// <summary>An empty term line.</summary>
    public static readonly Term Empty = new("", null, default, "", 0);

    private readonly Term? before;
    private readonly TermPiece newest;
    private TermPiece[]? pieces;

    private Term(string start, Term? before, TermPiece newest, string text, int count)
    {
        Start = start;
        this.before = before;
        this.newest = newest;
        Text = text;
        Count = count;
    }

    /// <summary>
    /// What the line held before its first piece: the level's start value as the bar writes it,
    /// "" when the level starts at 0, or "0" once a tile eaten beside the "0" placeholder began a
    /// fresh term from it.
    /// </summary>
    public string Start { get; }

    /// <summary>The term line's rich text, exactly as the tiles have always written it.</summary>
    public string Text { get; }

    /// <summary>The number of pieces eaten since <see cref="Start"/>.</summary>
    public int Count { get; }

    /// <summary>The pieces since <see cref="Start"/>, oldest first.</summary>
    public IReadOnlyList<TermPiece> Pieces => pieces ??= Gather();

    /// <summary>The last piece eaten, or null on a bare start.</summary>
    public TermPiece? Newest => Count > 0 ? newest : null;

    /// <summary>A term of no pieces, starting from <paramref name="start"/> (shown as it is).</summary>
    public static Term StartingWith(string start) => start.Length == 0 ? Empty : new(start, null, default, start, 0);

    /// <summary>This term with <paramref name="piece"/> eaten after it.</summary>
    public Term With(TermPiece piece) =>
        new(Start, this, piece, TileOperation.Of(piece.Kind).WriteTerm(Text, piece), Count + 1);

    private TermPiece[] Gather()
    {
        var all = new TermPiece[Count];
        var at = this;
        for (var i = Count - 1; i >= 0; i--)
        {
            all[i] = at!.newest;
            at = at.before;
        }
        return all;
    }
}
