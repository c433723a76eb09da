using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;

namespace Toddo.Hero;

/// <summary>
/// A button that fires its action after the pointer has been held for a while, showing the hold's
/// progress in a fill image and fading its label in.
/// </summary>
internal partial class LongClickButton : Behaviour
{
    public bool pointerDown;
    public float pointerDownTimer;

    /// <summary>Seconds of holding after which the action fires (then every further frame of the hold).</summary>
    public float requiredHoldTime = 1f;

    /// <summary>Seconds over which the label fades in; also its final opacity.</summary>
    public float timeToShowText = 0.5f;

    public TextBox? ButtonText;
    public float textAlpha;
    public bool onLongClick;
    public Image? fillImage;

    /// <summary>The action bound in the scene.</summary>
    public UiEvent buttonClick = new();

    protected override void OnFirstFrame() => textAlpha = ButtonText?.Color.A ?? 0f;

    protected override void OnFrame()
    {
        if (Pointer.Held)
        {
            if (!pointerDown)
            {
                Services.Log.Info("pressDown");
                pointerDownTimer = 0f;
                pointerDown = true;
                return;
            }
            pointerDownTimer += Time.DeltaTime;
            SetLabelAlpha(textAlpha);
            if (pointerDownTimer >= requiredHoldTime)
            {
                onLongClick = true;
                buttonClick.Invoke();
            }
        }
        else
        {
            SetLabelAlpha(0f);
            pointerDown = false;
            pointerDownTimer = 0f;
        }
        if (fillImage is not null)
        {
            fillImage.FillAmount = requiredHoldTime > 0f ? pointerDownTimer / requiredHoldTime : 1f;
        }
        textAlpha = timeToShowText > 0f ? timeToShowText * Math.Clamp(pointerDownTimer / timeToShowText, 0f, 1f) : 0f;
    }

    private void SetLabelAlpha(float alpha)
    {
        if (ButtonText is not null)
        {
            ButtonText.Color = Color.White.WithAlpha(alpha);
        }
    }
}
