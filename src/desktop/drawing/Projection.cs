using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Desktop.Drawing;

/// <summary>
/// Matrices from world (or canvas) space to screen pixels. Everything is drawn in screen pixels
/// with y down; a quad's corners go through the full object-to-screen matrix, so turns about x or
/// y (a card flip) foreshorten the quad as an orthographic camera sees it.
/// </summary>
internal static class Projection
{
    /// <summary>World units (y up) around the camera to pixels of a screen of this size (y down).</summary>
    public static Matrix4x4 WorldToScreen(Camera camera, int width, int height)
    {
        var pixelsPerUnit = 1f / camera.UnitsPerPixel(height);
        return Matrix4x4.CreateTranslation(-camera.Position.X, -camera.Position.Y, 0f)
            * Matrix4x4.CreateScale(pixelsPerUnit, -pixelsPerUnit, 1f)
            * Matrix4x4.CreateTranslation(width / 2f, height / 2f, 0f);
    }

    /// <summary>A point of the object's local plane through a matrix, z dropped.</summary>
    public static Vector2 Apply(in Matrix4x4 m, float x, float y) =>
        new((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);

    /// <summary>The point at fractions (fx across, fy down) of a quad given by its four corners TL, BL, BR, TR.</summary>
    public static Vector2 Bilinear(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float fx, float fy)
    {
        var top = Vector2.Lerp(tl, tr, fx);
        var bottom = Vector2.Lerp(bl, br, fx);
        return Vector2.Lerp(top, bottom, fy);
    }
}
