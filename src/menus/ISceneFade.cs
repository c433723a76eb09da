namespace Toddo.Menus;

/// <summary>
/// A cover over a scene change, fired with the triggers of <see cref="FadeAnimator"/>: "start"
/// before the change, "end" after it. The plain fade and the night fade both are one, so a loader
/// plays whichever it was given.
/// </summary>
internal interface ISceneFade
{
    /// <summary>"start" covers the screen, "end" uncovers it; other names are ignored.</summary>
    void SetTrigger(string name);
}
