using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// A viewport over a larger content rectangle that the player drags. While dragged, the content
/// follows the pointer along the allowed axes; let go, it glides on and slows down (with
/// <see cref="Inertia"/>). Linked scrollbars show and set the position: 0 is the content's start
/// (left or bottom edge at the viewport's), 1 its end. <see cref="DragStarted"/> and
/// <see cref="DragEnded"/> let the scene bind the start and end of a drag.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly Action<float> fromHorizontalBar;
    private readonly Action<float> fromVerticalBar;
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2? lastContentPosition;

    public ScrollRect()
    {
        OnValueChanged = new(this);
        DragStarted = new(this);
        DragEnded = new(this);
        fromHorizontalBar = v => SetNormalized(0, v);
        fromVerticalBar = v => SetNormalized(1, v);
    }

    /// <summary>The rectangle that moves; usually a child of the viewport.</summary>
    public UiRect? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Clamped;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Fires with the normalized position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; }

    /// <summary>Fires when a drag of the content begins.</summary>
    public UiEvent DragStarted { get; }

    /// <summary>Fires when a drag of the content ends.</summary>
    public UiEvent DragEnded { get; }

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => Link(ref horizontalScrollbar, value, fromHorizontalBar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => Link(ref verticalScrollbar, value, fromVerticalBar);
    }

    /// <summary>Where the content stands, per axis 0 (its start at the viewport's start) to 1 (its end at the viewport's end).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private UiRect? View => Viewport ?? Owner.GetComponent<UiRect>();

    public void OnBeginDrag(PointerData pointer)
    {
        if (Content is null)
        {
            return;
        }
        IsDragging = true;
        Velocity = Vector2.Zero;
        dragStartPointer = pointer.Position;
        dragStartContent = Content.AnchoredPosition;
        DragStarted.Invoke();
    }

    public void OnDrag(PointerData pointer)
    {
        if (!IsDragging || Content is null)
        {
            return;
        }
        // Screen pixels run down; canvas units run up and are larger by the scale factor.
        var moved = pointer.Position - dragStartPointer;
        var delta = new Vector2(moved.X, -moved.Y) / (Content.ScaleFactor * ParentScale(Content));
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = Clamp(dragStartContent + Along(delta));
        var dt = Engine.Current.Clock.UnscaledDeltaTime;
        if (dt > 0f)
        {
            var now = (Content.AnchoredPosition - before) / dt;
            Velocity = Vector2.Lerp(Velocity, now, 0.5f);
        }
    }

    public void OnEndDrag(PointerData pointer)
    {
        if (!IsDragging)
        {
            return;
        }
        IsDragging = false;
        DragEnded.Invoke();
    }

    protected internal override void OnLiveChanged(bool live)
    {
        if (!live)
        {
            IsDragging = false;
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>Glides the content after a drag and keeps the scrollbars in step; runs in the input phase.</summary>
    internal void Step(float realDeltaSeconds)
    {
        if (Content is null)
        {
            return;
        }
        if (!IsDragging && Velocity != Vector2.Zero)
        {
            if (Inertia && realDeltaSeconds > 0f)
            {
                Content.AnchoredPosition = Clamp(Content.AnchoredPosition + (Along(Velocity) * realDeltaSeconds));
                Velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), realDeltaSeconds);
                if (Velocity.LengthSquared() < 1f)
                {
                    Velocity = Vector2.Zero;
                }
            }
            else
            {
                Velocity = Vector2.Zero;
            }
        }
        var position = Content.AnchoredPosition;
        if (position == lastContentPosition)
        {
            return;
        }
        lastContentPosition = position;
        var normalized = NormalizedPosition;
        horizontalScrollbar?.SetValueWithoutNotify(normalized.X);
        verticalScrollbar?.SetValueWithoutNotify(normalized.Y);
        UpdateBarSizes();
        OnValueChanged.Invoke(normalized);
    }

    private float Normalized(int axis)
    {
        if (Content is null || View is not { } view)
        {
            return 0f;
        }
        var c = Content.Rect;
        var v = view.Rect;
        var (cMin, cSize, vMin, vSize) = axis == 0 ? (c.X, c.Width, v.X, v.Width) : (c.Y, c.Height, v.Y, v.Height);
        var room = cSize - vSize;
        return room > 0f ? (vMin - cMin) / room : 0f;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || View is not { } view || float.IsNaN(value))
        {
            return;
        }
        var c = Content.Rect;
        var v = view.Rect;
        var (cMin, cSize, vMin, vSize) = axis == 0 ? (c.X, c.Width, v.X, v.Width) : (c.Y, c.Height, v.Y, v.Height);
        var room = cSize - vSize;
        if (room <= 0f)
        {
            return;
        }
        var wanted = vMin - (Math.Clamp(value, 0f, 1f) * room);
        var shift = (wanted - cMin) / ParentScale(Content);
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? p with { X = p.X + shift } : p with { Y = p.Y + shift };
    }

    private Vector2 Along(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private Vector2 Clamp(Vector2 anchored)
    {
        if (MovementType != ScrollMovement.Clamped || Content is null || View is not { } view)
        {
            return anchored;
        }
        var scale = ParentScale(Content);
        var current = Content.AnchoredPosition;
        var c = Content.Rect;
        var v = view.Rect;

        // Where the content's corner would go, kept so the content covers the viewport (or, when
        // smaller, stays at its start).
        var minX = c.X + ((anchored.X - current.X) * scale);
        var minY = c.Y + ((anchored.Y - current.Y) * scale);
        var x = c.Width > v.Width ? Math.Clamp(minX, v.X + v.Width - c.Width, v.X) : v.X;
        var y = c.Height > v.Height ? Math.Clamp(minY, v.Y + v.Height - c.Height, v.Y) : v.Y + v.Height - c.Height;
        return new Vector2(
            Horizontal ? anchored.X + ((x - minX) / scale) : anchored.X,
            Vertical ? anchored.Y + ((y - minY) / scale) : anchored.Y);
    }

    private void UpdateBarSizes()
    {
        if (Content is null || View is not { } view)
        {
            return;
        }
        var c = Content.Rect;
        var v = view.Rect;
        if (horizontalScrollbar is not null && c.Width > 0f)
        {
            horizontalScrollbar.Size = v.Width / c.Width;
        }
        if (verticalScrollbar is not null && c.Height > 0f)
        {
            verticalScrollbar.Size = v.Height / c.Height;
        }
    }

    // Canvas units per unit of the content's anchored position (its parents' scale).
    private static float ParentScale(UiRect content)
    {
        var m = content.ParentRect?.LocalToCanvas ?? Matrix3x2.Identity;
        var s = new Vector2(m.M11, m.M12).Length();
        return s > 0f ? s : 1f;
    }

    private static void Link(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        value?.OnValueChanged.AddListener(listener);
    }
}
