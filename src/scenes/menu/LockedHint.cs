using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Tween;
using Toddo.Platform.Ui;
using Toddo.Scenes.Ui;

namespace Toddo.Scenes.Menu;

/// <summary>
/// A locked button answers a press: it wiggles, makes its soft "uh-oh" and the map's note says
/// what opens it. An open button is left to its own click.
/// </summary>
internal class LockedHint : Behaviour, IPointerClickHandler
{
    public Button? Button;

    /// <summary>The object that wiggles (the button's face).</summary>
    public SceneObject? Wiggle;

    public HintBubble? Bubble;

    /// <summary>What opens it, in the player's words; read at the press, so it can follow the progress.</summary>
    public Func<string>? Reason;

    public void OnPointerClick(PointerData pointer)
    {
        if (Button is null || Button.Interactable)
        {
            return;
        }
        if (Wiggle is { } face)
        {
            Tweens.Kill(face);
            face.Transform.LocalEulerAngles = Vector3.Zero;
            Tweens.Rotate(face, new Vector3(0f, 0f, 12f), 0.5f).SetEase(Ease.Punch);
        }
        UiSounds.Play("error");
        if (Reason is not null)
        {
            Bubble?.Show(Reason());
        }
    }
}
