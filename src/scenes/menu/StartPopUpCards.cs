using Toddo.Platform.Core;
using Toddo.Platform.Storage;
using Toddo.Progress;

namespace Toddo.Scenes.Menu;

/// <summary>The start menu's pop-up layer picks its card when shown: a hello for a new game, a thank-you once the outro has played.</summary>
internal class StartPopUpCards : Behaviour
{
    public SceneObject? Welcome;
    public SceneObject? TheEnd;

    /// <summary>The story progress from which the thank-you shows instead of the hello.</summary>
    public const int OutroShown = 7;

    protected override void OnActivate()
    {
        var finished = Preferences.GetInt(PreferenceKeys.Intro) >= OutroShown;
        Welcome?.SetActive(!finished);
        TheEnd?.SetActive(finished);
    }
}
