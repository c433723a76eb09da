namespace Toddo.Hero;

public partial class PlayerMovement
{
    /// <summary>
    /// The hero may take new steps. Portals and treadmills hold it false while they carry the hero;
    /// the hero sets it true again on its first frame. Lives on across scene loads.
    /// </summary>
    public static bool moving = true;
}
