namespace Toddo.Platform.Graphics;

/// <summary>
/// The fixed edges of a nine-slice sprite, in pixels of the rasterized picture: the corners keep
/// their size and the middle bands stretch.
/// </summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The border scaled by a factor, for a picture rasterized at another size.</summary>
    public SpriteBorder Scaled(float factor) => new(Left * factor, Bottom * factor, Right * factor, Top * factor);
}
