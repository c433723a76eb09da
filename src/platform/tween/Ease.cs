namespace Toddo.Platform.Tween;

/// <summary>The shape of a tween's progress over its time. Every curve runs from 0 at the start to 1 at the end, except <see cref="Punch"/>.</summary>
public enum Ease
{
    /// <summary>Constant speed (the default).</summary>
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutCubic,
    InOutCirc,
    /// <summary>Overshoots and springs back and forth before it settles at the end.</summary>
    OutElastic,
    /// <summary>Overshoots a little, then comes back to the end.</summary>
    OutBack,
    /// <summary>Swings out towards the end value, oscillates with falling strength and settles back at the start.</summary>
    Punch,
}
