namespace Toddo.Desktop.Fonts;

/// <summary>
/// The characters the game's texts use: printable Latin-1 and the few letters and signs beyond it
/// that its languages need. A test reads every content file against this set and the font.
/// </summary>
internal static class GlyphSet
{
    /// <summary>² and the other Latin-1 signs are in the range; these come from beyond it.</summary>
    private static readonly int[] extra =
    [
        '−', '×', '÷', '∞', '★', '·', '„', '“', '”', '‘', '’', '–', '—', '…', '•', '€', '√', '≤', '≥', '≠', '±',
        // Polish, and the French œ.
        'ą', 'Ą', 'ć', 'Ć', 'ę', 'Ę', 'ł', 'Ł', 'ń', 'Ń', 'ś', 'Ś', 'ź', 'Ź', 'ż', 'Ż', 'œ', 'Œ',
    ];

    // A player's name may be written in other letters than the texts: the rest of the European
    // Latin letters (Latin Extended-A), Greek and Cyrillic. A letter the font lacks draws as "?".
    private static IEnumerable<int> NameLetters =>
        Enumerable.Range(0x100, 0x80).Concat(Enumerable.Range(0x386, 0x4A)).Concat(Enumerable.Range(0x400, 0x60));

    /// <summary>Every codepoint loaded into the font, in ascending order, each once.</summary>
    public static int[] Codepoints { get; } =
    [
        .. Enumerable.Range(32, 95)
            .Concat(Enumerable.Range(0xA0, 96))
            .Concat(extra)
            .Concat(NameLetters)
            .Distinct()
            .Order(),
    ];
}
