using System.Numerics;
using Toddo.Desktop.Fonts;
using Toddo.Platform.Text;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// Draws a laid-out text quad by quad from its font mesh. Each character's quad is its cell as the
/// layout (or an animator after it) left it; the glyph's picture is placed inside the cell at its
/// place in the font and mapped through the cell's four corners, so a quad that was moved, scaled,
/// skewed or recoloured per corner shows its glyph moved, scaled, skewed and recoloured the same way.
/// </summary>
internal sealed class TextDrawer(QuadBatch batch, FontFace face)
{
    public FontFace Face { get; } = face;

    /// <summary>
    /// Draws <paramref name="info"/>; <paramref name="toScreen"/> maps the text box's space (x right
    /// from its left edge, y up from its top edge) to pixels, <paramref name="tint"/> multiplies
    /// every vertex colour.
    /// </summary>
    public void Draw(TextInfo info, in Matrix4x4 toScreen, Rgba tint)
    {
        var mesh = info.Meshes[TextInfo.FontMesh];
        var screenScale = new Vector2(toScreen.M21, toScreen.M22).Length();
        var metrics = Face.Metrics;
        for (var i = 0; i < info.CharacterCount; i++)
        {
            var ch = info.Characters[i];
            if (!ch.IsVisible || ch.MeshIndex != TextInfo.FontMesh || ch.VertexIndex + 4 > mesh.VertexCount)
            {
                continue;
            }
            var strike = Face.StrikeFor(ch.Size * screenScale);
            if (!strike.TryGet(ch.GlyphCodepoint, out var glyph) && !strike.TryGet('?', out glyph))
            {
                continue;
            }
            var cellWidth = metrics.Advance(ch.GlyphCodepoint, ch.Size);
            var cellHeight = metrics.LineHeight(ch.Size);
            if (cellWidth <= 0 || cellHeight <= 0 || glyph.Width <= 0 || glyph.Height <= 0)
            {
                continue;
            }
            // Layout units per pixel of the strike.
            var k = ch.Size * Face.HeightPerEm / strike.PixelHeight;
            var fx0 = glyph.OffsetX * k / cellWidth;
            var fx1 = (glyph.OffsetX + glyph.Width) * k / cellWidth;
            var fy0 = glyph.OffsetY * k / cellHeight;
            var fy1 = (glyph.OffsetY + glyph.Height) * k / cellHeight;
            var v = ch.VertexIndex;
            var tl = Point(mesh.Vertices[v], toScreen);
            var bl = Point(mesh.Vertices[v + 1], toScreen);
            var br = Point(mesh.Vertices[v + 2], toScreen);
            var tr = Point(mesh.Vertices[v + 3], toScreen);
            var c = mesh.Colors;
            var q = default(Quad);
            q.P0 = Projection.Bilinear(tl, bl, br, tr, fx0, fy0);
            q.P1 = Projection.Bilinear(tl, bl, br, tr, fx0, fy1);
            q.P2 = Projection.Bilinear(tl, bl, br, tr, fx1, fy1);
            q.P3 = Projection.Bilinear(tl, bl, br, tr, fx1, fy0);
            q.C0 = Mix(c[v], c[v + 1], c[v + 2], c[v + 3], fx0, fy0).Times(tint);
            q.C1 = Mix(c[v], c[v + 1], c[v + 2], c[v + 3], fx0, fy1).Times(tint);
            q.C2 = Mix(c[v], c[v + 1], c[v + 2], c[v + 3], fx1, fy1).Times(tint);
            q.C3 = Mix(c[v], c[v + 1], c[v + 2], c[v + 3], fx1, fy0).Times(tint);
            if (q.C0.A == 0 && q.C1.A == 0 && q.C2.A == 0 && q.C3.A == 0)
            {
                continue;
            }
            float w = strike.AtlasWidth, h = strike.AtlasHeight;
            q.SetUv(glyph.X / w, glyph.Y / h, (glyph.X + glyph.Width) / w, (glyph.Y + glyph.Height) / h);
            batch.Draw(strike.TextureId, q);
            if (ch.Bold)
            {
                // No bold face is loaded: a second copy a hair to the right thickens the strokes.
                var shift = (tr - tl) * (0.06f * ch.Size / cellWidth);
                q.P0 += shift;
                q.P1 += shift;
                q.P2 += shift;
                q.P3 += shift;
                batch.Draw(strike.TextureId, q);
            }
        }
    }

    private static Vector2 Point(Vector3 v, in Matrix4x4 m) => Projection.Apply(m, v.X, v.Y);

    private static Rgba Mix(Color32 tl, Color32 bl, Color32 br, Color32 tr, float fx, float fy)
    {
        fx = Math.Clamp(fx, 0f, 1f);
        fy = Math.Clamp(fy, 0f, 1f);
        byte Channel(byte a, byte b, byte c, byte d)
        {
            var top = a + ((d - a) * fx);
            var bottom = b + ((c - b) * fx);
            return (byte)MathF.Round(top + ((bottom - top) * fy));
        }
        return new Rgba(Channel(tl.R, bl.R, br.R, tr.R), Channel(tl.G, bl.G, br.G, tr.G), Channel(tl.B, bl.B, br.B, tr.B), Channel(tl.A, bl.A, br.A, tr.A));
    }
}
