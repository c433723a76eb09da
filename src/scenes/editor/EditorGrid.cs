/*
 * Turns presses and drags over the board into brush strokes and draws the board from the draft in
 * EditorScreen.Draft. A press on a cell opens a stroke on the screen object, later frames paint
 * the cell under the held pointer, and the first frame that finds it released closes the stroke.
 * The same frame method then compares the draft and the cursor with what was last shown and
 * redraws on a difference. CellAt and Span convert in opposite directions between points and
 * cells, both turning the vertical axis, since row 0 is at the top while the fractions grow
 * upwards.
 */
using System.Numerics;
using Toddo.Hero;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;
using Toddo.Puzzle;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Play;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Editor;

/// <summary>
/// The editor's grid: draws the draft whenever it changed, shows the keyboard's cursor, and paints
/// with the brush where the pointer goes down and wherever it is dragged while held (mouse or touch).
/// </summary>
internal class EditorGrid : Behaviour, IPointerDownHandler
{
    public EditorScreen? Screen;

    /// <summary>The cells' pictures, row by row from the top.</summary>
    public EditorCellView[] Cells = [];

    public UiRect? Hero;
    public UiRect? Cursor;

    private UiRect? rect;
    /// <summary>
    /// True from a press on a cell until a frame finds the pointer released. Leaving the grid does
    /// not end the stroke, so painting goes on when the drag comes back.
    /// </summary>
    private bool painting;
    /// <summary>
    /// A draft's version starts at 0 and counts up, so -1 makes the first frame draw the board.
    /// </summary>
    private int shownVersion = -1;
    private int shownWorld;
    private CellPos shownCursor = new(-1, -1);

    protected override void OnCreate() => rect = Owner.GetComponent<UiRect>();

    public void OnPointerDown(PointerData pointer)
    {
        if (Screen is null || CellAt(pointer.Position) is not { } at)
        {
            return;
        }
        painting = true;
        // The stroke must be open before its first cell is painted, since undo takes a whole
        // stroke back as one change.
        Screen.BeginStroke();
        Screen.PaintAt(at);
    }

    protected override void OnFrame()
    {
        if (painting && Screen is not null)
        {
            if (!Pointer.Held)
            {
                painting = false;
                Screen.EndStroke();
            }
            else if (CellAt(Pointer.Position) is { } at)
            {
                Screen.PaintAt(at);
            }
        }
        // Comes after the painting, so that a cell changed in this frame is also drawn in it.
        var draft = EditorScreen.Draft;
        // The world is compared as well because setting it does not raise the version by itself.
        if (draft.Version != shownVersion || draft.World != shownWorld)
        {
            Show(draft);
        }
        if (Screen is not null && Screen.Cursor != shownCursor && Cursor is not null)
        {
            shownCursor = Screen.Cursor;
            Place(Cursor, shownCursor);
        }
    }

    /// <summary>The cell under a screen point, or null off the grid.</summary>
    public CellPos? CellAt(Vector2 screen)
    {
        if (rect is null)
        {
            return null;
        }
        var n = rect.ScreenToNormalized(screen);
        // The upper bounds are left out: an X of exactly 1 would give column 13, one past the
        // last.
        if (n.X < 0f || n.Y < 0f || n.X >= 1f || n.Y >= 1f)
        {
            return null;
        }
        // The casts cut off the fraction: the point (0.5, 0.9) gives column 6 from 6.5 and row 0
        // from 0.7.
        return new CellPos((int)(n.X * EditorDraft.Columns), (int)((1f - n.Y) * EditorDraft.Rows));
    }

    /// <summary>Where a cell lies on the grid, as fractions of it (for placing its pictures).</summary>
    public static (Vector2 Min, Vector2 Max) Span(CellPos p) => (
        new Vector2(p.Column / (float)EditorDraft.Columns, 1f - ((p.Row + 1) / (float)EditorDraft.Rows)),
        new Vector2((p.Column + 1) / (float)EditorDraft.Columns, 1f - (p.Row / (float)EditorDraft.Rows)));

