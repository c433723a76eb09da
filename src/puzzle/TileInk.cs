namespace Toddo.Puzzle;

/// <summary>The ink of a tile's number: the adding green, the subtracting red, or the plain ink.</summary>
internal enum TileInk
{
    Plain,
    Adding,
    Subtracting,
}
