namespace Toddo.Platform.Graphics;

/// <summary>
/// The full-screen glitch effect, read by the host each frame after the engine's tick. Every
/// value is 0 when off; with all five at 0 the effect costs nothing. Values above 0 grow the
/// effect; about 1 is strong. Negative and non-finite values count as 0.
/// </summary>
public static class GlitchSettings
{
    /// <summary>Rows of pixels slide sideways by a random amount (a bad analog signal).</summary>
    public static float ScanLineJitter { get; set; }

    /// <summary>The picture rolls upward, as when the vertical hold slips.</summary>
    public static float VerticalJump { get; set; }

    /// <summary>The whole picture shakes left and right.</summary>
    public static float HorizontalShake { get; set; }

    /// <summary>Red and blue drift apart from green.</summary>
    public static float ColorDrift { get; set; }

    /// <summary>Blocks of the picture are displaced and their colours broken (a digital fault).</summary>
    public static float DigitalIntensity { get; set; }

    /// <summary>True when every value is 0 (or not a usable number).</summary>
    public static bool IsOff =>
        Clean(ScanLineJitter) == 0 && Clean(VerticalJump) == 0 && Clean(HorizontalShake) == 0
        && Clean(ColorDrift) == 0 && Clean(DigitalIntensity) == 0;

    /// <summary>Turns the effect off.</summary>
    public static void Reset()
    {
        ScanLineJitter = 0;
        VerticalJump = 0;
        HorizontalShake = 0;
        ColorDrift = 0;
        DigitalIntensity = 0;
    }

    /// <summary>A value as the shader gets it: at least 0, and 0 for NaN or infinity.</summary>
    public static float Clean(float value) => float.IsFinite(value) && value > 0 ? value : 0f;
}