    /// <summary>
    /// Sets only the anchors, as fractions of the parent, so the target must be a child of the
    /// grid's rectangle to land on the cell.
    /// </summary>
    private static void Place(UiRect target, CellPos p)
    {
        var (min, max) = Span(p);
        target.AnchorMin = min;
        target.AnchorMax = max;
    }

    private void Show(EditorDraft draft)
    {
        shownVersion = draft.Version;
        shownWorld = draft.World;
        var look = WorldLook.For(draft.World, night: false);
        var i = 0;
        foreach (var p in draft.Positions())
        {
            // Cells is matched to the draft purely by order, row by row from the top; with fewer
            // views than cells, the rest go undrawn.
            if (i >= Cells.Length)
            {
                break;
            }
            ShowCell(Cells[i++], draft[p], look);
        }
        if (Hero is not null)
        {
            Place(Hero, draft.Hero);
        }
    }

    /// <summary>
    /// The views are reused from one drawing to the next, so each property is set in both cases;
    /// otherwise a cell that lost its treadmill would keep the turn, or one that lost its zone the
    /// picture.
    /// </summary>
    private static void ShowCell(EditorCellView view, LevelCell cell, WorldLook look)
    {
        view.Ground.Sprite = cell.Thing switch
        {
            CellThing.Wall => UiKit.Art(look.Wall),
            CellThing.Void => null,
            _ => UiKit.Art(look.Floor),
        };
        // Void has no sprite but keeps a visible colour, unlike an empty zone or thing, which is
        // hidden with alpha 0.
        view.Ground.Color = cell.Thing == CellThing.Void ? Palette.Shade : Color.White;
        view.Zone.Sprite = cell.Zone switch
        {
            ZoneMode.Add => UiKit.Art("objects/zone_add"),
            ZoneMode.Subtract or ZoneMode.FixedSubtract => UiKit.Art("objects/zone_subtract"),
            _ => null,
        };
        view.Zone.Color = cell.Zone is null ? Color.White.WithAlpha(0f) : Color.White;
        var sprite = ThingSprite(cell);
        view.Thing.Sprite = sprite is null ? null : UiKit.Art(sprite);
        view.Thing.Color = sprite is null ? Color.White.WithAlpha(0f) : Color.White;
        view.Thing.Owner.Transform.LocalEulerAngles = new Vector3(0f, 0f, cell.Thing == CellThing.Treadmill ? Turn(cell.Direction) : 0f);
        // Both saws share one sprite; a negative X scale mirrors it for the right one.
        view.Thing.Owner.Transform.LocalScale = new Vector3(cell.Thing == CellThing.SawRight ? -1f : 1f, 1f, 1f);
        view.Number.Text = cell is { Thing: CellThing.Tile, Tile: { } tile } ? NumberRules.Current.Write(EditorCheck.TileName(tile)) : "";
        // Pairs are stored as the digits '0' to '9' but shown from 1, so '0' reads "1" and '9'
        // reads "10".
        view.Pair.Text = cell.Thing == CellThing.Portal ? ((cell.PortalPair - '0') + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    /// <summary>The picture of what stands on a cell, or null for bare ground.</summary>
    public static string? ThingSprite(LevelCell cell) => cell.Thing switch
    {
        CellThing.Tile => EditorTile.Of(cell.Tile!).Sprite,
        CellThing.Portal => "objects/portal_0",
        CellThing.Treadmill => "objects/treadmill_0",
        CellThing.Drill => "objects/drill",
        CellThing.BreakableWall => "objects/wall_break",
        CellThing.ColorSwitch => "objects/color_switch_0",
        CellThing.RedWall => "objects/wall_red_closed",
        CellThing.BlueWall => "objects/wall_blue_closed",
        CellThing.ToggleWallSwitch => "objects/wall_switch_up",
        CellThing.SingleWallSwitch => "objects/wall_switch_down",
        CellThing.SawLeft or CellThing.SawRight => "objects/saw",
        CellThing.Secret => "objects/secret_entry",
        _ => null,
    };

    /// <summary>The treadmill picture runs to the right; it turns to the way it pushes (angles anticlockwise).</summary>
    public static float Turn(Direction d) => d switch
    {
        Direction.Up => 90f,
        Direction.Left => 180f,
        Direction.Down => -90f,
        _ => 0f,
    };
}
