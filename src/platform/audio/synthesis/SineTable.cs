namespace Toddo.Platform.Audio.Synthesis;

/// <summary>A sine looked up in a table with straight lines between entries: far quicker than the library call, and off by less than a millionth.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] table = Build();

    /// <summary>sin(2π × <paramref name="phase"/>) for a phase in 0..1.</summary>
    public static float At(float phase)
    {
        var x = phase * Size;
        var i = (int)x;
        var f = x - i;
        i &= Size - 1;
        return table[i] + ((table[i + 1] - table[i]) * f);
    }

    private static float[] Build()
    {
        var values = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            values[i] = (float)Math.Sin(2.0 * Math.PI * i / Size);
        }
        return values;
    }
}
