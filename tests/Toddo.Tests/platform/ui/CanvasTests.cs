/*
 * Checks how a canvas turns a screen size into a scale factor, and how points pass between the two
 * spaces. The tests work against a 1920 × 1080 reference, and the scene helper supplies a canvas
 * with its engine. Size and the point mappings follow the engine's current screen size, whereas
 * ScaleFactorFor takes the size as arguments.
 */
using System.Numerics;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class CanvasTests
{
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1280, 720, 0f, 0.6667f)]
    [InlineData(1280, 720, 1f, 0.6667f)]
    [InlineData(3840, 1080, 0f, 2f)]
    [InlineData(3840, 1080, 1f, 1f)]
    [InlineData(3840, 1080, 0.5f, 1.4142f)] // log-space blend: the geometric mean, not 1.5
    [InlineData(2340, 1080, 1f, 1f)]
    [InlineData(2340, 1080, 0f, 1.2188f)]
    [InlineData(1080, 1920, 0f, 0.5625f)]
    [InlineData(1080, 1920, 1f, 1.7778f)]
    [InlineData(0, 0, 0.5f, 1f)] // a minimised window must not produce zero or infinity
    public void ScaleWithScreenSizeMatchesWidthHeightOrTheirLogBlend(int width, int height, float match, float expected)
    {
        var ui = UiTestScene.Create();
        // A match of 0 takes the width ratio and 1 the height ratio: 2340 × 1080 gives 2340 / 1920
        // = 1.2188 or 1080 / 1080 = 1.
        ui.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.ScaleFactorFor(width, height), 3);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void MatchIsKeptBetweenZeroAndOne(float given, float kept)
    {
        var ui = UiTestScene.Create();
        ui.Canvas.MatchWidthOrHeight = given;
        Assert.Equal(kept, ui.Canvas.MatchWidthOrHeight);
    }

    [Fact]
    public void ConstantPixelSizeIgnoresTheScreen()
    {
        var ui = UiTestScene.Create();
        ui.Canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        ui.Canvas.ConstantScaleFactor = 2f;
        Assert.Equal(2f, ui.Canvas.ScaleFactorFor(640, 480));
        // A fixed factor of 2 halves the 1920 × 1080 screen into canvas units.
        Assert.Equal(new Vector2(960f, 540f), ui.Canvas.Size);
    }

    [Fact]
    public void ScreenAndCanvasPointsMapBothWaysWithYFlipped()
    {
        var ui = UiTestScene.Create();
        ui.Engine.ScreenWidth = 1280;
        ui.Engine.ScreenHeight = 720;

        // 1280 × 720 against 1920 × 1080: 2/3 pixel per unit, the canvas is 1920 × 1080 units.
        Assert.Equal(new Vector2(1920f, 1080f), ui.Canvas.Size);
        // Screen y grows downwards, so the bottom left pixel (0, 720) is the canvas origin.
        var canvasPoint = ui.Canvas.ScreenToCanvas(new Vector2(0f, 720f));
        Assert.Equal(Vector2.Zero, canvasPoint);
        // 960 × 2/3 = 640 across, and 720 - 270 × 2/3 = 540 down.
        var back = ui.Canvas.CanvasToScreen(new Vector2(960f, 270f));
        Assert.Equal(640f, back.X, 3);
        Assert.Equal(540f, back.Y, 3);
        Assert.Equal(new Vector2(960f, 270f), ui.Canvas.ScreenToCanvas(back));
    }
}
