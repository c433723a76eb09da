/*
 * Checks which part of its rectangle an image draws. Fill tests set the method, origin, amount and
 * direction, then read back a polygon in coordinates from 0 to 1. The aspect test compares the
 * drawn rectangle before and after the sprite's shape is respected.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Platform.Ui;

public class ImageTests
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmountIsKeptBetweenZeroAndOne(float given, float kept)
    {
        var image = new SceneObject("Fill").AddComponent<Image>();
        // Both infinity and NaN must end up in range. NaN needs its own care, since Math.Clamp
        // would pass it through.
        image.FillAmount = given;
        Assert.Equal(kept, image.FillAmount);
    }

    [Fact]
    public void AnImageBringsItsRectangle()
    {
        var o = new SceneObject("Picture");
        var image = o.AddComponent<Image>();
        Assert.Same(o.GetComponent<UiRect>(), image.Rect);
        Assert.True(image.RaycastTarget);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, true, "0,0 0.25,0 0.25,1 0,1")]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, true, "0.75,0 1,0 1,1 0.75,1")]
    [InlineData(FillMethod.Vertical, 1, 0.5f, true, "0,0.5 1,0.5 1,1 0,1")]
    [InlineData(FillMethod.Radial360, 0, 0.25f, true, "0.5,0.5 0.5,0 0,0 0,0.5")]
    [InlineData(FillMethod.Radial360, 0, 0.25f, false, "0.5,0.5 0.5,0 1,0 1,0.5")]
    [InlineData(FillMethod.Radial360, 2, 0.125f, true, "0.5,0.5 0.5,1 1,1")]
    [InlineData(FillMethod.Radial360, 3, 1f, true, "0.5,0.5 0,0.5 0,1 1,1 1,0 0,0 0,0.5")]
    [InlineData(FillMethod.Radial360, 0, 0f, true, "")]
    public void AFilledImageShowsTheFanOfItsFilledPart(FillMethod method, int origin, float amount, bool clockwise, string expected)
    {
        var image = new SceneObject("Fill").AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
        // The caller owns the buffer, and only the first n points are filled. A radial fan starts
        // at the centre, then follows the edge: a clockwise quarter from origin 0 goes from the
        // bottom middle through the corner (0, 0) to the left middle. A full fan ends on the edge
        // point it began with.
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxPoints];
        var n = image.GetFillPolygon(points);
        var text = string.Join(" ", points[..n].ToArray().Select(p => $"{MathF.Round(p.X, 4)},{MathF.Round(p.Y, 4)}"));
        // Negative zero prints as "-0", which would not match the expected text.
        Assert.Equal(expected, text.Replace("-0", "0", StringComparison.Ordinal));
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRectangle()
    {
        // A rectangle at the root is placed on the screen, so it needs a running engine.
        Image image = null!;
        TestScenes.Run(scene => image = scene.Create("Star").AddComponent<Image>());
        image.Rect.SizeDelta = new Vector2(200f, 100f);
        image.Sprite = new Sprite { Name = "star", PixelWidth = 64, PixelHeight = 64, PixelsPerUnit = 128f };
        Assert.Equal(new Rect(-100f, -50f, 200f, 100f), image.GetDrawRect());
        image.PreserveAspect = true;
        // The square sprite is limited by the height of 100, so it is drawn 100 × 100 around the
        // same centre.
        Assert.Equal(new Rect(-50f, -50f, 100f, 100f), image.GetDrawRect());
    }
}
