using System.Numerics;

namespace Toddo.Platform.Text;

/// <summary>
/// The quads of one material of a text box: four vertices per character, with a position and a
/// colour per vertex. The arrays may be longer than <see cref="VertexCount"/>; they are kept and
/// grown across layouts, never shrunk. Whoever animates the text rewrites the entries in place
/// and the renderer draws exactly what they hold.
/// </summary>
public sealed class TextMesh
{
    public Vector3[] Vertices { get; private set; } = [];

    public Color32[] Colors { get; private set; } = [];

    /// <summary>How many entries of the arrays belong to the current layout.</summary>
    public int VertexCount { get; internal set; }

    internal void EnsureCapacity(int vertexCount)
    {
        if (Vertices.Length >= vertexCount)
        {
            return;
        }
        var capacity = Math.Max(vertexCount, Vertices.Length * 2);
        var vertices = Vertices;
        var colors = Colors;
        Array.Resize(ref vertices, capacity);
        Array.Resize(ref colors, capacity);
        Vertices = vertices;
        Colors = colors;
    }

    /// <summary>Zeroes what lies past the current layout, so a shorter text leaves no old quads.</summary>
    internal void ClearTail()
    {
        Array.Clear(Vertices, VertexCount, Vertices.Length - VertexCount);
        Array.Clear(Colors, VertexCount, Colors.Length - VertexCount);
    }
}
