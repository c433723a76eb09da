using System.Numerics;
using Toddo.Puzzle;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

public sealed partial class LevelSceneBuilder
{
    private LevelHistory BuildHistory()
    {
        var historyObject = scene.Create("History");
        var history = historyObject.AddComponent<LevelHistory>();
        history.UndoSound = EffectSource(historyObject, "undo");
        history.RestartSound = EffectSource(historyObject, "restart");
        return history;
    }

    /// <summary>The buttons that mend a mistake: undo and restart, bottom left, away from the pad.</summary>
    private PlayAidsParts BuildPlayAids(HudParts hud, LevelHistory history)
    {
        var root = UiKit.Group(hud.PlayPanel, "PlayAids", UiKit.BottomLeft, new Vector2(30f, 30f), new Vector2(420f, 150f));
        var undo = UiKit.IconButton(root, "UndoButton", "ui/icon_undo", UiKit.BottomLeft, Vector2.Zero, 150f, history.Undo);
        var restart = UiKit.IconButton(root, "RestartButton", "ui/icon_restart", UiKit.BottomLeft, new Vector2(175f, 0f), 120f, history.Restart);
        return new PlayAidsParts(history, root, undo, restart);
    }

    private static void WirePlayAids(PlayAidsParts aids, HeroParts hero, PadParts pad, HudParts hud)
    {
        var history = aids.History;
        history.Hero = hero.Movement;
        history.Goal = hud.Solution.GetComponent<Solution>();
        history.Controls = pad.Pad;
        hero.Movement.History = history;
        // Hidden with the pad while the win sequence runs.
        if (history.Goal is { } goal)
        {
            goal.Buttons = [.. goal.Buttons, aids.Root];
        }
    }
}
