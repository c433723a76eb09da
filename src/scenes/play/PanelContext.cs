using Toddo.Platform.Core;
using Toddo.Scenes.Levels;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Play;

/// <summary>What every panel builder of a level is given: the canvas the panels hang on, the level, and the flow its buttons call.</summary>
internal sealed record PanelContext(SceneObject Canvas, LevelFile Level, LevelFlow Flow)
{
    public bool Night => Level.Night;

    /// <summary>A full-screen panel root over a shade that dims the level.</summary>
    public SceneObject Screen(string name)
    {
        var root = UiKit.Fill(Canvas, name);
        UiKit.Shade(root, name + "Shade");
        return root;
    }
}
