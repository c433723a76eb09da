namespace Toddo.Story;

internal sealed partial class CutsceneManager
{
    /// <summary>
    /// Scales the cutscenes' waits: set to 0.6 by cutscene one's first screen and never reset, so it
    /// stays so for the rest of the run. 1 when the program starts.
    /// </summary>
    public static float SpeedWaitMultiplier
    {
        get => GameContext.Current.Shared.CutsceneSpeedWaitMultiplier;
        set => GameContext.Current.Shared.CutsceneSpeedWaitMultiplier = value;
    }
}
