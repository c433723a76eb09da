/*
 * Draws user interface scenes in a real window and checks the colours in the picture saved at the
 * end of the run. Each test builds its scene in the first callback of WindowRun.Run; some use the
 * afterFrame callback to change the running scene or to note where something was laid out. The
 * pixel checks come after the run, on EndShot, either at single points or by counting matching
 * pixels in an area with Count and IsColour. Most scenes use a 640×360 reference resolution, equal
 * to the window, so layout units are pixels there; positions in the layout go up from the middle,
 * pixel rows go down from the top.
 */
using System.Numerics;
using SkiaSharp;
using Toddo.Platform.Core;
using Toddo.Platform.Text;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Desktop;

/// <summary>
/// Sharing the collection keeps these tests from running at the same time as the other window
/// tests.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UiDrawingWindowTests
{
    [WindowFact]
    public void AButtonAndRichTextShowTheirColoursWhereTheirRectanglesAre()
    {
        using var run = new WindowRun("ui");
        // Filled from inside the run, where the engine is at hand, and overwritten after each
        // frame, so the values kept are those of the last frame, the ones that match EndShot.
        Rect button = default, term = default;
        run.Run(scene => UiScene.Build(scene, () => { }), frames: 3, afterFrame: (engine, _) =>
        {
            button = engine.Scene.FindAny("StartButton")!.GetComponent<UiRect>()!.ScreenRect;
            term = engine.Scene.FindAny("Term")!.GetComponent<UiRect>()!.ScreenRect;
        });

        Assert.Equal(0, run.ExitCode);
        using var shot = SKBitmap.Decode(run.EndShot);
        // 640×360 is half the reference size: the button is 160×60 px around (480, 270).
        Assert.Equal(480f, button.Center.X, 1);
        Assert.Equal(270f, button.Center.Y, 1);
        // The three samples step outwards through the button's left edge: 12 px in is the panel's
        // blue face, 1 px in its dark border, 4 px out the white backdrop.
        Assert.Equal(new SKColor(0x20, 0x60, 0xE0), shot.GetPixel((int)button.X + 12, (int)button.Center.Y));
        Assert.Equal(new SKColor(0x2B, 0x2D, 0x42), shot.GetPixel((int)button.X + 1, (int)button.Center.Y));
        Assert.Equal(new SKColor(0xFF, 0xFF, 0xFF), shot.GetPixel((int)button.X - 4, (int)button.Center.Y));
        // The label is white text on the button: white pixels inside its middle.
        Assert.True(Count(shot, button, c => c.Red > 240 && c.Green > 240 && c.Blue > 240) > 50, "no label on the button");
        // The rich text: red and green numbers in the left and right halves of its line.
        var left = term with { Width = term.Width / 2f };
        // The line is centred, so its middle falls within the text: the red product has to end
        // before it and the green result has to start after it.
        var right = term with { X = term.X + (term.Width / 2f), Width = term.Width / 2f };
        Assert.True(Count(shot, left, IsColour(0xE0, 0x20, 0x20)) > 150, "no red text in the term's left half");
        Assert.True(Count(shot, right, IsColour(0x20, 0xB0, 0x40)) > 150, "no green text in the term's right half");
        // The '=' has no colour tag of its own and must take the text's base colour.
        Assert.True(Count(shot, term, IsColour(0x2B, 0x2D, 0x42)) > 30, "no dark '=' between them");
        Assert.Equal(0, Count(shot, right, IsColour(0xE0, 0x20, 0x20)));
    }

    [WindowFact]
    public void WhatAnAnimatorWritesIntoTheTextMeshIsWhatIsDrawn()
    {
        using var run = new WindowRun("animated");
        run.Run(scene =>
        {
            scene.Camera.Background = Color.FromHex("#FFFFFF");
            var canvasObject = scene.Create("Canvas");
            canvasObject.AddComponent<Canvas>().ReferenceResolution = new Vector2(640f, 360f);
            var o = scene.Create("Line", canvasObject);
            o.AddComponent<UiRect>().SizeDelta = new Vector2(400f, 100f);
            var text = o.AddComponent<TextBox>();
            text.Text = "HH";
            text.FontSize = 80f;
            text.Color = Color.FromHex("#2B2D42");
            text.HorizontalAlignment = HorizontalAlignment.Centre;
            text.VerticalAlignment = VerticalAlignment.Middle;
        }, frames: 3, afterFrame: (engine, frame) =>
        {
            // The change is made once and must last to the end of the run. Doing it after the last
            // frame would leave no frame to draw it.
            if (frame != 1)
            {
                return;
            }
            // As the letter reveal does: the second H is lifted 100 units and shaded from blue (top) to red (bottom).
            var box = engine.Scene.FindAny("Line")!.GetComponent<TextBox>()!;
            var info = box.Info;
            // A character holds the number of its mesh and of the first of its four vertices
            // there, so the writes below touch the second H and leave the first alone.
            var second = info.Characters[1];
            var mesh = info.Meshes[second.MeshIndex];
            for (var k = 0; k < 4; k++)
            {
                // Mesh vertices have y up, so adding 100 raises the letter, which lowers its pixel
                // rows by 100.
                mesh.Vertices[second.VertexIndex + k] += new Vector3(0f, 100f, 0f);
            }
            // Vertices 0 and 3 get blue, 1 and 2 red. With blue meant for the top, 0 and 3 are the
            // upper corners; giving the colours in another order would tilt or turn the shading.
            var blue = new Color32(0x20, 0x60, 0xE0);
            var red = new Color32(0xE0, 0x20, 0x20);
            (mesh.Colors[second.VertexIndex], mesh.Colors[second.VertexIndex + 1]) = (blue, red);
            (mesh.Colors[second.VertexIndex + 2], mesh.Colors[second.VertexIndex + 3]) = (red, blue);
            // The vertices and colours were changed in place, not through a property of the text
            // box, so the box has to be told.
            box.MarkMeshChanged();
        });

        using var shot = SKBitmap.Decode(run.EndShot);
        // The box is centred (320, 180); the first H stays on its line, the second stands 100 px higher.
        var line = new Rect(220f, 140f, 200f, 80f);
        // The same area as line, moved up by the 100 px of the lift; the two do not overlap, so a
        // letter cannot count in both.
        var above = new Rect(220f, 40f, 200f, 80f);
        Assert.True(Count(shot, line, IsColour(0x2B, 0x2D, 0x42)) > 100, "the first H left its line");
        // The two letters meet at x 320, so this is the half the second H has left. The first H is
        // dark with a blue of only 0x42, and white has both channels high, so neither matches.
        Assert.True(Count(shot, line with { X = 320f, Width = 100f }, c => (c.Blue > 150 && c.Red < 120) || (c.Red > 150 && c.Blue < 120)) == 0, "the second H is still on the line");
        // The wide limits accept the shaded ends of the letter but not its middle: halfway between
        // the colours is about (0x80, 0x40, 0x80), which is too low in blue and in red for either
        // check.
        Assert.True(Count(shot, above, c => c.Blue > 150 && c.Red < 120) > 20, "no blue at the top of the lifted H");
        Assert.True(Count(shot, above, c => c.Red > 150 && c.Blue < 120) > 20, "no red at the bottom of the lifted H");
    }

    [WindowFact]
    public void FilledImagesShowTheShareTheirFillAmountSays()
    {
        using var run = new WindowRun("fills");
        run.Run(scene =>
        {
            scene.Camera.Background = Color.FromHex("#FFFFFF");
            var canvasObject = scene.Create("Canvas");
            canvasObject.AddComponent<Canvas>().ReferenceResolution = new Vector2(640f, 360f);
            void Filled(string name, float x, FillMethod method, float amount, int origin)
            {
                var o = scene.Create(name, canvasObject);
                var rect = o.AddComponent<UiRect>();
                // The offset is from the middle of the canvas: -200 puts the square's centre at
                // pixel 120, and its 160 px span x 40 to 200.
                rect.AnchoredPosition = new Vector2(x, 0f);
                rect.SizeDelta = new Vector2(160f, 160f);
                var image = o.AddComponent<Image>();
                image.Sprite = WindowRun.Sprite("white");
                image.Color = Color.FromHex("#2060E0");
                image.Type = ImageType.Filled;
                image.FillMethod = method;
                image.FillAmount = amount;
                image.FillOrigin = origin;
            }
            Filled("Horizontal", -200f, FillMethod.Horizontal, 0.5f, 0);
            Filled("Vertical", 0f, FillMethod.Vertical, 0.25f, 0);
            // The centre is at x 520, so the samples at 460 and 580 lie 60 px to either side, and
            // y 120 and 240 lie 60 px above and below: one sample in each quarter.
            Filled("Radial", 200f, FillMethod.Radial360, 0.75f, 0);
        }, frames: 3);

        using var shot = SKBitmap.Decode(run.EndShot);
        var blue = IsColour(0x20, 0x60, 0xE0);
        // Horizontal, from the left: the left half of the square at x 40..200, y 100..260.
        Assert.True(blue(shot.GetPixel(60, 180)));
        Assert.False(blue(shot.GetPixel(180, 180)));
        // Vertical, from the bottom: the lowest quarter of the square at x 240..400.
        Assert.True(blue(shot.GetPixel(320, 250)));
        // A quarter of 160 px is 40, so the fill spans y 220 to 260: row 250 is inside and row 200
        // above it.
        Assert.False(blue(shot.GetPixel(320, 200)));
        // Radial from the bottom, clockwise, three quarters: all but the bottom-right quarter.
        Assert.True(blue(shot.GetPixel(460, 240)));
        Assert.True(blue(shot.GetPixel(460, 120)));
        Assert.True(blue(shot.GetPixel(580, 120)));
        Assert.False(blue(shot.GetPixel(580, 240)));
    }

    [WindowFact]
    public void WhatHangsUnderAMaskIsDrawnOnlyInsideIt()
    {
        using var run = new WindowRun("mask");
        run.Run(scene =>
        {
            scene.Camera.Background = Color.FromHex("#FFFFFF");
            var canvasObject = scene.Create("Canvas");
            canvasObject.AddComponent<Canvas>().ReferenceResolution = new Vector2(640f, 360f);
            var strip = scene.Create("Strip", canvasObject);
            // The strip is 100 px high and the card 60, so the card is cut only at the left and
            // right.
            strip.AddComponent<UiRect>().SizeDelta = new Vector2(200f, 100f);
            strip.AddComponent<RectMask>();
            // A card wider than the strip, as one dragged half out of it.
            var card = scene.Create("Card", strip);
            card.AddComponent<UiRect>().SizeDelta = new Vector2(600f, 60f);
            var image = card.AddComponent<Image>();
            image.Sprite = WindowRun.Sprite("white");
            image.Color = Color.FromHex("#2060E0");
            // Drawn after the strip, outside any mask: not clipped.
            var after = scene.Create("After", canvasObject);
            // 130 below the middle is row 310, where this bar spans x 20 to 620.
            var rect = after.AddComponent<UiRect>();
            (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(0f, -130f), new Vector2(600f, 40f));
            var line = after.AddComponent<Image>();
            line.Sprite = WindowRun.Sprite("white");
            line.Color = Color.FromHex("#2060E0");
        }, frames: 3);

        using var shot = SKBitmap.Decode(run.EndShot);
        var blue = IsColour(0x20, 0x60, 0xE0);
        // The strip spans x 220..420; the card y 150..210.
        Assert.True(blue(shot.GetPixel(320, 180)));
        Assert.True(blue(shot.GetPixel(225, 180)));
        // The card would span x 20 to 620, so x 200 and 450 are on the card but beyond the strip:
        // only the mask can leave them white.
        Assert.False(blue(shot.GetPixel(200, 180)));
        Assert.False(blue(shot.GetPixel(450, 180)));
        // x 40 is far left of the strip, so this fails if the strip's clipping is still in force
        // when later objects are drawn.
        Assert.True(blue(shot.GetPixel(40, 310)));
    }

    [WindowFact]
    public void AFocusedTextFieldShowsItsCaretAfterTheText()
    {
        using var run = new WindowRun("caret");
        Rect box = default;
        float textRight = 0;
        run.Run(scene =>
        {
            scene.Camera.Background = Color.FromHex("#FFFFFF");
            var canvasObject = scene.Create("Canvas");
            canvasObject.AddComponent<Canvas>().ReferenceResolution = new Vector2(640f, 360f);
            var field = scene.Create("Field", canvasObject);
            field.AddComponent<UiRect>().SizeDelta = new Vector2(400f, 80f);
            var input = field.AddComponent<InputField>();
            var label = scene.Create("Text", field);
            var rect = label.AddComponent<UiRect>();
            // Anchors at opposite corners with no extra size make the label exactly as large as
            // the field.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            var text = label.AddComponent<TextBox>();
            text.FontSize = 40f;
            text.Color = Color.FromHex("#2B2D42");
            text.VerticalAlignment = VerticalAlignment.Middle;
            input.TextComponent = text;
            input.Text = "12";
        }, frames: 4, afterFrame: (engine, frame) =>
        {
            var field = engine.Scene.FindAny("Field")!;
            if (frame == 1)
            {
                // The field is activated once, with further frames to come, so that the caret can
                // be drawn before the picture is taken.
                field.GetComponent<InputField>()!.ActivateInputField();
            }
            var text = engine.Scene.FindAny("Text")!.GetComponent<TextBox>()!;
            box = text.Rect.ScreenRect;
            // A width in layout units, used below as pixels; that holds because the reference
            // resolution equals the window size.
            textRight = text.Info.PreferredWidth;
        });

        using var shot = SKBitmap.Decode(run.EndShot);
        var dark = IsColour(0x2B, 0x2D, 0x42);
        // The text starts at the left of its box, so its end is box.X + textRight. Beginning 1 px
        // later keeps the last digit out, and what is dark in the 6 px strip is the caret.
        var caretArea = new Rect(box.X + textRight + 1, box.Y, 6, box.Height);
        Assert.True(Count(shot, caretArea, dark) > 20, "no caret after the text");
    }

    /// <summary>
    /// Each channel may differ by up to 5, enough for rounding but not for the blended edge pixels
    /// of letters, so counts cover mainly the solid parts. Bytes subtract as ints, so the
    /// difference can be negative before Abs. Alpha is ignored.
    /// </summary>
    private static Func<SKColor, bool> IsColour(byte r, byte g, byte b) => c => Math.Abs(c.Red - r) < 6 && Math.Abs(c.Green - g) < 6 && Math.Abs(c.Blue - b) < 6;

    /// <summary>
    /// Counts the pixels in the area that match. Edges are cut to whole pixels, with right and
    /// bottom exclusive: X 400 and width 160 gives columns 400 to 559. The area is clamped to the
    /// picture, as GetPixel needs, so one wholly outside counts 0.
    /// </summary>
    private static int Count(SKBitmap shot, Rect area, Func<SKColor, bool> match)
    {
        var n = 0;
        for (var y = Math.Max(0, (int)area.Y); y < Math.Min(shot.Height, (int)(area.Y + area.Height)); y++)
        {
            for (var x = Math.Max(0, (int)area.X); x < Math.Min(shot.Width, (int)(area.X + area.Width)); x++)
            {
                if (match(shot.GetPixel(x, y)))
                {
                    n++;
                }
            }
        }
        return n;
    }
}
