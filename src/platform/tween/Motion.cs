using Toddo.Platform.Core;

namespace Toddo.Platform.Tween;

/// <summary>
/// The player's wish for a calmer screen. While <see cref="Reduced"/> is set, the tweens that only
/// jiggle (a punch pulse, an endless spin or pulse) are not started at all: their objects stay as
/// they are. The game sets it from its settings; fades and slides still run. One per engine
/// (<see cref="EngineServices.MotionReduced"/>).
/// </summary>
public static class Motion
{
    public static bool Reduced
    {
        get => EngineServices.Current.MotionReduced;
        set => EngineServices.Current.MotionReduced = value;
    }
}
