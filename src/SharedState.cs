namespace Toddo;

/// <summary>
/// The values the game's scenes share across scene loads for the whole run: the menu's world and
/// night flag, the hero's step permission, the star total, the chosen skin, the story's speed-ups
/// and the menu's shine flags. Each keeps its name as a static of its owner (in the owner's
/// <c>.State.cs</c>); the values themselves live here, one set per game (<see cref="GameContext.Shared"/>),
/// so two games in one process never see each other's.
/// </summary>
internal sealed class SharedState
{
    public SharedState() => Reset();

    public int World { get; set; }

    public bool ShadowWorld { get; set; }

    public bool TutorialDue { get; set; }

    public bool Moving { get; set; }

    public int StarComplete { get; set; }

    public int SelectedSkin { get; set; }

    public bool NightButtonShine { get; set; }

    public bool SkinButtonShine { get; set; }

    public float IntroSpeedWaitMultiplier { get; set; }

    public float CutsceneSpeedWaitMultiplier { get; set; }

    public float OutroSpeedWaitMultiplier { get; set; }

    /// <summary>Every value as the program starts with it: the start menu by day, the hero free to step, no stars, no speed-up.</summary>
    public void Reset()
    {
        World = 0;
        ShadowWorld = false;
        TutorialDue = false;
        Moving = true;
        StarComplete = 0;
        SelectedSkin = 0;
        NightButtonShine = false;
        SkinButtonShine = false;
        IntroSpeedWaitMultiplier = 1f;
        CutsceneSpeedWaitMultiplier = 1f;
        OutroSpeedWaitMultiplier = 1f;
    }
}
