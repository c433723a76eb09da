using Toddo.Menus;
using Toddo.Platform.Core;

namespace Toddo.Secrets;

/// <summary>
/// Hands a loader the night fade: after <see cref="ShadowLoader"/> the loader's next fade is the
/// night one. It also empties the scene to load, so a caller that wants a scene names it after.
/// </summary>
internal class ShadowTransition : Behaviour
{
    public LevelLoader? lvlLoader;
    public ISceneFade? ShadowAnimator;

    public void ShadowLoader()
    {
        if (lvlLoader is null)
        {
            return;
        }
        lvlLoader.LoadScene = "";
        lvlLoader.transition = ShadowAnimator;
    }
}
