using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Desktop.Drawing;

/// <summary>Draws sprites from the atlas: plain or nine-sliced, flipped, cut, tinted, through any matrix.</summary>
internal sealed class SpriteDrawer(QuadBatch batch, AtlasTextures atlas)
{
    private readonly List<SpritePiece> pieces = [];
    private readonly HashSet<string> reportedMissing = [];

    public AtlasTextures Atlas { get; } = atlas;

    /// <summary>Draws <paramref name="sprite"/> about its pivot; <paramref name="toScreen"/> maps the object's plane to pixels.</summary>
    public void Draw(Sprite sprite, Vector2? size, bool flipX, bool flipY, Color tint, in Matrix4x4 toScreen)
    {
        if (tint.A <= 0f || !Find(sprite, out var texture))
        {
            return;
        }
        SpriteGeometry.Cut(sprite, size, flipX, flipY, pieces);
        DrawPieces(texture, Rgba.From(tint), toScreen);
    }

    /// <summary>Draws <paramref name="sprite"/> over a rectangle of the plane (bottom-left corner and size).</summary>
    public void DrawInRect(Sprite sprite, Vector2 origin, Vector2 size, bool sliced, float pixelsPerUnit, Color tint, in Matrix4x4 toScreen)
    {
        if (tint.A <= 0f || !Find(sprite, out var texture))
        {
            return;
        }
        SpriteGeometry.Cut(sprite, origin, size, sliced, pixelsPerUnit, false, false, pieces);
        DrawPieces(texture, Rgba.From(tint), toScreen);
    }

    /// <summary>
    /// Draws the part of a sprite spread over a rectangle that lies in the rectangle given by
    /// fractions (0..1 from the bottom-left) — what a linear fill shows.
    /// </summary>
    public void DrawPart(Sprite? sprite, Vector2 origin, Vector2 size, Vector2 fromFraction, Vector2 toFraction, Color tint, in Matrix4x4 toScreen)
    {
        if (tint.A <= 0f)
        {
            return;
        }
        var min = origin + (size * fromFraction);
        var max = origin + (size * toFraction);
        var q = default(Quad);
        q.P0 = Projection.Apply(toScreen, min.X, max.Y);
        q.P1 = Projection.Apply(toScreen, min.X, min.Y);
        q.P2 = Projection.Apply(toScreen, max.X, min.Y);
        q.P3 = Projection.Apply(toScreen, max.X, max.Y);
        q.Tint(Rgba.From(tint));
        if (sprite is null)
        {
            q.SetUv(0, 0, 1, 1);
            batch.Draw(QuadBatch.WhiteTexture, q);
            return;
        }
        if (!Find(sprite, out var texture))
        {
            return;
        }
        float w = sprite.PixelWidth, h = sprite.PixelHeight;
        var uvMin = texture.Uv(fromFraction.X * w, (1f - toFraction.Y) * h);
        var uvMax = texture.Uv(toFraction.X * w, (1f - fromFraction.Y) * h);
        q.SetUv(uvMin.X, uvMin.Y, uvMax.X, uvMax.Y);
        batch.Draw(texture.TextureId, q);
    }

    /// <summary>
    /// A triangle of a sprite spread over a rectangle; its corners are given as fractions of the
    /// rectangle (0..1 from the bottom-left). Radial fills are made of these.
    /// </summary>
    public void DrawTriangle(Sprite? sprite, Vector2 origin, Vector2 size, Vector2 a, Vector2 b, Vector2 c, Color tint, in Matrix4x4 toScreen)
    {
        uint textureId = QuadBatch.WhiteTexture;
        SpriteTexture texture = default;
        if (sprite is not null)
        {
            if (!Find(sprite, out texture))
            {
                return;
            }
            textureId = texture.TextureId;
        }
        var m = toScreen;
        Vector2 Point(Vector2 f) => Projection.Apply(m, origin.X + (size.X * f.X), origin.Y + (size.Y * f.Y));
        Vector2 Uv(Vector2 f) => sprite is null ? f : texture.Uv(f.X * sprite.PixelWidth, (1f - f.Y) * sprite.PixelHeight);
        var q = default(Quad);
        q.P0 = Point(a);
        q.P1 = Point(b);
        q.P2 = Point(c);
        q.P3 = q.P2;
        q.Uv0 = Uv(a);
        q.Uv1 = Uv(b);
        q.Uv2 = Uv(c);
        q.Uv3 = q.Uv2;
        q.Tint(Rgba.From(tint));
        batch.Draw(textureId, q);
    }

    private bool Find(Sprite sprite, out SpriteTexture texture)
    {
        if (Atlas.TryFind(sprite.Name, out texture))
        {
            return true;
        }
        if (reportedMissing.Add(sprite.Name))
        {
            Log.Error($"Sprite '{sprite.Name}' is not in the atlas and is not drawn");
        }
        return false;
    }

    private void DrawPieces(SpriteTexture texture, Rgba color, in Matrix4x4 toScreen)
    {
        foreach (var piece in pieces)
        {
            var q = default(Quad);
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
}
