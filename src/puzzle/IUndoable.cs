namespace Toddo.Puzzle;

/// <summary>
/// A behaviour of a level that undo puts back. It writes what a step may change about it into an
/// <see cref="UndoMoment"/> and puts such a moment back as a whole; undo finds every one in the
/// level when play begins, so a new kind of level object needs nothing beyond these methods.
/// </summary>
internal interface IUndoable
{
    /// <summary>
    /// Ends what the object is doing over time (a trip carrying the hero), before anything is put
    /// back: nothing may go on moving the hero once undo has placed it.
    /// </summary>
    void Halt()
    {
    }

    /// <summary>The object's state as it stands, between two steps.</summary>
    UndoMoment Capture();

    /// <summary>
    /// Puts <paramref name="moment"/> (made by this object's <see cref="Capture"/>) back. Contacts
    /// are settled after every object is back, without a trigger firing again.
    /// </summary>
    void Restore(in UndoMoment moment);
}
