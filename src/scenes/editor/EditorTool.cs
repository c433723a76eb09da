using Toddo.Hero;
using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Editor;

/// <summary>
/// One entry of the editor's palette: what it puts on a cell, the picture its button shows, its
/// name in the strings (editor.tool.&lt;Name&gt;) and the number key that picks it (a key shared by
/// several entries picks the next of them on every press).
/// </summary>
/// <param name="Thing">What the cell becomes; null for a zone, which lies under what stands there.</param>
/// <param name="Operation">For a number tile: its operation.</param>
/// <param name="Zone">For a zone: its mode.</param>
/// <param name="Hero">Moves the hero's start.</param>
internal sealed record EditorTool(string Name, string Sprite, int Key, CellThing? Thing,
    EditorTile? Operation = null, Direction Direction = Direction.Right, ZoneMode? Zone = null, bool Hero = false)
{
    /// <summary>A number tile whose operation takes a number (the picker's).</summary>
    public bool TakesNumber => Operation?.TakesNumber ?? false;
}
