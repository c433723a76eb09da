using Toddo.Desktop.Art;

namespace Toddo.Desktop.Drawing;

/// <summary>A sprite's texture and where its pixels are on it.</summary>
internal readonly record struct SpriteTexture(uint TextureId, AtlasRegion Region, int PageWidth, int PageHeight)
{
    /// <summary>Texture coordinate of a point of the picture given in its own pixels from the top-left.</summary>
    public System.Numerics.Vector2 Uv(float pixelX, float pixelY) =>
        new((Region.X + pixelX) / PageWidth, (Region.Y + pixelY) / PageHeight);
}
