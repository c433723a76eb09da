using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Editor;

/// <summary>
/// The editor's drawing board: the brush and its number, the goal, the title and the world's
/// look, undo and redo, and the line that tells the child what just happened. Every action makes
/// a sound. The draft and its history live in <see cref="EditorSession"/>, so they are still there
/// when the player comes back from trying the level.
/// </summary>
internal partial class EditorScreen : Behaviour
{
    public EditorTool Tool = EditorTools.Wall;

    /// <summary>The number the next number tile gets.</summary>
    public int Number = 2;

    /// <summary>Where the keyboard's cursor stands.</summary>
    public CellPos Cursor = new(1, 1);

    public TextBox? Status;
    public TextBox? NumberLabel;
    public Image? NumberTile;
    public TextBox? RelationLabel;
    public TextBox? TargetLabel;
    public InputField? TitleField;
    public Image? WorldPicture;
    public Button? UndoButton;
    public Button? RedoButton;

    /// <summary>The palette's buttons, in the order of <see cref="EditorTools.All"/>, and the mark round the one in use.</summary>
    public List<Button> ToolButtons = [];
    public UiRect? ToolMark;

    private EditorDraft? strokeBefore;
    private bool strokeChanged;
    private CellPos? lastPainted;

    private static readonly GoalRelation[] RelationOrder = [GoalRelation.Equal, GoalRelation.Bigger, GoalRelation.BiggerOrEqual, GoalRelation.Smaller, GoalRelation.SmallerOrEqual];

    public static EditorDraft Draft => EditorSession.Current.Draft;

    protected override void OnFirstFrame()
    {
        ShowGoal();
        ShowTool();
        ShowUndo();
        if (TitleField is not null)
        {
            TitleField.Text = Draft.Title;
        }
        SetWorldPicture();
    }

    // --- the brush ---

    /// <summary>The pointer went down on the grid, or return was pressed: a stroke begins (one undo step however many cells it paints).</summary>
    public void BeginStroke()
    {
        strokeBefore = Draft.Copy();
        strokeChanged = false;
        lastPainted = null;
    }

    /// <summary>Paints one cell with the brush; a refusal says why, once per cell.</summary>
    public void PaintAt(CellPos at)
    {
        if (lastPainted == at)
        {
            return;
        }
        lastPainted = at;
        strokeBefore ??= Draft.Copy();
        switch (Draft.Paint(Tool, at, Number))
        {
            case PaintOutcome.Painted:
                if (!strokeChanged)
                {
                    EditorSession.Current.History.Record(strokeBefore);
                    strokeChanged = true;
                }
                UiSounds.Play(Tool == EditorTools.Floor ? "erase" : "place");
                Say("");
                ShowUndo();
                break;
            case PaintOutcome.Refused:
                UiSounds.Play("error");
                Say(GameText.Get(Draft.RefusedReason));
                break;
        }
    }

    public void EndStroke()
    {
        strokeBefore = null;
        lastPainted = null;
    }

    /// <summary>Paints the cell under the keyboard's cursor as one stroke.</summary>
    public void PlaceAtCursor()
    {
        BeginStroke();
        PaintAt(Cursor);
        EndStroke();
    }

    public void MoveCursor(int columns, int rows)
    {
        var next = new CellPos(Math.Clamp(Cursor.Column + columns, 0, EditorDraft.Columns - 1), Math.Clamp(Cursor.Row + rows, 0, EditorDraft.Rows - 1));
        if (next != Cursor)
        {
            Cursor = next;
            UiSounds.Play("step");
        }
    }

    public void PickTool(EditorTool tool)
    {
        Tool = tool;
        ShowTool();
        Say(GameText.Get("editor.tool." + tool.Name));
    }

    /// <summary>A number key: the first palette entry of its group, or the next one on a second press.</summary>
    public void PickKey(int key)
    {
        UiSounds.Click();
        PickTool(EditorTools.ForKey(key, Tool));
    }

    public void NumberUp() => SetNumber(Number + 1);

    public void NumberDown() => SetNumber(Number - 1);

    private void SetNumber(int n)
    {
        var clamped = Math.Clamp(n, 0, EditorDraft.LargestNumber);
        UiSounds.Play(clamped == Number ? "error" : "click");
        Number = clamped;
        if (!Tool.TakesNumber)
        {
            PickTool(EditorTools.All.First(t => t.TakesNumber));
        }
        ShowTool();
    }

