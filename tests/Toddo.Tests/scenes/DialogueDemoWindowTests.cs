/*
 * Runs the demo scene in a window for 120 frames and judges the final screenshot by counting dark
 * pixels inside two panels. The panel rectangles come from the live scene, so the test holds no
 * fixed positions.
 */
using SkiaSharp;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;
using Toddo.Scenes;
using Toddo.Tests.Desktop;

namespace Toddo.Tests.Scenes;

[Collection(WindowCollection.Name)]
public sealed class DialogueDemoWindowTests
{
    [WindowFact]
    public void TheFirstLineShowsInTheFirstPanelWhileTheLastPanelIsStillEmpty()
    {
        using var run = new WindowRun("dialogue-demo");
        SpriteCatalog.Shared = SpriteCatalog.Load(Path.Combine(AppContext.BaseDirectory, "content", "art"));
        // The callback overwrites both after a frame, so they end up holding the layout of the
        // last one, which is what the end shot is compared with.
        Rect first = default, last = default;
        run.Run(DialogueDemoScene.Build, frames: 120, width: 1280, height: 720, afterFrame: (engine, _) =>
        {
            first = engine.Scene.FindAny("Text1")!.GetComponent<UiRect>()!.ScreenRect;
            last = engine.Scene.FindAny("Text5")!.GetComponent<UiRect>()!.ScreenRect;
        });

        Assert.Equal(0, run.ExitCode);
        using var shot = SKBitmap.Decode(run.EndShot);
        Assert.True(CountInk(shot, first) > 200, "no typed text in the first panel");
        Assert.Equal(0, CountInk(shot, last));
    }

    /// <summary>Pixels close to the dark ink of the dialogue text.</summary>
    private static int CountInk(SKBitmap shot, Rect area)
    {
        var count = 0;
        for (var y = (int)area.Y; y < (int)(area.Y + area.Height); y++)
        {
            for (var x = (int)area.X; x < (int)(area.X + area.Width); x++)
            {
                var c = shot.GetPixel(x, y);
                // The three limits must hold together: (4F, 4F, 5F) counts as ink, while a red of
                // 50 alone rules a pixel out.
                count += c.Red < 0x50 && c.Green < 0x50 && c.Blue < 0x60 ? 1 : 0;
            }
        }
        return count;
    }
}
