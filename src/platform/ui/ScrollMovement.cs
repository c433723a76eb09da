namespace Toddo.Platform.Ui;

/// <summary>How far a scroll view's content may be dragged.</summary>
public enum ScrollMovement
{
    /// <summary>Anywhere: a strip that wraps its cards around moves freely.</summary>
    Unrestricted,

    /// <summary>Never so far that the content stops covering the viewport.</summary>
    Clamped,
}
