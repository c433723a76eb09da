namespace Toddo.Story;

internal sealed partial class OutroManager
{
    /// <summary>Scales the outro's waits; most screens set it to 0.6 when they start. 1 when the program starts.</summary>
    public static float SpeedWaitMultiplier
    {
        get => GameContext.Current.Shared.OutroSpeedWaitMultiplier;
        set => GameContext.Current.Shared.OutroSpeedWaitMultiplier = value;
    }
}
