/*
 * Builds the two control bars round the editor's board: back button, title field and goal bar at
 * the top, and the action buttons at the bottom. Controls are wired to the screen object's
 * methods, and those whose text or picture can change are handed to it as fields, so screen and
 * board must exist before either method runs. The goal bar, the action bar and each action button
 * get two placements, the first for a wide window and the second for a tall one.
 */
using System.Numerics;
using Toddo.Platform.Ui;
using Toddo.Scenes.Text;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Editor;

internal sealed partial class EditorSceneBuilder
{
    private const float Gap = 14f;
    /// <summary>
    /// Also the side of the square icon buttons, so changing it changes the widths summed up in the
    /// goal bar.
    /// </summary>
    private const float BarHeight = 110f;

    /// <summary>
    /// The goal bar's contents take 856 of the 860: widths of 120, 96, 130, 96 and three times 110,
    /// with six gaps of 14. A further control needs a wider bar.
    /// </summary>
    private static readonly Vector2 GoalBarSize = new(860f, BarHeight);
    /// <summary>
    /// Six buttons of 245 with five spaces of 18 make exactly 1560.
    /// </summary>
    private static readonly Vector2 ActionBarWide = new(1560f, BarHeight);
    /// <summary>
    /// Three buttons of 330 with two spaces of 21 make 1032, and two rows of 110 with 30 between
    /// them make 250.
    /// </summary>
    private static readonly Vector2 ActionBarTall = new(1032f, 250f);

    // The way back and the title on the left; the goal, the look, undo and redo on the right
    // (under them on a tall window).
    private void BuildTopBar()
    {
        var back = UiKit.IconButton(board, "EditorBack", "ui/icon_back", UiKit.TopLeft, new Vector2(16f, -16f), BarHeight, screen.Back);
        screen.Chrome.Add(back.Owner);

        // Starts at 140, which is the back button's margin of 16, its width of 110 and one gap.
        var fieldBack = UiKit.Picture(board, "EditorTitleField", "ui/button", UiKit.TopLeft, new Vector2(140f, -16f), new Vector2(520f, BarHeight));
        // Lets the button picture stretch to the field's long shape.
        fieldBack.PreserveAspect = false;
        // The picture has to catch the pointer for a press on it to reach the input field on the
        // same object.
        fieldBack.RaycastTarget = true;
        var field = fieldBack.Owner.AddComponent<InputField>();
        // The same limit to which a title is cut when a draft is made from a level that was read.
        field.CharacterLimit = EditorDraft.TitleLength;
        field.TextComponent = UiKit.Label(fieldBack.Owner, "EditorTitleText", "", UiKit.Centre, Vector2.Zero, new Vector2(480f, 90f), 42f).Fitted(24f);
        field.Placeholder = UiKit.Label(fieldBack.Owner, "EditorTitlePlaceholder", GameText.Get("editor.title_placeholder"), UiKit.Centre, Vector2.Zero, new Vector2(480f, 90f), 38f, color: Palette.InkSoft).Fitted(22f);
        field.TextComponent.WordWrap = false;
        field.Placeholder.WordWrap = false;
        field.OnValueChanged.AddListener(screen.SetTitle);
        screen.TitleField = field;
        screen.Chrome.Add(fieldBack.Owner);

        // On a tall window the bar drops to 140 below the top edge, clear of the back button and
        // title, which end at 126.
        var goal = Placed(UiKit.Group(board, "EditorGoalBar", UiKit.TopRight, new Vector2(-16f, -16f), GoalBarSize),
            new Placement(UiKit.TopRight, new Vector2(-16f, -16f), GoalBarSize),
            new Placement(UiKit.Top, new Vector2(0f, -140f), GoalBarSize));
        // Left edge of the next control; each step adds the width just used and a gap, so a
        // changed width must be changed in its step too.
        var x = 0f;
        var relation = UiKit.TextButton(goal, "EditorRelation", "=", UiKit.TopLeft, new Vector2(x, 0f), new Vector2(120f, BarHeight), screen.NextRelation);
        screen.RelationLabel = relation.Owner.GetComponentInChildren<TextBox>();
        x += 120f + Gap;
        // The 96 high button sits 7 down to be centred in the 110 high bar.
        UiKit.IconButton(goal, "EditorTargetDown", "ui/icon_minus", UiKit.TopLeft, new Vector2(x, -7f), 96f, screen.TargetDown);
        x += 96f + Gap;
        var target = UiKit.Panel(goal, "EditorTarget", UiKit.TopLeft, new Vector2(x, 0f), new Vector2(130f, BarHeight));
        UiKit.StretchLabel(target, "EditorTargetCaption", GameText.Get("editor.goal"), new Vector2(0f, 0.62f), new Vector2(1f, 0.94f), 26f, color: Palette.InkSoft).Fitted(14f);
        screen.TargetLabel = UiKit.StretchLabel(target, "EditorTargetValue", "10", new Vector2(0f, 0.06f), new Vector2(1f, 0.66f), 48f).Fitted(24f);
        x += 130f + Gap;
        UiKit.IconButton(goal, "EditorTargetUp", "ui/icon_plus", UiKit.TopLeft, new Vector2(x, -7f), 96f, screen.TargetUp);
        x += 96f + Gap;
        var world = UiKit.IconButton(goal, "EditorWorld", "ui/world_1", UiKit.TopLeft, new Vector2(x, 0f), BarHeight, screen.NextWorld);
        // Takes the button's last child as the world picture, so a child added after the icon
        // would be picked instead.
        screen.WorldPicture = world.Owner.Transform.Children[^1].Owner.GetComponent<Image>();
        x += BarHeight + Gap;
        screen.UndoButton = UiKit.IconButton(goal, "EditorUndo", "ui/icon_undo", UiKit.TopLeft, new Vector2(x, 0f), BarHeight, screen.Undo);
        x += BarHeight + Gap;
        screen.RedoButton = UiKit.IconButton(goal, "EditorRedo", "ui/icon_redo", UiKit.TopLeft, new Vector2(x, 0f), BarHeight, screen.Redo);
        screen.Chrome.Add(goal);
    }

