using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Editor;

/// <summary>
/// Keeps the editor's grid as big as its box allows with square cells, centred in the box; the box
/// itself spans one region of a wide window and another of a tall one.
/// </summary>
internal class GridFit : Behaviour
{
    public StretchBox Wide;
    public StretchBox Tall;

    /// <summary>The grid inside the box.</summary>
    public UiRect? Grid;

    private UiRect? box;
    private bool? tall;
    private Vector2 fitted;

    protected override void OnActivate() => Fit(force: true);

    protected override void OnFrame() => Fit(force: false);

    public void Fit(bool force)
    {
        box ??= Owner.GetComponent<UiRect>();
        if (box is null || Grid is null)
        {
            return;
        }
        var isTall = ScreenShape.IsTall;
        if (force || tall != isTall)
        {
            tall = isTall;
            (isTall ? Tall : Wide).ApplyTo(box);
        }
        var room = box.Size;
        if (!force && room == fitted)
        {
            return;
        }
        fitted = room;
        var cell = MathF.Max(1f, MathF.Min(room.X / EditorDraft.Columns, room.Y / EditorDraft.Rows));
        new Placement(UiKit.Centre, Vector2.Zero, new Vector2(cell * EditorDraft.Columns, cell * EditorDraft.Rows)).ApplyTo(Grid);
    }
}
