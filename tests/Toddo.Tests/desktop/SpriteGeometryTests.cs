/*
 * Checks how SpriteGeometry.Cut turns a sprite into rectangular pieces, each pairing a place in
 * world units with a region of the picture. Places are relative to the pivot with y up, while
 * picture pixels count down from the top. The tests share one bordered sprite and vary its pivot,
 * size and flip.
 */
using System.Numerics;
using Toddo.Desktop.Drawing;
using Toddo.Platform.Graphics;

namespace Toddo.Tests.Desktop;

public sealed class SpriteGeometryTests
{
    // 96 px picture at 96 px a unit: one unit square, with a 24 px (a quarter unit) border.
    private static Sprite Panel(Vector2 pivot) => new()
    {
        Name = "panel",
        PixelWidth = 96,
        PixelHeight = 96,
        PixelsPerUnit = 96,
        Pivot = pivot,
        Border = new SpriteBorder(24, 24, 24, 24),
    };

    [Fact]
    public void APlainSpriteIsOnePieceAroundItsPivot()
    {
        var pieces = new List<SpritePiece>();
        // Without a size the border is ignored and one piece results; the pivot at the middle of
        // the bottom edge gives x -0.5 to 0.5 and y 0 to 1.
        SpriteGeometry.Cut(Panel(new Vector2(0.5f, 0f)), size: null, flipX: false, flipY: false, pieces);
        var piece = Assert.Single(pieces);
        Assert.Equal(new Vector2(-0.5f, 0f), piece.Min);
        Assert.Equal(new Vector2(0.5f, 1f), piece.Max);
        Assert.Equal((0f, 0f, 96f, 96f), (piece.PixelLeft, piece.PixelTop, piece.PixelRight, piece.PixelBottom));
    }

    [Fact]
    public void ASizedNineSliceKeepsItsCornersAndStretchesTheMiddle()
    {
        var pieces = new List<SpritePiece>();
        // Pieces start at the bottom left, and the middle of the 3 × 3 grid is number 4; the
        // checks below depend on that order.
        SpriteGeometry.Cut(Panel(new Vector2(0f, 0f)), new Vector2(4f, 2f), false, false, pieces);
        Assert.Equal(9, pieces.Count);
        // Bottom-left corner: a quarter unit square showing the picture's bottom-left 24 px.
        var corner = pieces[0];
        Assert.Equal(new Vector2(0f, 0f), corner.Min);
        Assert.Equal(new Vector2(0.25f, 0.25f), corner.Max);
        Assert.Equal((0f, 72f, 24f, 96f), (corner.PixelLeft, corner.PixelTop, corner.PixelRight, corner.PixelBottom));
        // The middle stretches over everything between the borders.
        var middle = pieces[4];
        Assert.Equal(new Vector2(0.25f, 0.25f), middle.Min);
        Assert.Equal(new Vector2(3.75f, 1.75f), middle.Max);
        Assert.Equal((24f, 24f, 72f, 72f), (middle.PixelLeft, middle.PixelTop, middle.PixelRight, middle.PixelBottom));
    }

    [Fact]
    public void BordersWiderThanTheSizeShrinkTogetherSoTheCornersMeet()
    {
        var pieces = new List<SpritePiece>();
        SpriteGeometry.Cut(Panel(new Vector2(0f, 0f)), new Vector2(0.25f, 2f), false, false, pieces);
        // The two borders need 0.5 units but have 0.25, so each shrinks to 0.125. No width is left
        // for the middle column, which yields no pieces: 2 columns × 3 rows = 6.
        Assert.Equal(6, pieces.Count);
        Assert.All(pieces, p => Assert.InRange(p.Max.X, 0f, 0.25f + 1e-6f));
        Assert.Contains(pieces, p => p.Min.X == 0f && p.Max.X == 0.125f);
    }

    [Fact]
    public void FlippingMirrorsThePieceAboutThePivotAndSwapsThePictureEdges()
    {
        var pieces = new List<SpritePiece>();
        SpriteGeometry.Cut(Panel(new Vector2(0f, 0f)), size: null, flipX: true, flipY: false, pieces);
        var piece = Assert.Single(pieces);
        // Mirroring x 0 to 1 about the pivot gives -1 to 0. Min stays below Max, and the mirror
        // image comes from PixelLeft exceeding PixelRight.
        Assert.Equal(new Vector2(-1f, 0f), piece.Min);
        Assert.Equal(new Vector2(0f, 1f), piece.Max);
        Assert.Equal(96f, piece.PixelLeft);
        Assert.Equal(0f, piece.PixelRight);
    }
}
