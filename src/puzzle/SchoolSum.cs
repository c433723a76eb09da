using System.Text;

namespace Toddo.Puzzle;

/// <summary>
/// The term line written as a child writes a sum: "2 + 3", "(2 + 3) × 4", "20 − 6 − 7", with
/// parentheses only where the order needs them. It is read from the term line's own text, the one
/// record of the eaten pieces (undo and restart put it back), and each piece keeps its colour.
/// A text it cannot read is given back as it is.
/// </summary>
public static class SchoolSum
{
    private const string ColourOpen = "<color=#";
    private const string ColourClose = "</color>";
    private const string SquareClose = ")<sup>2</sup> ";
    private const char Minus = '\u2212';

    public static string Write(string term)
    {
        if (term.Length == 0)
        {
            return term;
        }
        var at = 0;
        var tree = ReadTerm(term, ref at);
        if (tree is null || at != term.Length)
        {
            return term;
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

    private static Node? ReadTerm(string term, ref int at)
    {
        Node? node = null;
        if (Next(term, at, "|"))
        {
            at++;
            var inner = ReadTerm(term, ref at);
            if (inner is null || !Next(term, at, "| "))
            {
                return null;
            }
            at += 2;
            node = new Amount(inner);
        }
        else if (Next(term, at, "("))
        {
            at++;
            var inner = ReadTerm(term, ref at);
            if (inner is null || !Next(term, at, SquareClose))
            {
                return null;
            }
            at += SquareClose.Length;
            node = new Square(inner);
        }
        else if (ColourAt(term, at) is { } colour && at + ColourOpen.Length + colour.Length + 1 < term.Length
            && term[at + ColourOpen.Length + colour.Length + 1] == '(')
        {
            at += ColourOpen.Length + colour.Length + 2;
            var inner = ReadTerm(term, ref at);
            if (inner is null || !Next(term, at, ")"))
            {
                return null;
            }
            var end = term.IndexOf(ColourClose, at + 1, StringComparison.Ordinal);
            if (end < at + 2)
            {
                return null;
            }
            node = new Product(inner, colour, term[(at + 1)..end]);
            at = end + ColourClose.Length;
        }
        else
        {
            var start = at;
            while (at < term.Length && term[at] is not ('<' or '(' or ')' or '|'))
            {
                at++;
            }
            if (at > start)
            {
                node = new Number(term[start..at]);
            }
        }
        while (ColourAt(term, at) is { } colour && at + ColourOpen.Length + colour.Length + 2 < term.Length
            && term[at + ColourOpen.Length + colour.Length + 1] is '+' or '-'
            && term[at + ColourOpen.Length + colour.Length + 2] == '(')
        {
            var subtract = term[at + ColourOpen.Length + colour.Length + 1] == '-';
            var start = at + ColourOpen.Length + colour.Length + 3;
            var end = term.IndexOf(")" + ColourClose, start, StringComparison.Ordinal);
            if (end < start)
            {
                return null;
            }
            node = new Sum(node, subtract, colour, term[start..end]);
            at = end + 1 + ColourClose.Length;
        }
        return node;
    }

    private static bool Next(string term, int at, string piece) => string.CompareOrdinal(term, at, piece, 0, piece.Length) == 0 && at + piece.Length <= term.Length;

    // The six hexadecimal digits of a colour tag standing at the position, or null.
    private static string? ColourAt(string term, int at)
    {
        if (!Next(term, at, ColourOpen))
        {
            return null;
        }
        var close = term.IndexOf('>', at + ColourOpen.Length);
        return close < 0 ? null : term[(at + ColourOpen.Length)..close];
    }
}
