/*
 * Turns sprites and plain rectangles into screen-space quads and hands them to the batch. A sprite
 * is looked up in the atlas by name and cut into pieces, each becoming one quad with its own
 * texture coordinates. The piece list is a shared scratch buffer, so Draw calls on one instance
 * must not overlap.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Platform.Desktop.Drawing;

/// <summary>Draws sprites from the atlas: plain or nine-sliced, flipped, tinted, through any matrix.</summary>
public sealed class SpriteDrawer(QuadBatch batch, AtlasTextures atlas)
{
    private readonly List<SpritePiece> pieces = [];
    /// <summary>
    /// Names already logged, so a sprite drawn every frame reports its absence once per drawer.
    /// </summary>
    private readonly HashSet<string> reportedMissing = [];

    public AtlasTextures Atlas { get; } = atlas;

    /// <summary>Draws <paramref name="sprite"/> in its object's plane; <paramref name="toScreen"/> maps that plane to pixels.</summary>
    public void Draw(Sprite sprite, Vector2? size, bool flipX, bool flipY, Color tint, in Matrix4x4 toScreen)
    {
        // Checked before the lookup, so a fully transparent sprite is not reported as missing
        // either.
        if (tint.A <= 0f)
        {
            return;
        }
        if (!Atlas.TryFind(sprite.Name, out var texture))
        {
            if (reportedMissing.Add(sprite.Name))
            {
                Log.Error($"Sprite '{sprite.Name}' is not in the atlas and is not drawn");
            }
            return;
        }
        SpriteGeometry.Cut(sprite, size, flipX, flipY, pieces);
        var color = Rgba.From(tint);
        foreach (var piece in pieces)
        {
            var q = default(Quad);
            // Corners run top left, bottom left, bottom right, top right with y up: a piece from
            // (0,0) to (2,1) gives (0,1), (0,0), (2,0), (2,1). The texture coordinates below must
            // keep this order, or the image would be twisted.
            q.P0 = Projection.Apply(toScreen, piece.Min.X, piece.Max.Y);
            q.P1 = Projection.Apply(toScreen, piece.Min.X, piece.Min.Y);
            q.P2 = Projection.Apply(toScreen, piece.Max.X, piece.Min.Y);
            q.P3 = Projection.Apply(toScreen, piece.Max.X, piece.Max.Y);
            q.Uv0 = texture.Uv(piece.PixelLeft, piece.PixelTop);
            q.Uv1 = texture.Uv(piece.PixelLeft, piece.PixelBottom);
            q.Uv2 = texture.Uv(piece.PixelRight, piece.PixelBottom);
            q.Uv3 = texture.Uv(piece.PixelRight, piece.PixelTop);
            q.Tint(color);
            batch.Draw(texture.TextureId, q);
        }
    }

    /// <summary>A colour-only rectangle of the object's plane (min and max corners, y up).</summary>
    public void Fill(Vector2 min, Vector2 max, Color color, in Matrix4x4 toScreen)
    {
        var q = default(Quad);
        q.P0 = Projection.Apply(toScreen, min.X, max.Y);
        q.P1 = Projection.Apply(toScreen, min.X, min.Y);
        q.P2 = Projection.Apply(toScreen, max.X, min.Y);
        q.P3 = Projection.Apply(toScreen, max.X, max.Y);
        // Uses the white texture, so the tint alone decides the colour.
        q.SetUv(0, 0, 1, 1);
        q.Tint(Rgba.From(color));
        batch.Draw(QuadBatch.WhiteTexture, q);
    }
}
