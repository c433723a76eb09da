namespace Toddo.Scenes.Editor;

/// <summary>
/// Undo and redo of the editor: a copy of the draft from before each change (a whole stroke of the
/// brush is one change). A new change after undoing drops what could have been redone.
/// </summary>
internal sealed class EditorHistory
{
    /// <summary>How many changes can be taken back.</summary>
    public const int Depth = 200;

    private readonly LinkedList<EditorDraft> undo = new();
    private readonly Stack<EditorDraft> redo = new();

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    /// <summary>Keeps <paramref name="before"/>, the draft as it was before a change.</summary>
    public void Record(EditorDraft before)
    {
        undo.AddLast(before);
        if (undo.Count > Depth)
        {
            undo.RemoveFirst();
        }
        redo.Clear();
    }

    /// <summary>Puts the draft back as it was before its last change; false when there is none.</summary>
    public bool Undo(EditorDraft draft)
    {
        if (undo.Last is not { } last)
        {
            return false;
        }
        undo.RemoveLast();
        redo.Push(draft.Copy());
        draft.TakeOver(last.Value);
        return true;
    }

    /// <summary>Makes the last undone change again; false when there is none.</summary>
    public bool Redo(EditorDraft draft)
    {
        if (!redo.TryPop(out var next))
        {
            return false;
        }
        undo.AddLast(draft.Copy());
        draft.TakeOver(next);
        return true;
    }

    public void Clear()
    {
        undo.Clear();
        redo.Clear();
    }
}
