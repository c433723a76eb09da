using System.Text;

namespace Toddo.Puzzle;

/// <summary>
/// The term line written as a child writes a sum: "2 + 3", "(2 + 3) × 4", "20 − 6 − 7", with
/// parentheses only where the order needs them. It is drawn from the term's pieces (undo and
/// restart put them back), and each piece keeps the colour the term line shows it in. A term a
/// school writes no other way (a product of nothing) is given back as the term line's text.
/// </summary>
internal static class SchoolSum
{
    private const string ColourOpen = "<color=#";
    private const string ColourClose = "</color>";
    private const char Minus = '\u2212';

    public static string Write(Term term)
    {
        var tree = Tree(term);
        if (tree is null)
        {
            return term.Text;
        }
        var text = new StringBuilder();
        tree.Write(text);
        return text.ToString();
    }

    // How tightly a piece binds: a sum, a product, a power, and what stands alone.
    private const int SumLevel = 1;
    private const int ProductLevel = 2;
    private const int PowerLevel = 3;
    private const int AtomLevel = 4;

    private abstract record Node
    {
        public abstract int Level { get; }

        public abstract void Write(StringBuilder text);

        // Writes this piece as the operand of something binding at least as tightly as level.
        public void WriteAt(int level, StringBuilder text)
        {
            if (Level < level)
            {
                text.Append('(');
                Write(text);
                text.Append(')');
            }
            else
            {
                Write(text);
            }
        }
    }

    private sealed record Number(string Text) : Node
    {
        public override int Level => Text.StartsWith('-') ? ProductLevel : AtomLevel;

        public override void Write(StringBuilder text) => text.Append(Operand(Text, first: true));
    }

    // "+(n)" or "-(n)" after what came before; the first piece of an empty term is the number itself.
    private sealed record Sum(Node? Left, bool Subtract, string Colour, string Number) : Node
    {
        // A first piece alone is just its number: "−2" binds like a negative number.
        public override int Level => Left is not null ? SumLevel : Subtract || Number.StartsWith('-') ? ProductLevel : AtomLevel;

        public override void Write(StringBuilder text)
        {
            Left?.Write(text);
            text.Append(ColourOpen).Append(Colour).Append('>');
            if (Left is null)
            {
                text.Append(Subtract ? Minus.ToString() : "").Append(Operand(Number, first: !Subtract));
            }
            else
            {
                text.Append(Subtract ? " \u2212 " : " + ").Append(Operand(Number, first: false));
            }
            text.Append(ColourClose);
        }
    }

    // "(term)×3" or "(term):2": the whole product in the piece's colour, as on the term line.
    private sealed record Product(Node Left, string Colour, string Operation) : Node
    {
        public override int Level => ProductLevel;

        public override void Write(StringBuilder text)
        {
            text.Append(ColourOpen).Append(Colour).Append('>');
            Left.WriteAt(ProductLevel, text);
            text.Append(' ').Append(Operation[0]).Append(' ').Append(Operand(Operation[1..], first: false));
            text.Append(ColourClose);
        }
    }

    private sealed record Amount(Node Inner) : Node
    {
        public override int Level => AtomLevel;

        public override void Write(StringBuilder text)
        {
            text.Append('|');
            Inner.Write(text);
            text.Append('|');
        }
    }

    private sealed record Square(Node Inner) : Node
    {
        public override int Level => PowerLevel;

        public override void Write(StringBuilder text)
        {
            Inner.WriteAt(AtomLevel, text);
            text.Append("<sup>2</sup>");
        }
    }

    // A negative number after an operator stands in parentheses: "3 − (−2)"; a leading one does not.
    private static string Operand(string number, bool first)
    {
        var plain = number.Replace('-', Minus);
        return !first && plain.Length > 0 && plain[0] == Minus ? "(" + plain + ")" : plain;
    }

    // The pieces as a tree, each in the colour the term line shows it in: its own while no later
    // piece turned the earlier ones black. Null for a term a school writes no other way (nothing
    // yet, or a product, bars or square of an empty term).
    private static Node? Tree(Term term)
    {
        Node? node = term.Start.Length > 0 ? new Number(term.Start) : null;
        var pieces = term.Pieces;
        var blackFrom = pieces.Count;
        while (blackFrom > 0 && !TileOperation.Of(pieces[blackFrom - 1].Kind).ResetsColours)
        {
            blackFrom--;
        }
        // Pieces before the last colour-resetting one are black.
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var operation = TileOperation.Of(piece.Kind);
            var colour = i < blackFrom - 1 ? TermLine.Black : operation.ColourOf(piece.Subtract) ?? TermLine.Black;
            node = operation.School switch
            {
                SchoolForm.Sum => new Sum(node, piece.Subtract, colour, piece.Text),
                SchoolForm.Product => node is null ? null : new Product(node, colour, piece.Text),
                SchoolForm.Bars => node is null ? null : new Amount(node),
                SchoolForm.Square => node is null ? null : new Square(node),
                _ => throw new InvalidOperationException($"a school sum cannot write the form {operation.School}"),
            };
            if (node is null)
            {
                return null;
            }
        }
        return node;
    }
}
