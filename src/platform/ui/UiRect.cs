using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// The rectangle of a user-interface element, placed inside its parent's rectangle by anchors.
/// The anchors are fractions of the parent's rectangle (0,0 its bottom-left, 1,1 its top-right);
/// when both anchors are one point the element has the size <see cref="SizeDelta"/>, otherwise it
/// stretches with the parent and <see cref="SizeDelta"/> is added to the stretched size. The
/// <see cref="Pivot"/> (a fraction of the element's own size) sits <see cref="AnchoredPosition"/>
/// away from the anchors; the object's local scale and rotation turn the element about its pivot.
/// The anchored position is stored as the transform's local position, so moving the transform
/// (or tweening it) moves the element. The parent is the nearest ancestor with a rectangle; a
/// canvas's own rectangle covers the whole screen in canvas units; a rectangle outside any canvas
/// is placed against the screen in pixels.
/// Everything is computed when asked, so it always follows the screen and the hierarchy.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Bottom-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Top-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the element is placed and turned by, as a fraction of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The size beyond what the anchors give (the whole size when both anchors are one point).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The bottom-left corner's offset from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + (SizeDelta * Pivot);
        }
    }

    /// <summary>The top-right corner's offset from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + (SizeDelta * Pivot);
        }
    }

    /// <summary>The nearest ancestor's rectangle, or null for the root of a canvas.</summary>
    public UiRect? ParentRect
    {
        get
        {
            for (var p = Owner.Parent; p is not null; p = p.Parent)
            {
                var r = p.GetComponent<UiRect>();
                if (r is not null)
                {
                    return r;
                }
            }
            return null;
        }
    }

    /// <summary>The canvas this element is drawn on (the topmost one above it), or null.</summary>
    public Canvas? Canvas => Canvas.RootOf(Owner);

    /// <summary>The element's size in its own units, before its scale.</summary>
    public Vector2 Size => ComputePlacement().Size;

    /// <summary>The rectangle in the element's own space: the pivot is the origin.</summary>
    public Rect LocalRect => ComputePlacement().LocalRect;

    /// <summary>Maps the element's own space to canvas space (canvas units, origin bottom-left, y up).</summary>
    public Matrix3x2 LocalToCanvas => ComputePlacement().LocalToCanvas;

    /// <summary>
    /// Where the pivot stands in canvas space (canvas units from the screen's bottom-left). This,
    /// not the transform's world position, is where a canvas element is: the transform only holds
    /// the anchored position.
    /// </summary>
    public Vector2 CanvasPosition => Vector2.Transform(Vector2.Zero, LocalToCanvas);

    /// <summary>The axis-aligned bounds of the element in canvas space, its and its parents' scale and rotation included.</summary>
    public Rect Rect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetCanvasCorners(corners);
            return Rect.Bounding(corners);
        }
    }

    /// <summary>The axis-aligned bounds in screen pixels; <see cref="Rect.Y"/> is the top edge (y runs down).</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetScreenCorners(corners);
            return Rect.Bounding(corners);
        }
    }

    /// <summary>Screen pixels per canvas unit of this element's canvas (1 outside a canvas).</summary>
    public float ScaleFactor => Canvas?.ScaleFactor ?? 1f;

    /// <summary>Writes the four corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var placement = ComputePlacement();
        var r = placement.LocalRect;
        var m = placement.LocalToCanvas;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        corners[2] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        corners[3] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
    }

    /// <summary>Writes the four corners in screen pixels, in the order of <see cref="GetCanvasCorners"/>.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        GetCanvasCorners(corners);
        var s = ScaleFactor;
        var height = Screen.Height;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = new Vector2(corners[i].X * s, height - (corners[i].Y * s));
        }
    }

    /// <summary>Maps a screen point into the element's own space; false when the element is squashed flat.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var s = ScaleFactor;
        var canvasPoint = new Vector2(screen.X / s, (Screen.Height - screen.Y) / s);
        if (!Matrix3x2.Invert(LocalToCanvas, out var toLocal))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(canvasPoint, toLocal);
        return true;
    }

    /// <summary>Maps a point of the element's own space to screen pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var c = Vector2.Transform(local, LocalToCanvas);
        var s = ScaleFactor;
        return new Vector2(c.X * s, Screen.Height - (c.Y * s));
    }

    /// <summary>Whether a screen point lies on the element, its rotation and scale honoured.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var s = ScaleFactor;
        return ComputePlacement().Contains(new Vector2(screen.X / s, (Screen.Height - screen.Y) / s));
    }

    /// <summary>Where a screen point lies on the element, from 0,0 (bottom-left) to 1,1 (top-right); outside it the values leave 0..1.</summary>
    public Vector2 ScreenToNormalized(Vector2 screen)
    {
        if (!ScreenToLocal(screen, out var local))
        {
            return Pivot;
        }
        var size = Size;
        var x = size.X != 0f ? (local.X / size.X) + Pivot.X : Pivot.X;
        var y = size.Y != 0f ? (local.Y / size.Y) + Pivot.Y : Pivot.Y;
        return new Vector2(x, y);
    }

    /// <summary>Where the element stands: computed once per level of the hierarchy above it.</summary>
    internal UiPlacement ComputePlacement()
    {
        var parent = ParentRect;
        return parent is null ? PlaceAsRoot() : PlaceIn(parent.ComputePlacement());
    }

    /// <summary>The placement of an element that has no rectangle above it.</summary>
    internal UiPlacement PlaceAsRoot()
    {
        if (Owner.GetComponent<Canvas>() is { } canvas)
        {
            var size = canvas.Size;
            return new UiPlacement(Matrix3x2.CreateTranslation(size * Pivot), size, Pivot);
        }

        // Outside any canvas the parent is the screen itself, in pixels from its bottom-left.
        var screen = new Vector2(Screen.Width, Screen.Height);
        return PlaceIn(new UiPlacement(Matrix3x2.Identity, screen, Vector2.Zero));
    }

    /// <summary>The placement of this element inside a parent placed as given.</summary>
    internal UiPlacement PlaceIn(in UiPlacement parent)
    {
        var size = ((AnchorMax - AnchorMin) * parent.Size) + SizeDelta;
        var parentMin = -parent.Size * parent.Pivot;
        var anchorMinPoint = parentMin + (AnchorMin * parent.Size);
        var anchorMaxPoint = parentMin + (AnchorMax * parent.Size);
        var pivotPoint = Vector2.Lerp(anchorMinPoint, anchorMaxPoint, Pivot) + AnchoredPosition;
        var local = LocalTurnAndScale() * Matrix3x2.CreateTranslation(pivotPoint);
        return new UiPlacement(local * parent.LocalToCanvas, size, Pivot);
    }

    // The object's own scale and turn, projected onto the screen's plane: a turn about y or x
    // (a card flip) narrows the element as it is drawn.
    private Matrix3x2 LocalTurnAndScale()
    {
        var scale = Transform.LocalScale;
        var turn = Matrix4x4.CreateFromQuaternion(Transform.LocalRotation);
        var linear = new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0f, 0f);
        return Matrix3x2.CreateScale(scale.X, scale.Y) * linear;
    }
}
