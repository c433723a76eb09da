/*
 * Runs small scenes in a real window for a few frames and checks the colours of single pixels in
 * the picture saved at the end. Each test builds its scene in the callback given to WindowRun.Run,
 * then reads EndShot, which is why the run comes before any pixel check. Sample points are worked
 * out by hand from the camera: with an orthographic size of 3 the view is 6 units high, so a world
 * point (x, y) lands at pixel (320 + 60x, 180 - 60y). Changing a camera size, a position or the
 * window size therefore means recomputing the points.
 */
using System.Numerics;
using SkiaSharp;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Particles;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Desktop;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not open a window
/// while another class of the collection has one.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SpriteDrawingWindowTests
{
    [WindowFact]
    public void SpritesAreDrawnWhereTheCameraPutsThem()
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
            // 2.5 × 1.5 units is 150 × 90 px, so the panel spans y 135 to 225 and leaves the
            // background sample at y 20 uncovered.
            renderer.Size = new Vector2(2.5f, 1.5f);
            var disc = scene.Create("Disc");
            disc.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
            disc.AddComponent<SpriteRenderer>().Sprite = WindowRun.Sprite("disc");
        }, frames: 3);

        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(run.EndShot));
        // 360 px for 6 units: 60 px a unit, the origin at (320, 180).
        Assert.Equal(new SKColor(0xE0, 0x20, 0x20), WindowRun.Pixel(run.EndShot, 320 - 180, 180));
        Assert.Equal(new SKColor(0x20, 0x60, 0xE0), WindowRun.Pixel(run.EndShot, 320, 180));
        Assert.Equal(new SKColor(0x20, 0xB0, 0x40), WindowRun.Pixel(run.EndShot, 320 + 180, 180));
        // 160 px above the middle is about 2.7 units up, still in view but clear of the three
        // sprites, so the plain background must show.
        Assert.Equal(new SKColor(0xFF, 0xFF, 0xFF), WindowRun.Pixel(run.EndShot, 320, 20));
    }

    [WindowFact]
    public void TurnedCardsGradientsAndParticlesDrawAsTheWorldSays()
    {
        using var run = new WindowRun("world");
        run.Run(scene =>
        {
            scene.Camera.OrthographicSize = 3f;
            scene.Camera.Background = Color.FromHex("#000000");
            scene.Camera.BackgroundBottom = Color.FromHex("#FFFFFF");
            // A card turned 60 degrees about y shows half its width; one turned 180 shows its back.
            var turned = scene.Create("Turned");
            // x = -3 puts the card's middle at pixel 320 - 180 = 140, the base of the two samples
            // below.
            turned.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
            turned.Transform.LocalEulerAngles = new Vector3(0f, 60f, 0f);
            turned.AddComponent<SpriteRenderer>().Sprite = WindowRun.Sprite("red");
            var back = scene.Create("Back");
            back.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            back.AddComponent<SpriteRenderer>().Sprite = WindowRun.Sprite("disc");
            var sparks = scene.Create("Sparks");
            sparks.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
            var emitter = sparks.AddComponent<ParticleEmitter>();
            // One burst and no steady rate, with no speed and equal minimum and maximum values,
            // keeps the particles on the emitter at pixel (500, 180) without chance. A life of 10
            // seconds outlasts the three frames.
            emitter.BurstCount = 40;
            emitter.RatePerSecond = 0f;
            emitter.SpeedMin = emitter.SpeedMax = 0f;
            emitter.StartSize = emitter.EndSize = 0.5f;
            emitter.StartColor = emitter.EndColor = Color.FromHex("#2060E0");
            emitter.LifetimeMin = emitter.LifetimeMax = 10f;
            emitter.PlayOnAwake = true;
        }, frames: 3);

        Assert.Equal(0, run.ExitCode);
        using var shot = SKBitmap.Decode(run.EndShot);
        // Rows 1 and 358 lie just inside the picture, where a black to white blend over 360 rows
        // is about one level away from its end colour; the margin of 8 allows for that. Column 5
        // is left of the objects.
        Assert.True(shot.GetPixel(5, 1).Red < 8, "the top of the gradient is not black");
        Assert.True(shot.GetPixel(5, 358).Red > 247, "the bottom of the gradient is not white");
        // The turned card must reach 12 px from its middle but not 20. As cos 60° halves the
        // width, a card that passes the first check would reach at least 24 px unturned, so
        // ignoring the turn fails the second.
        Assert.Equal(new SKColor(0xE0, 0x20, 0x20), shot.GetPixel(140 + 12, 180));
        Assert.NotEqual(new SKColor(0xE0, 0x20, 0x20), shot.GetPixel(140 + 20, 180));
        // A sprite seen from behind must still be drawn; if back faces were culled, the grey of
        // the gradient would show here.
        Assert.Equal(new SKColor(0x20, 0xB0, 0x40), shot.GetPixel(320, 180));
        Assert.Equal(new SKColor(0x20, 0x60, 0xE0), shot.GetPixel(500, 180));
    }

    [WindowFact]
    public void TextOutsideACanvasIsDrawnInTheWorldOverItsTile()
    {
        using var run = new WindowRun("worldtext");
        run.Run(scene =>
        {
            scene.Camera.OrthographicSize = 3f;
            scene.Camera.Background = Color.FromHex("#FFFFFF");
            var number = scene.Create("Tile");
            number.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
            // No Canvas stands above this object, which is what makes the text part of the world,
            // placed by the camera like a sprite.
            var text = number.AddComponent<TextBox>();
            text.Text = "8";
            text.FontSize = 150f;
            text.Color = Color.FromHex("#E02020");
            text.HorizontalAlignment = HorizontalAlignment.Centre;
            text.VerticalAlignment = VerticalAlignment.Middle;
            number.AddComponent<UiRect>().SizeDelta = new Vector2(200f, 200f);
            // The tile's picture is the text's child and comes later in the hierarchy: the text still draws over it.
            var background = scene.Create("Background", number);
            var disc = background.AddComponent<SpriteRenderer>();
            disc.Sprite = WindowRun.Sprite("disc");
            // 2 units is 120 px, so the disc fills the same square as the text box and lies behind
            // the whole digit.
            disc.Size = new Vector2(2f, 2f);
        }, frames: 3);

        using var shot = SKBitmap.Decode(run.EndShot);
        // The text box is 200 layout units, 2 world units: a 120 px square around (440, 120).
        var red = 0;
        for (var y = 60; y < 180; y++)
        {
            for (var x = 380; x < 500; x++)
            {
                var c = shot.GetPixel(x, y);
                // Neither the disc (red 0x20) nor the white background (green 0xFF) passes both
                // limits, so the count holds only pixels of the digit, including edge pixels that
                // are nearly full red.
                red += c.Red > 200 && c.Green < 60 ? 1 : 0;
            }
        }
        Assert.True(red > 300, $"only {red} red pixels of the 8 on the disc");
        // 50 px left of the middle is inside the disc's 60 px radius but beside the digit: the
        // disc must be visible there, which shows that it was drawn at all.
        Assert.Equal(new SKColor(0x20, 0xB0, 0x40), shot.GetPixel(440 - 50, 120));
    }

    [WindowFact]
    public void SortingOrderComesBeforeHierarchyAndCanvasesDrawOverTheWorldByTheirOrder()
    {
        using var run = new WindowRun("order");
        run.Run(scene =>
        {
            scene.Camera.OrthographicSize = 3f;
            scene.Camera.Background = Color.FromHex("#FFFFFF");
            // Creation order sets the hierarchy order here, so the order of the At calls is part
            // of what is tested.
            SpriteRenderer At(string name, string sprite, float x, int order)
            {
                var o = scene.Create(name);
                o.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = WindowRun.Sprite(sprite);
                r.SortingOrder = order;
                return r;
            }
            // Left pair: the red square is first in the hierarchy but has the higher order.
            At("RedHigh", "red", -2f, 3);
            At("DiscLow", "disc", -2f, 1);
            // Right pair: equal orders, so the later one (the disc) is on top.
            At("RedFirst", "red", 2f, 0);
            At("DiscLater", "disc", 2f, 0);
            // Two canvases over the middle: the one with the higher order wins although it comes first.
            Canvas Cover(string name, string colour, int order)
            {
                var o = scene.Create(name);
                var canvas = o.AddComponent<Canvas>();
                // The reference resolution equals the window size, so one layout unit is one pixel
                // and each panel covers 60 × 60 px around (320, 180).
                canvas.ReferenceResolution = new Vector2(640f, 360f);
                canvas.SortingOrder = order;
                var panel = scene.Create(name + "Panel", o);
                panel.AddComponent<UiRect>().SizeDelta = new Vector2(60f, 60f);
                panel.AddComponent<Image>().Color = Color.FromHex(colour);
                return canvas;
            }
            Cover("Top", "#2060E0", 5);
            Cover("Below", "#E0A020", 2);
            // Order 100 is above both canvas orders, yet the square must stay hidden: sorting
            // orders of world sprites do not compete with those of canvases.
            At("UnderTheCanvases", "red", 0f, 100);
        }, frames: 3);

        using var shot = SKBitmap.Decode(run.EndShot);
        Assert.Equal(new SKColor(0xE0, 0x20, 0x20), shot.GetPixel(320 - 120, 180));
        Assert.Equal(new SKColor(0x20, 0xB0, 0x40), shot.GetPixel(320 + 120, 180));
        // Blue means three things held: the canvas of order 5 beat the one of order 2, creation
        // order did not decide between them, and the red square stayed beneath both.
        Assert.Equal(new SKColor(0x20, 0x60, 0xE0), shot.GetPixel(320, 180));
    }
}
