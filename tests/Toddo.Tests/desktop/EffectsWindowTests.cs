/*
 * Draws red stripes on white in a real window, saves screenshots through ScreenCapture and
 * compares them pixel by pixel. The glitch test takes one picture before the effect, one during it
 * and one after its reset, all in a single run. Requests and settings are made in the frame
 * callback, and the files are read once the run has ended.
 */
using System.Numerics;
using SkiaSharp;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class EffectsWindowTests
{
    /// <summary>
    /// Five bars, at x = -4, -2, 0, 2 and 4. Their upright edges give a sideways shift or colour
    /// drift something to show up on.
    /// </summary>
    private static void Stripes(Scene scene)
    {
        scene.Camera.OrthographicSize = 3f;
        scene.Camera.Background = Color.FromHex("#FFFFFF");
        for (var i = -4; i <= 4; i += 2)
        {
            var bar = scene.Create("Bar" + i);
            bar.Transform.LocalPosition = new Vector3(i, 0f, 0f);
            bar.Transform.LocalScale = new Vector3(0.5f, 6f, 1f);
            bar.AddComponent<SpriteRenderer>().Sprite = WindowRun.Sprite("red");
        }
    }

    [WindowFact]
    public void TheGlitchChangesTheFrameOnlyWhileASettingIsAboveZero()
    {
        using var run = new WindowRun("glitch");
        try
        {
            run.Run(Stripes, frames: 12, afterFrame: (_, frame) =>
            {
                // A request is served when the next frame has been drawn.
                if (frame == 1)
                {
                    ScreenCapture.Request("plain.png");
                }
                else if (frame == 2)
                {
                    // Set only after frame 2, when the plain picture has been taken. The glitched
                    // one is asked for after frame 6 and taken with frame 7, so the reset after
                    // frame 8 comes too late to spoil it.
                    GlitchSettings.HorizontalShake = 1f;
                    GlitchSettings.ColorDrift = 1f;
                    GlitchSettings.DigitalIntensity = 1f;
                    GlitchSettings.ScanLineJitter = 1f;
                }
                else if (frame == 6)
                {
                    ScreenCapture.Request("glitched.png");
                }
                else if (frame == 8)
                {
                    GlitchSettings.Reset();
                }
                else if (frame == 10)
                {
                    ScreenCapture.Request("after.png");
                }
            });
        }
        finally
        {
            // The settings are static, so they are cleared even if the run throws, or later window
            // tests would draw with the glitch.
            GlitchSettings.Reset();
        }

        var plain = Pixels(Path.Combine(run.Folder, "plain.png"));
        var glitched = Pixels(Path.Combine(run.Folder, "glitched.png"));
        var after = Pixels(Path.Combine(run.Folder, "after.png"));
        Assert.Equal(plain, after);
        var changed = plain.Zip(glitched).Count(p => p.First != p.Second);
        // More than a fiftieth of the pixels must differ: in a 640×360 picture of 230400 pixels,
        // more than 4608.
        Assert.True(changed > plain.Length / 50, $"only {changed} of {plain.Length} pixels changed under the glitch");
    }

    [WindowFact]
    public void AScreenshotGoesToTheFolderItIsAskedFor()
    {
        using var run = new WindowRun("capture");
        // The test does not make the inner folders, so the capture has to create them.
        var nested = Path.Combine(run.Folder, "deeper", "still", "shot.png");
        run.Run(Stripes, frames: 3, afterFrame: (_, frame) =>
        {
            if (frame == 1)
            {
                ScreenCapture.Request(nested);
            }
        });
        Assert.True(File.Exists(nested));
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "shot.png")));
        // The bar at x = 0 runs through the middle column, so this pixel shows the sprite's red
        // and proves the file holds the drawn scene.
        Assert.Equal(new SKColor(0xE0, 0x20, 0x20), WindowRun.Pixel(nested, 320, 100));
    }

    private static SKColor[] Pixels(string png)
    {
        // Decode returns null for a file it cannot read; the exception names the path instead.
        using var bitmap = SKBitmap.Decode(png) ?? throw new InvalidOperationException($"{png} is missing");
        return bitmap.Pixels;
    }
}
