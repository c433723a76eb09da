using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Puzzle;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

public sealed partial class LevelSceneBuilder
{
    private SceneObject playAids = null!;
    private LevelHistory history = null!;

    private void BuildHistory()
    {
        var historyObject = scene.Create("History");
        history = historyObject.AddComponent<LevelHistory>();
        history.UndoSound = EffectSource(historyObject, "undo");
        history.RestartSound = EffectSource(historyObject, "restart");
    }

    /// <summary>The buttons that mend a mistake: undo and restart, bottom left, away from the pad.</summary>
    private void BuildPlayAids()
    {
        playAids = UiKit.Group(playPanel, "PlayAids", UiKit.BottomLeft, new Vector2(30f, 30f), new Vector2(420f, 150f));
        UiKit.IconButton(playAids, "UndoButton", "ui/icon_undo", UiKit.BottomLeft, Vector2.Zero, 150f, history.Undo);
        UiKit.IconButton(playAids, "RestartButton", "ui/icon_restart", UiKit.BottomLeft, new Vector2(175f, 0f), 120f, history.Restart);
    }

    private void WirePlayAids()
    {
        history.Hero = movement;
        history.Goal = solution;
        history.Controls = pad;
        movement.History = history;
        solution.Buttons = [.. solution.Buttons, playAids];
    }
}
