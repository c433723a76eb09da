using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>Where an element stands: its own space's map to canvas space, its size and its pivot.</summary>
internal readonly record struct UiPlacement(Matrix3x2 LocalToCanvas, Vector2 Size, Vector2 Pivot)
{
    /// <summary>The rectangle in the element's own space (the pivot is the origin).</summary>
    public Rect LocalRect
    {
        get
        {
            var min = -Size * Pivot;
            return new Rect(MathF.Min(min.X, min.X + Size.X), MathF.Min(min.Y, min.Y + Size.Y), MathF.Abs(Size.X), MathF.Abs(Size.Y));
        }
    }

    /// <summary>Whether a canvas point lies on the element; false when the element is squashed flat.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var toLocal))
        {
            return false;
        }
        return LocalRect.Contains(Vector2.Transform(canvasPoint, toLocal));
    }

    /// <summary>Where a child object stands: placed by its own rectangle, or here when it has none.</summary>
    public UiPlacement ForChild(SceneObject child) => child.GetComponent<UiRect>() is { } rect ? rect.PlaceIn(this) : this;
}
