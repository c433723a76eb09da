namespace Toddo.Platform.Graphics;

/// <summary>
/// One engine's full-screen glitch effect, read by the host each frame after the engine's tick. Every
/// value is 0 when off; with all five at 0 the effect costs nothing. Values above 0 grow the
/// effect; about 1 is strong. Negative and non-finite values count as 0.
/// </summary>
public sealed class GlitchValues
{
    /// <summary>Rows of pixels slide sideways by a random amount (a bad analog signal).</summary>
    public float ScanLineJitter { get; set; }

    /// <summary>The picture rolls upward, as when the vertical hold slips.</summary>
    public float VerticalJump { get; set; }

    /// <summary>The whole picture shakes left and right.</summary>
    public float HorizontalShake { get; set; }

    /// <summary>Red and blue drift apart from green.</summary>
    public float ColorDrift { get; set; }

    /// <summary>Blocks of the picture are displaced and their colours broken (a digital fault).</summary>
    public float DigitalIntensity { get; set; }

    /// <summary>True when every value is 0 (or not a usable number).</summary>
    public bool IsOff =>
        GlitchSettings.Clean(ScanLineJitter) == 0 && GlitchSettings.Clean(VerticalJump) == 0 && GlitchSettings.Clean(HorizontalShake) == 0
        && GlitchSettings.Clean(ColorDrift) == 0 && GlitchSettings.Clean(DigitalIntensity) == 0;

    /// <summary>Turns the effect off.</summary>
    public void Reset()
    {
        ScanLineJitter = 0;
        VerticalJump = 0;
        HorizontalShake = 0;
        ColorDrift = 0;
        DigitalIntensity = 0;
    }

}
