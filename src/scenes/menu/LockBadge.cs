using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>A padlock on a button, shown only while the button is locked.</summary>
internal class LockBadge : Behaviour
{
    public Button? Button;

    private Image? image;

    protected override void OnFrame()
    {
        image ??= Owner.GetComponent<Image>();
        if (image is not null && Button is not null)
        {
            var alpha = Button.Interactable ? 0f : 1f;
            if (image.Color.A != alpha)
            {
                image.Color = image.Color.WithAlpha(alpha);
            }
        }
    }
}