    // --- undo and redo ---

    public void Undo()
    {
        EndStroke();
        var done = EditorSession.Current.History.Undo(Draft);
        UiSounds.Play(done ? "undo" : "error");
        AfterHistory(done ? "editor.said.undone" : "editor.said.nothing_to_undo");
    }

    public void Redo()
    {
        EndStroke();
        var done = EditorSession.Current.History.Redo(Draft);
        UiSounds.Play(done ? "redo" : "error");
        AfterHistory(done ? "editor.said.redone" : "editor.said.nothing_to_redo");
    }

    private void AfterHistory(string said)
    {
        if (TitleField is not null)
        {
            TitleField.Text = Draft.Title;
        }
        SetWorldPicture();
        ShowGoal();
        ShowUndo();
        Say(GameText.Get(said));
    }

    // --- the goal, the title, the look ---

    public void NextRelation()
    {
        Change(() => Draft.Relation = RelationOrder[(Array.IndexOf(RelationOrder, Draft.Relation) + 1) % RelationOrder.Length]);
        UiSounds.Click();
    }

    public void TargetUp() => SetTarget(Draft.Target + 1);

    public void TargetDown() => SetTarget(Draft.Target - 1);

    private void SetTarget(int n)
    {
        var clamped = Math.Clamp(n, EditorDraft.SmallestGoal, EditorDraft.LargestNumber);
        if (clamped == Draft.Target)
        {
            UiSounds.Play("error");
            return;
        }
        UiSounds.Click();
        Change(() => Draft.Target = clamped);
    }

    public void NextWorld()
    {
        UiSounds.Click();
        Change(() => Draft.World = Draft.World % 3 + 1);
        SetWorldPicture();
    }

    /// <summary>The title field changed: kept without line breaks or comment signs, at most <see cref="EditorDraft.TitleLength"/> letters.</summary>
    public void SetTitle(string text)
    {
        var clean = LevelWriter.Clean(text.Replace("#", "", StringComparison.Ordinal));
        clean = clean[..Math.Min(clean.Length, EditorDraft.TitleLength)];
        if (clean == Draft.Title)
        {
            return;
        }
        UiSounds.Play("type1");
        Change(() => Draft.Title = clean);
    }

    // A change of the goal, title or look is one undo step of its own.
    private void Change(Action change)
    {
        EditorSession.Current.History.Record(Draft.Copy());
        change();
        Draft.Touch();
        ShowGoal();
        ShowUndo();
    }

    // --- what is shown ---

    /// <summary>Writes a line to the child (empty clears it).</summary>
    public void Say(string text)
    {
        if (Status is not null && Status.Text != text)
        {
            Status.Text = text;
        }
    }

    private void SetWorldPicture()
    {
        if (WorldPicture is not null)
        {
            WorldPicture.Sprite = UiKit.Art($"ui/world_{Draft.World}");
        }
    }

    private void ShowGoal()
    {
        if (RelationLabel is not null)
        {
            RelationLabel.Text = GameText.Get("editor.relation." + Draft.Relation.ToString().ToLowerInvariant());
        }
        if (TargetLabel is not null)
        {
            TargetLabel.Text = NumberRules.Current.Number(Draft.Target);
        }
    }

    private void ShowTool()
    {
        if (NumberLabel is not null)
        {
            NumberLabel.Text = NumberRules.Current.Write(Tool.Operation is { } op ? EditorCheck.TileName(op.Tile(Number)) : Number.ToString(CultureInfo.InvariantCulture));
        }
        if (NumberTile is not null)
        {
            NumberTile.Sprite = UiKit.Art(Tool.Operation?.Sprite ?? EditorTile.All[0].Sprite);
        }
        var at = EditorTools.All.ToList().IndexOf(Tool);
        if (ToolMark is not null && at >= 0 && at < ToolButtons.Count)
        {
            ToolMark.Owner.Transform.SetParent(ToolButtons[at].Owner.Transform, keepWorld: false);
            ToolMark.Owner.SetActive(true);
        }
    }

    private void ShowUndo()
    {
        if (UndoButton is not null)
        {
            UndoButton.Interactable = EditorSession.Current.History.CanUndo;
        }
        if (RedoButton is not null)
        {
            RedoButton.Interactable = EditorSession.Current.History.CanRedo;
        }
    }
}
