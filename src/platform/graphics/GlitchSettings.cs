using Toddo.Platform.Core;

namespace Toddo.Platform.Graphics;

/// <summary>The glitch effect of the engine running here (<see cref="EngineServices.Glitch"/>; see <see cref="GlitchValues"/>).</summary>
public static class GlitchSettings
{
    private static GlitchValues Values => EngineServices.Current.Glitch;

    /// <inheritdoc cref="GlitchValues.ScanLineJitter"/>
    public static float ScanLineJitter
    {
        get => Values.ScanLineJitter;
        set => Values.ScanLineJitter = value;
    }

    /// <inheritdoc cref="GlitchValues.VerticalJump"/>
    public static float VerticalJump
    {
        get => Values.VerticalJump;
        set => Values.VerticalJump = value;
    }

    /// <inheritdoc cref="GlitchValues.HorizontalShake"/>
    public static float HorizontalShake
    {
        get => Values.HorizontalShake;
        set => Values.HorizontalShake = value;
    }

    /// <inheritdoc cref="GlitchValues.ColorDrift"/>
    public static float ColorDrift
    {
        get => Values.ColorDrift;
        set => Values.ColorDrift = value;
    }

    /// <inheritdoc cref="GlitchValues.DigitalIntensity"/>
    public static float DigitalIntensity
    {
        get => Values.DigitalIntensity;
        set => Values.DigitalIntensity = value;
    }

    /// <inheritdoc cref="GlitchValues.IsOff"/>
    public static bool IsOff => Values.IsOff;

    /// <inheritdoc cref="GlitchValues.Reset"/>
    public static void Reset() => Values.Reset();

    /// <summary>A value as the shader gets it: at least 0, and 0 for NaN or infinity.</summary>
    public static float Clean(float value) => float.IsFinite(value) && value > 0 ? value : 0f;
}
