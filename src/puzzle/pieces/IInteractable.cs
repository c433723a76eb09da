namespace Toddo.Puzzle.Pieces;

/// <summary>A button-like component that can be made to ignore presses.</summary>
public interface IInteractable
{
    bool Interactable { get; set; }
}
