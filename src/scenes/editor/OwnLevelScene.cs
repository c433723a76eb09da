using Toddo.Menus;
using Toddo.Platform.Core;
using Toddo.Puzzle;
using Toddo.Scenes.Play;

namespace Toddo.Scenes.Editor;

/// <summary>
/// Builds the scene of a level the player made: the real level scene, with undo, restart and hints,
/// whose menu and next buttons lead back to the editor and whose stars go to the own levels' stars
/// file (only for a saved level) instead of the worlds' save file.
/// </summary>
internal static class OwnLevelScene
{
    public static void Build(Scene scene)
    {
        var run = EditorSession.Current.Playing ?? new OwnLevelRun(EditorSession.Current.Draft.ToLevel("draft.level", SceneNames.OwnLevel, EditorCheck.StarsFor(1)), null, false);
        var level = run.Level with { Scene = SceneNames.OwnLevel, Next = SceneNames.Editor };
        var parts = LevelSceneBuilder.BuildParts(scene, level);
        parts.Panels.Flow.Pause.MenuScene = SceneNames.Editor;
        var solution = parts.Hud.Solution.GetComponent<Solution>()!;
        solution.KeepResult = stars =>
        {
            if (run.FileName is { } file)
            {
                OwnLevelStars.Keep(file, stars);
            }
        };
        // The stars held on the worlds' levels have nothing to say about this one.
        if (parts.Hud.Solution.GetComponent<InLevelStarCount>() is { } held)
        {
            held.Enabled = false;
        }
        // Nor do the figures of a world's level: a made level is no level of the worlds.
        foreach (var keeper in scene.AllObjects().Select(o => o.GetComponent<Players.LevelFiguresKeeper>()).OfType<Players.LevelFiguresKeeper>())
        {
            keeper.Goal = null;
        }
        // The start card names no world and level: this one is the player's own.
        if (scene.FindAny("LevelName")?.GetComponent<Platform.Ui.TextBox>() is { } heading)
        {
            heading.Text = Text.GameText.Get(run.FileName is null ? "editor.heading.trying" : "editor.heading.own");
        }
        EditorSession.Current.ShowList = run.BackToList;
    }
}