    // Try, check, save, share, my levels, bring in: one row along the bottom, or two on a tall window.
    private void BuildActions()
    {
        var bar = Placed(UiKit.Group(board, "EditorActions", UiKit.Bottom, new Vector2(0f, 16f), ActionBarWide),
            new Placement(UiKit.Bottom, new Vector2(0f, 16f), ActionBarWide),
            new Placement(UiKit.Bottom, new Vector2(0f, 16f), ActionBarTall));
        (string Name, string Key, Action Act)[] actions =
        [
            ("EditorTry", "editor.try", screen.Try),
            ("EditorCheck", "editor.check", screen.Check),
            ("EditorSave", "editor.save", screen.Save),
            ("EditorShare", "editor.share", screen.Share),
            ("EditorMyLevels", "editor.my_levels", () => screen.ListPage?.Open()),
            ("EditorImport", "editor.import", () => screen.ImportPage?.Open()),
        ];
        // The order of the array decides the places, and the first entry alone is the primary
        // button. The list and import entries look up their page when pressed, so those pages may
        // be set after this bar is built.
        for (var i = 0; i < actions.Length; i++)
        {
            var (name, key, act) = actions[i];
            var wideSize = new Vector2(245f, BarHeight);
            var tallSize = new Vector2(330f, BarHeight);
            // Wide, the buttons stand 263 apart in one row. Tall, the remainder gives the column
            // and the whole division the row: entry 4 goes to column 1, row 1, at (351, -140).
            Placed(UiKit.TextButton(bar, name, GameText.Get(key), UiKit.TopLeft, Vector2.Zero, wideSize, primary: i == 0, act),
                new Placement(UiKit.TopLeft, new Vector2(i * (wideSize.X + 18f), 0f), wideSize),
                new Placement(UiKit.TopLeft, new Vector2((i % 3) * (tallSize.X + 21f), -(i / 3) * (BarHeight + 30f)), tallSize));
        }
        screen.Chrome.Add(bar);
    }
}
