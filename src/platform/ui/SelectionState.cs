namespace Toddo.Platform.Ui;

/// <summary>The interaction state a control shows.</summary>
public enum SelectionState
{
    /// <summary>Interactable, neither hovered nor pressed.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>A press that began on it is held over it.</summary>
    Pressed,

    /// <summary>Not interactable (itself, or through a canvas group above it).</summary>
    Disabled,
}
