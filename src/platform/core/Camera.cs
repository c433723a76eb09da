using System.Numerics;

namespace Toddo.Platform.Core;

/// <summary>
/// The scene's world camera: orthographic, world units, y up. <see cref="OrthographicSize"/> is half
/// the visible height; the visible width follows the screen's aspect.
/// </summary>
public sealed class Camera
{
    public Vector2 Position { get; set; }

    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = Color.FromHex("#BDE8F5");

    /// <summary>Optional second background colour for a vertical gradient (bottom of the screen).</summary>
    public Color? BackgroundBottom { get; set; }

    public float UnitsPerPixel(int screenHeight) => 2f * OrthographicSize / Math.Max(1, screenHeight);

    /// <summary>Maps a screen point (pixels, origin top-left, y down) to world units.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, int width, int height)
    {
        var upp = UnitsPerPixel(height);
        return new Vector2(
            Position.X + ((screen.X - (width / 2f)) * upp),
            Position.Y - ((screen.Y - (height / 2f)) * upp));
    }

    public Vector2 WorldToScreen(Vector2 world, int width, int height)
    {
        var upp = UnitsPerPixel(height);
        return new Vector2(
            (width / 2f) + ((world.X - Position.X) / upp),
            (height / 2f) - ((world.Y - Position.Y) / upp));
    }

    /// <summary>Sets the size so that a world rectangle of this width and height fits the screen with a margin.</summary>
    public void Frame(Vector2 center, float worldWidth, float worldHeight, int screenWidth, int screenHeight, float margin = 0.5f)
    {
        Position = center;
        var aspect = screenWidth / (float)Math.Max(1, screenHeight);
        var halfHeightForWidth = (worldWidth + (2 * margin)) / aspect / 2f;
        var halfHeight = (worldHeight + (2 * margin)) / 2f;
        OrthographicSize = MathF.Max(halfHeight, halfHeightForWidth);
    }
}
