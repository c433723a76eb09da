/*
 * Builds the board's grid and the title panel used when a level's picture is taken. GridFit gets
 * the frame and a box for each window shape, while EditorGrid gets the cell views, hero and cursor
 * that stand for the draft. Pointer input is meant for one surface behind the cells, so the images
 * laid over it ignore raycasts.
 */
using System.Numerics;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Editor;

internal sealed partial class EditorSceneBuilder
{
    // The grid's box: left of the palette on a wide window, between the goal and the palette on a tall one.
    private static readonly StretchBox WideGridBox = new(Vector2.Zero, Vector2.One, new Vector2(16f, 140f), new Vector2(-528f, -150f));
    /// <summary>
    /// Anchored to the top edge, this box runs from 270 to 850 units down, just clear of the tall
    /// palette, which starts at 870.
    /// </summary>
    private static readonly StretchBox TallGridBox = new(new Vector2(0f, 1f), Vector2.One, new Vector2(16f, -850f), new Vector2(-16f, -270f));

    private void BuildGrid()
    {
        var box = UiKit.Fill(board, "EditorGridBox");
        var frame = UiKit.Panel(box, "EditorGridFrame", UiKit.Centre, Vector2.Zero, new Vector2(1300f, 700f));
        frame.GetComponent<Image>()!.RaycastTarget = false;
        var gridObject = UiKit.Stretch(frame, "EditorGrid", Vector2.Zero, Vector2.One, 14f);
        var surface = gridObject.AddComponent<Image>();
        surface.Sprite = null;
        surface.Color = Palette.Ink.WithAlpha(0.15f);
        // The one raycast target in the grid: it sits on the same object as EditorGrid, so presses
        // anywhere on the cells land there.
        surface.RaycastTarget = true;
        var fit = box.AddComponent<GridFit>();
        (fit.Wide, fit.Tall) = (WideGridBox, TallGridBox);
        fit.Grid = frame.GetComponent<UiRect>();
        // Runs only after both boxes and the frame are set, since it works from them.
        fit.Fit(force: true);

        var grid = gridObject.AddComponent<EditorGrid>();
        grid.Screen = screen;
        var views = new List<EditorCellView>();
        // Cells are made once, in the order of Positions, and Cells keeps that order. Opening a
        // level changes the same draft in place, so the views are not rebuilt.
        foreach (var p in EditorSession.Current.Draft.Positions())
        {
            // Span's result is used as anchors, so a cell keeps its share of the grid at whatever
            // size the frame has.
            var (min, max) = EditorGrid.Span(p);
            var name = $"EditorCell_{p.Column}_{p.Row}";
            var ground = UiKit.Stretch(gridObject, name, min, max).AddComponent<Image>();
            ground.RaycastTarget = false;
            var zone = UiKit.Fill(ground.Owner, name + "Zone").AddComponent<Image>();
            zone.RaycastTarget = false;
            var thing = UiKit.Stretch(ground.Owner, name + "Thing", Vector2.Zero, Vector2.One, 4f).AddComponent<Image>();
            thing.RaycastTarget = false;
            thing.PreserveAspect = true;
            var number = UiKit.StretchLabel(ground.Owner, name + "Number", "", new Vector2(0.1f, 0.12f), new Vector2(0.9f, 0.88f), 40f).Fitted(16f);
            // Takes the upper right corner of the cell, from 55 to 98 percent both ways, over the
            // larger number label.
            var pair = UiKit.StretchLabel(ground.Owner, name + "Pair", "", new Vector2(0.55f, 0.55f), new Vector2(0.98f, 0.98f), 26f).Fitted(12f);
            pair.Color = Palette.White;
            views.Add(new EditorCellView(ground, zone, thing, number, pair));
        }
        grid.Cells = [.. views];
        var hero = UiKit.Stretch(gridObject, "EditorHero", Vector2.Zero, Vector2.One).AddComponent<Image>();
        hero.Sprite = UiKit.Art("hero/default/idle_0");
        hero.PreserveAspect = true;
        hero.RaycastTarget = false;
        grid.Hero = hero.Rect;
        var cursor = UiKit.Stretch(gridObject, "EditorCursor", Vector2.Zero, Vector2.One).AddComponent<Image>();
        cursor.Sprite = UiKit.Art("ui/focus_ring");
        // A sprite with a border is sliced so the ring's corners keep their shape when stretched;
        // a missing sprite falls to Simple.
        cursor.Type = cursor.Sprite?.Border is not null ? ImageType.Sliced : ImageType.Simple;
        cursor.RaycastTarget = false;
        grid.Cursor = cursor.Rect;
        // The cursor is hidden for the picture; the hero is left out of Chrome and so stays
        // visible in it.
        screen.Chrome.Add(cursor.Owner);

        // Over the top bar in the level's picture: its title and goal.
        var title = UiKit.Panel(board, "EditorPictureTitle", UiKit.Top, new Vector2(0f, -16f), new Vector2(1200f, 120f));
        Placed(title, new Placement(UiKit.Top, new Vector2(0f, -16f), new Vector2(1200f, 120f)), new Placement(UiKit.Top, new Vector2(0f, -60f), new Vector2(1040f, 160f)));
        var label = UiKit.StretchLabel(title, "EditorPictureTitleText", "", Vector2.Zero, Vector2.One, 60f).Fitted(28f);
        // Works the opposite way to Chrome: TakePicture writes the label, shows this panel for one
        // frame and hides it again.
        title.SetActive(false);
        screen.PictureTitle = title;
        screen.PictureLabel = label;
    }
}
