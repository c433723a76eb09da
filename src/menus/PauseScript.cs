using Toddo.Platform.Core;

namespace Toddo.Menus;

/// <summary>
/// The level's pause behaviour. Only the two flags that the win sequences set live here so far;
/// the pause menu completes the class (start panel, pausing, tips, leaving the level).
/// </summary>
public partial class PauseScript : Behaviour
{
    /// <summary>The space key pauses (true) or resumes (false); a win sequence sets it false.</summary>
    public bool SpaceBool = true;

    /// <summary>The level is over and the background music fades out; set 1.5 s after the win.</summary>
    public bool Complete;
}
