namespace Toddo.Puzzle;

/// <summary>
/// What undo keeps of one level object between two steps, in a few plain slots that each object
/// gives its own meaning (its <see cref="IUndoable.Capture"/> says which). Two moments are the
/// same when every slot is, so a step that changed nothing about the object is seen as such.
/// </summary>
/// <param name="Active">Whether the object is still in the level.</param>
/// <param name="Flags">Small state: a sign, a count, a set of bits.</param>
/// <param name="Number">A value, such as a tile's operand.</param>
/// <param name="Text">A text the step may change.</param>
/// <param name="Reference">A picture or record shown or kept, compared as the object compares it (by reference unless it says otherwise).</param>
internal readonly record struct UndoMoment(bool Active = false, int Flags = 0, float Number = 0f, string? Text = null, object? Reference = null);
