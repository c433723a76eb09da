using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Ui;

/// <summary>
/// The ring round a kit button that shows where the player is: full while the button has the
/// keyboard's focus, faint while the pointer is over it, gone otherwise.
/// </summary>
internal class ButtonLook : Behaviour
{
    /// <summary>The ring's opacity while the pointer is over the button.</summary>
    public const float HoverAlpha = 0.45f;

    public Button? Button;
    public Image? Ring;

    protected override void OnFrame()
    {
        if (Button is null || Ring is null)
        {
            return;
        }
        var alpha = !Button.IsInteractable() ? 0f : Button.HasFocus ? 1f : Button.IsPointerInside ? HoverAlpha : 0f;
        if (Ring.Color.A != alpha)
        {
            Ring.Color = Ring.Color.WithAlpha(alpha);
        }
    }
}
