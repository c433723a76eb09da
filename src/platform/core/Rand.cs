namespace Toddo.Platform.Core;

/// <summary>The random numbers of the engine running here (<see cref="EngineServices.Current"/>).</summary>
public static class Rand
{
    private static RandomSource Source => EngineServices.Current.Random;

    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Source.Value;

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>An integer in [min, max) (max excluded), or min when the range is empty.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);
}
