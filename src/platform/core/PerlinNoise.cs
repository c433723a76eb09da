/*
 * Hashes the four grid corners around a point through a shuffled table, then blends their gradient
 * values by the faded offsets, so equal inputs give equal output.
 */
namespace Toddo.Platform.Core;

/// <summary>Two-dimensional gradient noise with output about 0..1 (0.5 on integer grid points).</summary>
public static class PerlinNoise
{
    private static readonly byte[] Permutation = BuildPermutation();

    public static float At(float x, float y)
    {
        // The mask repeats the noise every 256 units and keeps negative cells in range: -1 becomes
        // 255.
        var xi = (int)MathF.Floor(x) & 255;
        var yi = (int)MathF.Floor(y) & 255;
        var xf = x - MathF.Floor(x);
        var yf = y - MathF.Floor(y);
        var u = Fade(xf);
        var v = Fade(yf);
        var p = Permutation;
        // The largest index is 255 + 255 + 1 = 511, inside the doubled table, so no sum needs
        // wrapping.
        int aa = p[p[xi] + yi], ab = p[p[xi] + yi + 1], ba = p[p[xi + 1] + yi], bb = p[p[xi + 1] + yi + 1];
        var x1 = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1, yf), u);
        var x2 = Lerp(Gradient(ab, xf, yf - 1), Gradient(bb, xf - 1, yf - 1), u);
        // The raw value lies in about -0.7..0.7; map it onto 0..1.
        return Math.Clamp((Lerp(x1, x2, v) * 0.7071f) + 0.5f, 0f, 1f);
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * ((t * ((t * 6) - 15)) + 10);

    private static float Lerp(float a, float b, float t) => a + (t * (b - a));

    private static float Gradient(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    private static byte[] BuildPermutation()
    {
        // The fixed seed keeps the pattern the same from run to run.
        var rng = new Random(1234);
        var table = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        rng.Shuffle(table);
        var doubled = new byte[513];
        for (var i = 0; i < 513; i++)
        {
            doubled[i] = table[i & 255];
        }
        return doubled;
    }
}
