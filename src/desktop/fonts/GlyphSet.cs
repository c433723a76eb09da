namespace Toddo.Desktop.Fonts;

/// <summary>The characters the game's texts use: printable Latin-1 and the few signs beyond it.</summary>
internal static class GlyphSet
{
    /// <summary>² and the other Latin-1 signs are in the range; these come from beyond it.</summary>
    private static readonly int[] extra =
    [
        '−', '×', '÷', '∞', '★', '·', '„', '“', '”', '‘', '’', '–', '—', '…', '•', '€', '√', '≤', '≥', '≠', '±',
    ];

    /// <summary>Every codepoint loaded into the font, in ascending order, each once.</summary>
    public static int[] Codepoints { get; } =
    [
        .. Enumerable.Range(32, 95)
            .Concat(Enumerable.Range(0xA0, 96))
            .Concat(extra)
            .Distinct()
            .Order(),
    ];
}
