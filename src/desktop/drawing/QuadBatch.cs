using Raylib_cs;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// Sends quads to raylib's batch. Consecutive quads of one texture go out in one draw call; a
/// texture change starts a new one, which is why art is packed into atlases. Counts what it
/// sent, so the benchmark and tests can see how well a frame batched.
/// </summary>
internal sealed class QuadBatch
{
    private uint texture = uint.MaxValue;

    /// <summary>Quads sent since <see cref="BeginFrame"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>Texture changes since <see cref="BeginFrame"/> (a lower bound of the draw calls).</summary>
    public int TextureSwitches { get; private set; }

    /// <summary>The plain white texture raylib keeps, for untextured (colour-only) quads.</summary>
    public static uint WhiteTexture => Rlgl.GetTextureIdDefault();

    /// <summary>When set, every quad drawn is also added here with its texture (the benchmark replays them).</summary>
    public List<(uint Texture, Quad Quad)>? Recording { get; set; }

    public void BeginFrame()
    {
        QuadCount = 0;
        TextureSwitches = 0;
        texture = uint.MaxValue;
    }

    public void Draw(uint textureId, in Quad q)
    {
        if (textureId != texture)
        {
            texture = textureId;
            TextureSwitches++;
        }
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Corner(q.C0, q.Uv0.X, q.Uv0.Y, q.P0.X, q.P0.Y);
        Corner(q.C1, q.Uv1.X, q.Uv1.Y, q.P1.X, q.P1.Y);
        Corner(q.C2, q.Uv2.X, q.Uv2.Y, q.P2.X, q.P2.Y);
        Corner(q.C3, q.Uv3.X, q.Uv3.Y, q.P3.X, q.P3.Y);
        Rlgl.End();
        QuadCount++;
        Recording?.Add((textureId, q));
    }

    /// <summary>Sends everything queued to the GPU (before reading the screen or switching shaders).</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        texture = uint.MaxValue;
    }

    private static void Corner(Rgba c, float u, float v, float x, float y)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
