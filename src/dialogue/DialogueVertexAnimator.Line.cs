using System.Numerics;
using Toddo.Platform.Text;
using Toddo.Progress;

namespace Toddo.Dialogue;

internal sealed partial class DialogueVertexAnimator
{
    /// <summary>
    /// Takes the animated ranges out of the commands, lays the text out once and keeps a copy of
    /// where every corner landed and which colour it was given, for every frame to start from.
    /// </summary>
    private RevealedLine StartLine(List<DialogueCommand> commands, string processedMessage)
    {
        var ranges = SeparateOutTextAnimInfo(commands);
        foreach (var mesh in textBox.Info.Meshes)
        {
            Array.Fill(mesh.Vertices, vecZero, 0, mesh.VertexCount);
        }
        textBox.Text = processedMessage;
        textBox.ForceLayout();
        var info = textBox.Info;
        var savedVertices = new Vector3[info.Meshes.Length][];
        var savedColors = new Color32[info.Meshes.Length][];
        for (var m = 0; m < info.Meshes.Length; m++)
        {
            var mesh = info.Meshes[m];
            savedVertices[m] = mesh.Vertices[..mesh.VertexCount];
            savedColors[m] = mesh.Colors[..mesh.VertexCount];
        }
        var charCount = info.CharacterCount;
        var revealTimes = new float[charCount];
        Array.Fill(revealTimes, -1f);
        return new RevealedLine(processedMessage, info, ranges, savedVertices, savedColors, charCount, revealTimes);
    }

    /// <summary>
    /// Writes every visible character's four corners from the saved copy: revealed characters in
    /// their first corner's colour, grown in over <see cref="CHAR_ANIM_TIME"/> about their centre
    /// and moved by their ranges; hidden ones clear and shrunk to a point in their place.
    /// </summary>
    private void Draw(RevealedLine line, float now)
    {
        if (textBox.RefreshLayout())
        {
            line.OwnsBox = Resave(line);
        }
        if (!line.OwnsBox)
        {
            return;
        }
        var characters = line.Info.Characters;
        var meshes = line.Info.Meshes;
        var fontSize = textBox.FontSize;
        for (var j = 0; j < line.CharCount; j++)
        {
            var character = characters[j];
            if (!character.IsVisible)
            {
                continue;
            }
            var m = character.MeshIndex;
            var v0 = character.VertexIndex;
            var saved = line.SavedVertices[m];
            var vertices = meshes[m].Vertices;
            var colors = meshes[m].Colors;

            var color = j < line.VisibleCount ? line.SavedColors[m][v0] : clear;
            var revealedAt = line.RevealTimes[j];
            var size = revealedAt < 0f ? 0f : MathF.Min(1f, (now - revealedAt) / CHAR_ANIM_TIME);
            // With reduced motion a character fades in where it stands instead of growing.
            if (GameSettings.ReduceMotion && revealedAt >= 0f)
            {
                color = new Color32(color.R, color.G, color.B, (byte)(color.A * size));
                size = 1f;
            }
            var offset = GetAnimPosAdjustment(line.Ranges, j, fontSize, now);
            var centre = (saved[v0] + saved[v0 + 2]) * 0.5f;
            for (var v = v0; v < v0 + 4; v++)
            {
                colors[v] = color;
                vertices[v] = offset + centre + ((saved[v] - centre) * size);
            }
        }
        textBox.UpdateGeometry();
    }

    /// <summary>
    /// After the box laid its text out again by itself (it was resized), takes the fresh corners and
    /// colours as the new starting point. False when the box now holds another text: the line has
    /// lost its box and stops drawing into it.
    /// </summary>
    private bool Resave(RevealedLine line)
    {
        var info = textBox.Info;
        if (textBox.Text != line.Text || info.CharacterCount != line.CharCount)
        {
            return false;
        }
        for (var m = 0; m < info.Meshes.Length; m++)
        {
            var mesh = info.Meshes[m];
            if (mesh.VertexCount != line.SavedVertices[m].Length)
            {
                return false;
            }
            Array.Copy(mesh.Vertices, line.SavedVertices[m], mesh.VertexCount);
            Array.Copy(mesh.Colors, line.SavedColors[m], mesh.VertexCount);
        }
        return true;
    }

    /// <summary>What one reveal routine knows about its line.</summary>
    private sealed class RevealedLine(
        string text,
        TextInfo info,
        TextAnimInfo[] ranges,
        Vector3[][] savedVertices,
        Color32[][] savedColors,
        int charCount,
        float[] revealTimes)
    {
        /// <summary>The processed text the box was given.</summary>
        public string Text { get; } = text;

        public TextInfo Info { get; } = info;

        public TextAnimInfo[] Ranges { get; } = ranges;

        /// <summary>Per mesh, the corners as laid out.</summary>
        public Vector3[][] SavedVertices { get; } = savedVertices;

        /// <summary>Per mesh, the corner colours the rich text gave.</summary>
        public Color32[][] SavedColors { get; } = savedColors;

        public int CharCount { get; } = charCount;

        /// <summary>Per character, the unscaled time it was revealed, −1 while hidden.</summary>
        public float[] RevealTimes { get; } = revealTimes;

        /// <summary>How many characters are revealed (the reveal index).</summary>
        public int VisibleCount { get; set; }

        /// <summary>False once the box shows another text; the line then leaves it alone.</summary>
        public bool OwnsBox { get; set; } = true;
    }
}
