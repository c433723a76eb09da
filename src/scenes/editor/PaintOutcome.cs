namespace Toddo.Scenes.Editor;

/// <summary>What a stroke of the brush did to a cell.</summary>
internal enum PaintOutcome
{
    /// <summary>The cell changed.</summary>
    Painted,
    /// <summary>The cell already was so.</summary>
    Unchanged,
    /// <summary>The cell cannot take it (the reason is a string key).</summary>
    Refused,
}
