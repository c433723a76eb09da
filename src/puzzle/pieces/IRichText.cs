namespace Toddo.Puzzle.Pieces;

/// <summary>A component that shows a rich text (colour and superscript tags) on its object.</summary>
public interface IRichText
{
    string Text { get; set; }
}
