using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Platform.Ui;

/// <summary>
/// A picture on a canvas, drawn over its rectangle in hierarchy order. The drawn colour is
/// <see cref="Color"/> times <see cref="Tint"/> (which a button sets for its pressed and disabled
/// looks) times the alpha of every canvas group above. Adding an image adds the rectangle it needs.
/// </summary>
public sealed class Image : Component, IRaycastTarget
{
    private float fillAmount = 1f;
    private int fillOrigin;

    /// <summary>The picture; with none, the rectangle is filled with <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the image takes the pointer (and so blocks what lies below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="Ui.FillMethod"/> for the values.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = Math.Clamp(value, 0, 3);
    }

    /// <summary>The shown share of a filled image, 0..1; other values are clamped, not-a-number reads as 0.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a radial fill sweeps clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Whether a simple or filled image keeps its sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The colour of the interaction state, set by the button or slider this image belongs to.</summary>
    public Color Tint { get; set; } = Color.White;

    public UiRect Rect => Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();

    bool IRaycastTarget.TakesPointer => RaycastTarget;

    protected internal override void OnAttached()
    {
        if (Owner.GetComponent<UiRect>() is null)
        {
            Owner.AddComponent<UiRect>();
        }
    }
}
