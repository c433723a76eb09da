using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Ui;

/// <summary>
/// Keeps a picture covering its parent with its own proportions: the picture is never stretched,
/// and what does not fit the window's shape is cut off evenly on both sides.
/// </summary>
internal class CoverFit : Behaviour
{
    private Image? image;
    private UiRect? rect;
    private Vector2 fitted;

    protected override void OnActivate() => Fit(force: true);

    protected override void OnFrame() => Fit(force: false);

    private void Fit(bool force)
    {
        image ??= Owner.GetComponent<Image>();
        rect ??= Owner.GetComponent<UiRect>();
        if (image?.Sprite is not { PixelWidth: > 0, PixelHeight: > 0 } sprite || rect?.ParentRect is not { } parent)
        {
            return;
        }
        var room = parent.Size;
        if (!force && room == fitted)
        {
            return;
        }
        fitted = room;
        var aspect = sprite.PixelWidth / (float)sprite.PixelHeight;
        var size = room.X / Math.Max(1f, room.Y) > aspect ? new Vector2(room.X, room.X / aspect) : new Vector2(room.Y * aspect, room.Y);
        new Placement(new Vector2(0.5f, 0.5f), Vector2.Zero, size).ApplyTo(rect);
    }
}
