using Toddo.Platform.Graphics;

namespace Toddo.Puzzle.Pieces;

/// <summary>A component that shows one sprite, such as a UI image.</summary>
public interface IPicture
{
    Sprite? Sprite { get; set; }
}
