/*
 * Checks on a range of window shapes, wide, nearly square and tall, that the pad lies wholly on
 * the screen and that the area LevelCamera gives the grid is big enough and clear of it.
 */
using Toddo.Scenes.Play;
using Toddo.Tests.Platform.Core;

namespace Toddo.Tests.Scenes;

public sealed class PadLayoutTests
{
    public static TheoryData<int, int> Screens() => new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 2340, 1080 }, { 1024, 768 }, { 800, 640 },
        { 1200, 1000 }, { 1000, 900 }, { 720, 1280 }, { 1080, 2340 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void ThePadStaysOnTheScreenAndOffTheGrid(int width, int height)
    {
        var aspect = width / (float)height;
        var (centre, size) = PadLayout.Place(aspect, ScreenAnchor.WidePlace, ScreenAnchor.TallPlace, ScreenAnchor.PadShare);
        // The pad in pixels, from the bottom-left corner: a square "size" screen heights across.
        var half = size * height / 2f;
        // The centre comes as shares of the window, so x is scaled by the width and y by the
        // height, while half is measured from the height on both axes.
        var (px, py) = (centre.X * width, centre.Y * height);
        Assert.InRange(px - half, 0f, width);
        Assert.InRange(px + half, 0f, width);
        Assert.InRange(py - half, 0f, height);
        Assert.InRange(py + half, 0f, height);

        LevelCamera camera = null!;
        TestScenes.Run(scene => camera = scene.Create("LevelCamera").AddComponent<LevelCamera>());
        var (x, y, w, h) = camera.PlayArea(aspect);
        Assert.True(w > 0.3f && h > 0.3f, $"a play area of {w:0.00} × {h:0.00} is too small for the grid");
        var (left, right, bottom, top) = (x * width, (x + w) * width, y * height, (y + h) * height);
        // Two boxes are apart when one lies wholly to one side of the other; edges that just touch
        // count as apart.
        var apart = right <= px - half || left >= px + half || top <= py - half || bottom >= py + half;
        Assert.True(apart, $"the grid's area ({left:0}..{right:0}, {bottom:0}..{top:0}) runs under the pad ({px - half:0}..{px + half:0}, {py - half:0}..{py + half:0})");
    }
}
