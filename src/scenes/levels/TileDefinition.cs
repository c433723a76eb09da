using Toddo.Puzzle;

namespace Toddo.Scenes.Levels;

/// <summary>A number tile as the level file defines it.</summary>
/// <param name="Text">What the tile shows, exactly (parsed in the "de-DE" number style by the game).</param>
/// <param name="Value">The operand (also the editor value when the text does not parse).</param>
/// <param name="Subtract">A plain tile that starts subtracting.</param>
internal sealed record TileDefinition(TileKind Kind, string Text, float Value, bool Subtract);
