namespace Toddo.Scenes.Editor;

/// <summary>
/// What the editor's check found: whether the level can be won and with how few tiles, the star
/// thresholds and route that follow from the best win, and notes in a child's words (each a string
/// key and its one value, or a ready sentence for a reader's message).
/// </summary>
/// <param name="Version">The draft's version the check was made for.</param>
/// <param name="Undecided">The search ran out of its time or memory before it knew.</param>
internal sealed record EditorVerdict(int Version, bool Winnable, bool Undecided, int Optimum, (int First, int Second, int Third) Stars, string Route, IReadOnlyList<EditorNote> Notes)
{
    /// <summary>Only a level that can be won can be shared.</summary>
    public bool Shareable => Winnable;
}

/// <summary>One line of the check: a string key and the value it names ("" for none).</summary>
internal sealed record EditorNote(string Key, string Value = "");
