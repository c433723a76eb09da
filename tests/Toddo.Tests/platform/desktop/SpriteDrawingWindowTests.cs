/*
 * Draws three sprites in a real window for three frames, then reads single pixels of the
 * screenshot taken at the end to see that each lies where the camera should put it. The run must
 * be over before the picture is read.
 */
using System.Numerics;
using SkiaSharp;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Tests.Platform.Desktop;

[Collection(WindowCollection.Name)]
public sealed class SpriteDrawingWindowTests
{
    [WindowFact]
    public void Sprites_are_drawn_where_the_camera_puts_them()
    {
        using var run = new WindowRun("sprites");
        run.Run(scene =>
        {
            scene.Camera.Position = Vector2.Zero;
            scene.Camera.OrthographicSize = 3f;
            scene.Camera.Background = Color.FromHex("#FFFFFF");
            var red = scene.Create("Red");
            red.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
            red.AddComponent<SpriteRenderer>().Sprite = WindowRun.Sprite("red");
            var panel = scene.Create("Panel");
            var renderer = panel.AddComponent<SpriteRenderer>();
            renderer.Sprite = WindowRun.Sprite("panel");
            renderer.Size = new Vector2(2.5f, 1.5f);
            var disc = scene.Create("Disc");
            disc.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
            disc.AddComponent<SpriteRenderer>().Sprite = WindowRun.Sprite("disc");
        }, frames: 3);

        Assert.Equal(0, run.ExitCode);
        // Exit code and file are checked first, so a run that failed is reported as such and not
        // as a wrong colour.
        Assert.True(File.Exists(run.EndShot));
        // 360 px for 6 units: 60 px a unit, the origin at (320, 180).
        Assert.Equal(new SKColor(0xE0, 0x20, 0x20), WindowRun.Pixel(run.EndShot, 320 - 180, 180));
        Assert.Equal(new SKColor(0x20, 0x60, 0xE0), WindowRun.Pixel(run.EndShot, 320, 180));
        Assert.Equal(new SKColor(0x20, 0xB0, 0x40), WindowRun.Pixel(run.EndShot, 320 + 180, 180));
        // This point is 160 px above the centre, while the panel, 1.5 units high, reaches only 45
        // px up, so the background must show.
        Assert.Equal(new SKColor(0xFF, 0xFF, 0xFF), WindowRun.Pixel(run.EndShot, 320, 20));
    }
}
