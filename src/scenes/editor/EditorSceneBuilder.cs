using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Editor;

/// <summary>
/// Builds the editor: the grid over the whole board, the palette and its number, the goal, title
/// and look above, the actions below, and the cards that open over it (a check's verdict, the
/// thinking card, "My levels", bringing a level in, the question before replacing one). Wide
/// windows put the palette beside the grid, tall ones under it.
/// </summary>
internal sealed partial class EditorSceneBuilder
{
    private readonly Scene scene;
    private readonly EditorScreen screen;
    private readonly SceneObject board;
    private readonly SceneObject cards;

    private EditorSceneBuilder(Scene scene)
    {
        this.scene = scene;
        var camera = scene.Camera;
        camera.Background = Palette.Sky;
        camera.BackgroundBottom = Palette.SkyLow;
        UiSounds.AddTo(scene);
        var boardCanvas = UiKit.Canvas(scene, "EditorCanvas", 10);
        // The arrows move the grid's cursor here, not a ring over the buttons.
        boardCanvas.KeyboardNavigation = false;
        board = UiKit.Fill(boardCanvas.Owner, "EditorBoard");
        screen = board.AddComponent<EditorScreen>();
        cards = UiKit.Canvas(scene, "EditorCards", 20).Owner;
    }

    public static void Build(Scene scene) => new EditorSceneBuilder(scene).BuildAll();

    private void BuildAll()
    {
        var backdrop = UiKit.Picture(board, "EditorBackdrop", "ui/sky_day", UiKit.Centre, Vector2.Zero, new Vector2(1920f, 1080f));
        backdrop.PreserveAspect = false;
        backdrop.Owner.AddComponent<CoverFit>();
        BuildGrid();
        BuildTopBar();
        BuildPalette();
        BuildActions();
        BuildCards();
        var keys = board.AddComponent<EditorKeys>();
        keys.Screen = screen;
        foreach (Transform card in cards.Transform.Children)
        {
            keys.Cards.Add(card.Owner);
        }
        if (EditorSession.Current.ShowList)
        {
            EditorSession.Current.ShowList = false;
            screen.ListPage?.Open();
        }
    }

    /// <summary>A kit button placed one way on a wide window and another on a tall one.</summary>
    private static Button Placed(Button button, Placement wide, Placement tall)
    {
        ShapePlacement.Add(button.Owner, wide, tall);
        return button;
    }

    private static SceneObject Placed(SceneObject obj, Placement wide, Placement tall)
    {
        ShapePlacement.Add(obj, wide, tall);
        return obj;
    }
}
