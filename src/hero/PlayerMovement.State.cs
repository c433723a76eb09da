namespace Toddo.Hero;

/// <summary>The hero's shared step permission; lives on across scene loads for the whole run (in the game's <see cref="SharedState"/>).</summary>
internal partial class PlayerMovement
{
    /// <summary>The hero may take a new step; portals and treadmills clear it while they carry the hero.</summary>
    public static bool moving
    {
        get => GameContext.Current.Shared.Moving;
        set => GameContext.Current.Shared.Moving = value;
    }
}
