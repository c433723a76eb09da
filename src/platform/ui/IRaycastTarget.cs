namespace Toddo.Platform.Ui;

/// <summary>A drawn element that can take the pointer: the topmost one under it receives the press.</summary>
internal interface IRaycastTarget
{
    /// <summary>Whether the element takes the pointer at all.</summary>
    bool TakesPointer { get; }
}
