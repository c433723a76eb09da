using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// Draws one canvas: its images and text boxes in hierarchy order, each through its rectangle's
/// canvas matrix and the canvas scaler, faded by the canvas groups above it. The same matrices map
/// the pointer back (the UI system's hit test uses them), so a button is hit where it is drawn.
/// </summary>
internal sealed class UiDrawer(SpriteDrawer sprites, TextDrawer text, DrawGuard guard)
{
    private readonly List<(Vector2 Centre, Vector2 From, Vector2 To)> triangles = [];

    // The screen rectangle the masks above the object being drawn clip it to, or null.
    private Rect? clip;

    /// <summary>Draws the canvas on a screen of this height (the scaler reads the engine's screen size).</summary>
    public void Draw(Canvas canvas, int screenHeight)
    {
        var scale = canvas.ScaleFactor;
        var canvasToScreen = new Matrix4x4(
            scale, 0, 0, 0,
            0, -scale, 0, 0,
            0, 0, 1, 0,
            0, screenHeight, 0, 1);
        Walk(canvas.Owner, 1f, canvasToScreen);
    }

    private void Walk(SceneObject o, float alpha, in Matrix4x4 canvasToScreen)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }
        if (o.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
        }
        if (alpha > 0f)
        {
            // By index: a foreach over the read-only list would box its enumerator for every object.
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Enabled)
                {
                    continue;
                }
                if (c is Toddo.Platform.Ui.Image image)
                {
                    guard.Run(c, (this, image, alpha, canvasToScreen), static s => s.Item1.DrawImage(s.image, s.alpha, ElementToScreen(s.image.Rect, s.canvasToScreen)));
                }
                else if (c is TextBox box)
                {
                    guard.Run(c, (this, box, alpha, canvasToScreen), static s => s.Item1.DrawText(s.box, s.alpha, ElementToScreen(s.box.Rect, s.canvasToScreen)));
                }
            }
        }
        var outer = clip;
        if (o.GetComponent<RectMask>() is { Enabled: true } mask)
        {
            Clip(Within(outer, MaskRect(mask)));
        }
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Walk(t.GetChild(i).Owner, alpha, canvasToScreen);
        }
        if (clip != outer)
        {
            Clip(outer);
        }
    }

    /// <summary>Clips what is drawn from now on to a screen rectangle, or to nothing more with null; each change sends the queued quads first.</summary>
    private void Clip(Rect? to)
    {
        clip = to;
        if (to is { } r)
        {
            Raylib_cs.Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
        else
        {
            Raylib_cs.Raylib.EndScissorMode();
        }
    }

    private static Rect MaskRect(RectMask mask)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        mask.Rect.GetScreenCorners(corners);
        return Rect.Bounding(corners);
    }

    private static Rect Within(Rect? outer, Rect inner)
    {
        if (outer is not { } o)
        {
            return inner;
        }
        var min = Vector2.Max(o.Min, inner.Min);
        var max = Vector2.Max(min, Vector2.Min(o.Max, inner.Max));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Matrix4x4 ElementToScreen(UiRect rect, in Matrix4x4 canvasToScreen) => To4x4(rect.LocalToCanvas) * canvasToScreen;

    /// <summary>
    /// For an element outside any canvas: its own space to screen pixels. The topmost rectangle
    /// of its branch stands at its object's transform, a layout unit being
    /// <see cref="TextBox.WorldUnitsPerLayoutUnit"/> world units; rectangles below it are placed
    /// in it by their anchors as on a canvas.
    /// </summary>
    public static Matrix4x4 WorldElementToScreen(UiRect rect, in Matrix4x4 worldToScreen)
    {
        var root = rect;
        while (root.ParentRect is { } parent)
        {
            root = parent;
        }
        var toRoot = Matrix4x4.Identity;
        if (root != rect && Matrix3x2.Invert(root.LocalToCanvas, out var rootFromCanvas))
        {
            toRoot = To4x4(rect.LocalToCanvas * rootFromCanvas);
        }
        var unit = TextBox.WorldUnitsPerLayoutUnit;
        return toRoot * Matrix4x4.CreateScale(unit, unit, 1f) * root.Transform.LocalToWorld * worldToScreen;
    }

    private static Matrix4x4 To4x4(Matrix3x2 m) => new(
        m.M11, m.M12, 0, 0,
        m.M21, m.M22, 0, 0,
        0, 0, 1, 0,
        m.M31, m.M32, 0, 1);

    /// <summary>Draws an image whose own space (origin at its pivot) <paramref name="toScreen"/> maps to pixels.</summary>
    public void DrawImage(Toddo.Platform.Ui.Image image, float alpha, in Matrix4x4 toScreen)
    {
        var tint = image.Color * image.Tint;
        tint = tint.WithAlpha(tint.A * alpha);
        if (tint.A <= 0f)
        {
            return;
        }
        var r = image.Rect.LocalRect;
        var origin = new Vector2(r.X, r.Y);
        var size = new Vector2(r.Width, r.Height);
        var sprite = image.Sprite;
        if (sprite is not null && image.PreserveAspect && image.Type != ImageType.Sliced)
        {
            (origin, size) = Fit(origin, size, sprite);
        }
        switch (image.Type)
        {
            case ImageType.Filled:
                DrawFilled(image, sprite, origin, size, tint, toScreen);
                break;
            case ImageType.Sliced when sprite is not null:
                // Canvas units are SVG units: a border of 20 SVG units stays 20 canvas units wide.
                sprites.DrawInRect(sprite, origin, size, sliced: true, sprite.RasterScale, tint, toScreen);
                break;
            default:
                if (sprite is null)
                {
                    sprites.DrawPart(null, origin, size, Vector2.Zero, Vector2.One, tint, toScreen);
                }
                else
                {
                    sprites.DrawInRect(sprite, origin, size, sliced: false, sprite.RasterScale, tint, toScreen);
                }
                break;
        }
    }

    private void DrawFilled(Toddo.Platform.Ui.Image image, Sprite? sprite, Vector2 origin, Vector2 size, Color tint, in Matrix4x4 toScreen)
    {
        var amount = image.FillAmount;
        if (amount <= 0f)
        {
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                var (x0, x1) = image.FillOrigin == 1 ? (1f - amount, 1f) : (0f, amount);
                sprites.DrawPart(sprite, origin, size, new Vector2(x0, 0f), new Vector2(x1, 1f), tint, toScreen);
                break;
            case FillMethod.Vertical:
                var (y0, y1) = image.FillOrigin == 1 ? (1f - amount, 1f) : (0f, amount);
                sprites.DrawPart(sprite, origin, size, new Vector2(0f, y0), new Vector2(1f, y1), tint, toScreen);
                break;
            default:
                RadialFill.Triangles(amount, image.FillOrigin, image.FillClockwise, triangles);
                foreach (var (centre, from, to) in triangles)
                {
                    sprites.DrawTriangle(sprite, origin, size, centre, from, to, tint, toScreen);
                }
                break;
        }
    }

    /// <summary>Draws a text box whose own space (origin at its pivot) <paramref name="elementToScreen"/> maps to pixels.</summary>
    public void DrawText(TextBox box, float alpha, in Matrix4x4 elementToScreen)
    {
        var info = box.Info;
        if (info.CharacterCount == 0)
        {
            return;
        }
        var r = box.Rect.LocalRect;
        // The layout's space has its origin at the box's top-left corner, y up.
        var boxToScreen = Matrix4x4.CreateTranslation(r.X, r.Y + r.Height, 0f) * elementToScreen;
        text.Draw(info, boxToScreen, new Rgba(255, 255, 255, (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f)));
        if (box.Owner.GetComponentInParent<InputField>() is { CaretVisible: true } field && field.TextComponent == box)
        {
            DrawCaret(box, info, alpha, boxToScreen);
        }
    }

    // A thin bar after the last character (or at the start of an empty line), in the text's colour.
    private void DrawCaret(TextBox box, Toddo.Platform.Text.TextInfo info, float alpha, in Matrix4x4 boxToScreen)
    {
        var metrics = TextBox.FontMetrics;
        var height = metrics.LineHeight(box.FontSize);
        var x = 0f;
        var top = 0f;
        if (info.CharacterCount > 0 && info.LineCount > 0)
        {
            var last = info.Characters[info.CharacterCount - 1];
            var mesh = info.Meshes[last.MeshIndex];
            if (last.VertexIndex + 4 <= mesh.VertexCount)
            {
                x = mesh.Vertices[last.VertexIndex + 3].X + (last.IsVisible ? 0f : metrics.Advance(last.Codepoint, last.Size));
                var line = info.Lines[Math.Clamp(last.Line, 0, info.LineCount - 1)];
                top = line.Baseline + metrics.Ascent(box.FontSize);
            }
        }
        else
        {
            var size = box.Rect.Size;
            x = box.HorizontalAlignment switch
            {
                Toddo.Platform.Text.HorizontalAlignment.Centre => size.X / 2f,
                Toddo.Platform.Text.HorizontalAlignment.Right => size.X,
                _ => 0f,
            };
            top = -(box.VerticalAlignment switch
            {
                Toddo.Platform.Text.VerticalAlignment.Middle => (size.Y - height) / 2f,
                Toddo.Platform.Text.VerticalAlignment.Bottom => size.Y - height,
                _ => 0f,
            });
        }
        var thickness = Math.Max(1.5f, box.FontSize * 0.06f);
        var color = box.Color.WithAlpha(box.Color.A * alpha);
        sprites.DrawPart(null, new Vector2(x, top - height), new Vector2(thickness, height), Vector2.Zero, Vector2.One, color, boxToScreen);
    }

    // The sprite's proportions, as large as fits, centred in the rectangle.
    private static (Vector2 Origin, Vector2 Size) Fit(Vector2 origin, Vector2 size, Sprite sprite)
    {
        var aspect = sprite.PixelWidth / (float)Math.Max(1, sprite.PixelHeight);
        var fitted = size.X / Math.Max(size.Y, 1e-6f) > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return (origin + ((size - fitted) / 2f), fitted);
    }
}
