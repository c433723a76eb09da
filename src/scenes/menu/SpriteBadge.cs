using Toddo.Platform.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>
/// A small picture on a level button whose picture the level button changes: it is shown only while
/// it has a picture, so "no picture" means "no badge" (an image without one would be a filled box).
/// </summary>
public class SpriteBadge : Platform.Core.Behaviour
{
    private Image? image;

    protected override void OnCreate() => image = Owner.GetComponent<Image>();

    protected override void OnFrame()
    {
        if (image is null)
        {
            return;
        }
        var alpha = image.Sprite is null ? 0f : 1f;
        if (image.Color.A != alpha)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }
}
