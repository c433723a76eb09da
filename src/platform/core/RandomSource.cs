namespace Toddo.Platform.Core;

/// <summary>One engine's uniform random numbers. Seedable, so tests and replays are repeatable.</summary>
public sealed class RandomSource
{
    private Random random = new();

    public void Seed(int seed) => random = new Random(seed);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)random.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>An integer in [min, max) (max excluded), or min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
