using Toddo.Platform.Core;
using Toddo.Platform.Graphics;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>
/// A small picture on a level button whose picture the level button changes: it is shown only while
/// it has a picture, so "no picture" means "no badge" (an image without one would be a filled box).
/// A white glyph can be given a colour of its own, so a tick stands out on the white button.
/// </summary>
internal class SpriteBadge : Behaviour
{
    /// <summary>The glyph drawn in <see cref="GlyphColor"/>; other pictures keep their own colours.</summary>
    public Sprite? Glyph;

    public Color GlyphColor = Color.White;

    private Image? image;

    protected override void OnCreate() => image = Owner.GetComponent<Image>();

    protected override void OnFrame()
    {
        if (image is null)
        {
            return;
        }
        var color = image.Sprite is null ? Color.White.WithAlpha(0f)
            : Glyph is not null && image.Sprite == Glyph ? GlyphColor
            : Color.White;
        if (image.Color != color)
        {
            image.Color = color;
        }
    }
}
