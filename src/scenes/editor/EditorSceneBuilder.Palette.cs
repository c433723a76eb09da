/*
 * Builds the tool palette, the number picker and the status line, which stack beside the grid on a
 * wide window and under it on a tall one. Each is given a placement for both shapes. Clicks go to
 * the screen, which writes back through the labels, tile and mark stored on it here. All three
 * groups join Chrome, so they vanish while a level's picture is taken.
 */
using System.Numerics;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Editor;

internal sealed partial class EditorSceneBuilder
{
    /// <summary>
    /// Buttons of 88 at a pitch of 96 leave gaps of 8; on a tall window they are 118 at a pitch of
    /// 128.
    /// </summary>
    private const float ToolSize = 88f;
    private const float ToolPitchWide = 96f;
    private const float ToolPitchTall = 128f;
    private const int ColumnsWide = 5;
    private const int ColumnsTall = 7;

    /// <summary>
    /// Five by five places give 480 by 480 and room for 25 tools. The palette then ends at 630,
    /// just above the picker at 650, so a sixth row would cover the picker.
    /// </summary>
    private static readonly Vector2 PaletteWide = new(ColumnsWide * ToolPitchWide, 5 * ToolPitchWide);
    /// <summary>
    /// Seven by four places give 896 by 512 and room for 28 tools, ending at 1382 above the picker
    /// at 1400.
    /// </summary>
    private static readonly Vector2 PaletteTall = new(ColumnsTall * ToolPitchTall, 4 * ToolPitchTall);
    private static readonly Vector2 PickerSize = new(480f, BarHeight);
    private static readonly Vector2 StatusWide = new(480f, 150f);
    private static readonly Vector2 StatusTall = new(1040f, 110f);

    // Everything a level can hold, as buttons with the game's own pictures; the number under them.
    private void BuildPalette()
    {
        var palette = Placed(UiKit.Group(board, "EditorPalette", UiKit.TopRight, Vector2.Zero, PaletteWide),
            new Placement(UiKit.TopRight, new Vector2(-16f, -150f), PaletteWide),
            new Placement(UiKit.Top, new Vector2(0f, -870f), PaletteTall));
        var tools = EditorTools.All;
        var tallSize = new Vector2(ToolPitchTall - 10f, ToolPitchTall - 10f);
        for (var i = 0; i < tools.Count; i++)
        {
            // Declared inside the loop so each click handler keeps its own tool; reading tools[i]
            // in the handler would use the value i has after the loop.
            var tool = tools[i];
            var button = UiKit.IconButton(palette, "EditorTool_" + tool.Name, tool.Sprite, UiKit.TopLeft, Vector2.Zero, ToolSize, () => screen.PickTool(tool));
            // Remainder gives the column and whole division the row. Tool 12 lands in column 2,
            // row 2 at (192, -192) when wide, and in column 5, row 1 at (640, -128) when tall.
            Placed(button,
                new Placement(UiKit.TopLeft, new Vector2((i % ColumnsWide) * ToolPitchWide, -(i / ColumnsWide) * ToolPitchWide), new Vector2(ToolSize, ToolSize)),
                new Placement(UiKit.TopLeft, new Vector2((i % ColumnsTall) * ToolPitchTall, -(i / ColumnsTall) * ToolPitchTall), tallSize));
            // The icon fills its button as the picture fills its cell; a treadmill turns its way, a saw turning right is mirrored.
            var icon = button.Owner.Transform.Children[^1].Owner;
            // Anchors make the icon 68 percent of its button, so it follows the change from 88 to
            // 118 units. This needs the zero SizeDelta below, which would otherwise add to that
            // size.
            icon.GetComponent<UiRect>()!.AnchorMin = new Vector2(0.16f, 0.16f);
            icon.GetComponent<UiRect>()!.AnchorMax = new Vector2(0.84f, 0.84f);
            icon.GetComponent<UiRect>()!.SizeDelta = Vector2.Zero;
            icon.Transform.LocalEulerAngles = new Vector3(0f, 0f, tool.Thing == Levels.CellThing.Treadmill ? EditorGrid.Turn(tool.Direction) : 0f);
            icon.Transform.LocalScale = new Vector3(tool.Thing == Levels.CellThing.SawRight ? -1f : 1f, 1f, 1f);
            // Must keep the order of EditorTools.All, because ShowTool finds the button by the
            // tool's index there.
            screen.ToolButtons.Add(button);
        }
        // The negative inset lets the ring stand 8 units outside its parent. ShowTool moves it
        // under the chosen button, first when the screen's first frame runs.
        var mark = UiKit.Stretch(palette, "EditorToolMark", Vector2.Zero, Vector2.One, -8f).AddComponent<Image>();
        mark.Sprite = UiKit.Art("ui/focus_ring");
        mark.Type = mark.Sprite?.Border is not null ? ImageType.Sliced : ImageType.Simple;
        mark.Color = Palette.Leaf;
        // The ring lies over the chosen button, so it must let clicks through.
        mark.RaycastTarget = false;
        screen.ToolMark = mark.Rect;
        screen.Chrome.Add(palette);

        var picker = Placed(UiKit.Group(board, "EditorNumber", UiKit.TopRight, Vector2.Zero, PickerSize),
            new Placement(UiKit.TopRight, new Vector2(-16f, -650f), PickerSize),
            new Placement(UiKit.Top, new Vector2(0f, -1400f), PickerSize));
        // Going past either end only plays an error sound, as SetNumber clamps. If the current
        // tool takes no number, SetNumber also picks the first one that does.
        UiKit.IconButton(picker, "EditorNumberDown", "ui/icon_minus", UiKit.Left, new Vector2(20f, 0f), 100f, screen.NumberDown);
        var tile = UiKit.Picture(picker, "EditorNumberTile", "tiles/add", UiKit.Centre, Vector2.Zero, new Vector2(BarHeight, BarHeight));
        screen.NumberTile = tile;
        // The 2 matches the screen's starting Number; ShowTool replaces both text and tile picture
        // from the first frame on.
        screen.NumberLabel = UiKit.StretchLabel(tile.Owner, "EditorNumberValue", "2", new Vector2(0.12f, 0.15f), new Vector2(0.88f, 0.85f), 44f).Fitted(20f);
        UiKit.IconButton(picker, "EditorNumberUp", "ui/icon_plus", UiKit.Right, new Vector2(-20f, 0f), 100f, screen.NumberUp);
        screen.Chrome.Add(picker);

        var status = Placed(UiKit.Panel(board, "EditorStatus", UiKit.TopRight, Vector2.Zero, StatusWide),
            new Placement(UiKit.TopRight, new Vector2(-16f, -775f), StatusWide),
            new Placement(UiKit.Top, new Vector2(0f, -1530f), StatusTall));
        status.GetComponent<Image>()!.RaycastTarget = false;
        var text = UiKit.StretchLabel(status, "EditorStatusText", "", new Vector2(0.05f, 0.08f), new Vector2(0.95f, 0.92f), 32f).Fitted(18f);
        text.WordWrap = true;
        // Say writes its messages here, and an empty text clears the line while the panel stays.
        screen.Status = text;
        screen.Chrome.Add(status);
    }
}
