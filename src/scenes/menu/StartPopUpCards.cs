using Toddo.Platform.Core;
using Toddo.Progress;

namespace Toddo.Scenes.Menu;

/// <summary>The start menu's pop-up layer picks its card when shown: a hello for a new game, a thank-you once the outro has played.</summary>
internal class StartPopUpCards : Behaviour
{
    public SceneObject? Welcome;
    public SceneObject? TheEnd;

    protected override void OnActivate()
    {
        var finished = StorySteps.Read() >= StoryProgress.OutroShown;
        Welcome?.SetActive(!finished);
        TheEnd?.SetActive(finished);
    }
}
