using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// A control the player works with the pointer: a button, a slider, a scrollbar, a text field.
/// It tracks whether the pointer is over it and pressing it, and tints its target image by its
/// state each frame (in the input phase). A control that is not interactable, or that sits under a
/// canvas group that forbids interaction, still takes the pointer (so nothing below reacts) but
/// does nothing with it.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Image? targetGraphic;
    private bool tintStarted;
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float tintElapsed;

    /// <summary>Whether the control reacts to the pointer (and, for a button, to <see cref="Button.Press"/>).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The image tinted by the control's state; the image on the control's own object when not set.</summary>
    public Image? TargetGraphic
    {
        get => targetGraphic ?? Owner.GetComponent<Image>();
        set => targetGraphic = value;
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Whether the pointer is over the control (or one of its children).</summary>
    public bool IsPointerInside { get; private set; }

    /// <summary>Whether a press that began on the control is held.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>Whether the control has the keyboard's focus (set by the user interface).</summary>
    public bool HasFocus { get; internal set; }

    /// <summary>The state the control shows now; the keyboard's focus looks like the pointer over it.</summary>
    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerInside || HasFocus ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable itself, active and enabled, and not locked by a canvas group.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Owner);

    public virtual void OnPointerEnter(PointerData pointer) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerData pointer) => IsPointerInside = false;

    public virtual void OnPointerDown(PointerData pointer) => IsPointerDown = IsInteractable();

    public virtual void OnPointerUp(PointerData pointer) => IsPointerDown = false;

    protected internal override void OnLiveChanged(bool live)
    {
        if (!live)
        {
            IsPointerInside = false;
            IsPointerDown = false;
        }
    }

    /// <summary>Moves the target image's tint towards the colour of the current state.</summary>
    internal void UpdateTint(float realDeltaSeconds)
    {
        var image = TargetGraphic;
        if (image is null)
        {
            return;
        }
        var target = State switch
        {
            SelectionState.Disabled => Colors.Disabled,
            SelectionState.Pressed => Colors.Pressed,
            SelectionState.Highlighted => Colors.Highlighted,
            _ => Colors.Normal,
        };
        if (!tintStarted || Colors.FadeDuration <= 0f)
        {
            // The first look is shown at once; a control does not fade in from white.
            tintStarted = true;
            tintFrom = tintTo = target;
            tintElapsed = 0f;
            image.Tint = target;
            return;
        }
        if (target != tintTo)
        {
            tintFrom = image.Tint;
            tintTo = target;
            tintElapsed = 0f;
        }
        tintElapsed += realDeltaSeconds;
        image.Tint = Color.Lerp(tintFrom, tintTo, tintElapsed / Colors.FadeDuration);
    }
}
