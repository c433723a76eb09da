using Toddo.Hero;

namespace Toddo.Scenes.Levels;

/// <summary>One grid cell: what stands on it, the tile or direction or portal pair where that applies, and its zone.</summary>
internal sealed record LevelCell(CellThing Thing, TileDefinition? Tile = null, Direction Direction = Direction.Right, char PortalPair = '\0', ZoneMode? Zone = null);
