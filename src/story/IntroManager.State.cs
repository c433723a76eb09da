namespace Toddo.Story;

internal sealed partial class IntroManager
{
    /// <summary>Scales the screen routines' waits; each routine sets it when it starts. 1 when the program starts.</summary>
    public static float SpeedWaitMultiplier
    {
        get => GameContext.Current.Shared.IntroSpeedWaitMultiplier;
        set => GameContext.Current.Shared.IntroSpeedWaitMultiplier = value;
    }
}
