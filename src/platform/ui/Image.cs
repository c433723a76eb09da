using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Graphics;

namespace Toddo.Platform.Ui;

/// <summary>
/// A picture on a canvas, drawn over its rectangle in hierarchy order. The drawn colour is
/// <see cref="Color"/> times <see cref="Tint"/> (which a button sets for its pressed and disabled
/// looks) times the alpha of every canvas group above. Adding an image adds the rectangle it needs.
/// </summary>
public sealed class Image : Component, IRaycastTarget, ISpriteTarget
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

    /// <summary>
    /// Where the picture is drawn, in the rectangle's own space: the whole rectangle, or with
    /// <see cref="PreserveAspect"/> (simple and filled images) the largest part of it with the
    /// sprite's proportions, centred.
    /// </summary>
    public Rect GetDrawRect()
    {
        var r = Rect.LocalRect;
        if (!PreserveAspect || Sprite is null || Type == ImageType.Sliced || Sprite.PixelWidth <= 0 || Sprite.PixelHeight <= 0 || r.Width <= 0f || r.Height <= 0f)
        {
            return r;
        }
        var aspect = Sprite.PixelWidth / (float)Sprite.PixelHeight;
        var size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
        var centre = r.Center;
        return new Rect(centre.X - (size.X / 2f), centre.Y - (size.Y / 2f), size.X, size.Y);
    }

    /// <summary>The shown part as a fan in the unit square; see <see cref="ImageFill"/>.</summary>
    public int GetFillPolygon(Span<Vector2> points) => ImageFill.Polygon(this, points);

    protected internal override void OnAttached()
    {
        if (Owner.GetComponent<UiRect>() is null)
        {
            Owner.AddComponent<UiRect>();
        }
    }
}
