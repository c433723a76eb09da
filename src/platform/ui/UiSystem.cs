using System.Numerics;
using Toddo.Platform.Core;

namespace Toddo.Platform.Ui;

/// <summary>
/// Routes the pointer through the user interface, once per frame in the input phase. The topmost
/// element under the pointer that takes it (canvases by sorting order, then hierarchy order; later
/// siblings and children above earlier ones) is what the pointer is over. Events go to the first
/// object, from that element up through its parents, with a handler for them: enter and exit as
/// the element under the pointer changes; down when a press begins; up when it ends (to the object
/// that got the down); click when it ends over the object that would have taken the click when it
/// began; begin-drag, drag and end-drag once a press moves far enough (at once for sliders and
/// scrollbars). A drag taken over by another object than the pressed one cancels the click.
/// Later in the frame, each object with a collider under the pointer gets its behaviours'
/// pointer-over hook.
/// </summary>
public sealed partial class UiSystem
{
    /// <summary>How far (screen pixels) a press must move before it becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly Engine engine;
    private readonly PointerData data = new();
    private List<SceneObject> hoverChain = [];
    private List<SceneObject> nextHoverChain = [];
    private SceneObject? pressObject;
    private SceneObject? clickObject;
    private SceneObject? dragObject;
    private bool dragging;
    private bool hasLastPosition;
    private Vector2 lastPosition;

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>Whether the pointer is over an element of a canvas that takes it (set in the input phase).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The topmost element under the pointer in this frame, or null.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>The text field that has the keyboard, or null; the game can leave keys alone while one has it.</summary>
    public InputField? FocusedInput { get; private set; }

    /// <summary>The pointer as the user interface saw it in this frame.</summary>
    public PointerData Pointer => data;

    internal void RoutePointer(Scene scene)
    {
        var input = engine.Input;
        var position = input.PointerPosition;
        data.Delta = hasLastPosition ? position - lastPosition : Vector2.Zero;
        data.Position = position;
        lastPosition = position;
        hasLastPosition = true;
        DropGoneObjects();

        var hit = Raycast(scene, position);
        Hovered = hit;
        data.Hovered = hit;
        PointerOverUi = hit is not null;
        UpdateHover(hit);

        if (input.PointerDown)
        {
            BeginPress(hit);
        }
        if (input.PointerHeld && dragObject is not null)
        {
            ContinueDrag();
        }
        if (input.PointerUp)
        {
            EndPress(hit);
        }

        if (FocusedInput is { } field)
        {
            if (field.IsActiveAndEnabled && !field.IsRemoved)
            {
                field.ProcessKeys(input);
            }
            else
            {
                Focus(null);
            }
        }
        RouteKeys(scene);
        StepScrollViews(scene);
        UpdateTints(scene);
    }

    /// <summary>Gives the keyboard to a text field, or takes it away with null.</summary>
    internal void Focus(InputField? field)
    {
        if (FocusedInput == field)
        {
            return;
        }
        var old = FocusedInput;
        FocusedInput = field;
        old?.SetFocused(false);
        field?.SetFocused(true);
    }

    private void BeginPress(SceneObject? hit)
    {
        data.PressPosition = data.Position;
        data.Pressed = hit;
        dragging = false;
        data.Dragging = false;

        // A press outside the field with the keyboard takes the keyboard away.
        if (FocusedInput is { } field && (hit is null || !IsSelfOrAncestor(field.Owner, hit)))
        {
            Focus(null);
        }
        if (hit is null)
        {
            pressObject = clickObject = dragObject = null;
            return;
        }
        clickObject = HandlerObject<IPointerClickHandler>(hit);
        pressObject = Send<IPointerDownHandler>(hit, static (h, d) => h.OnPointerDown(d)) ?? clickObject;
        dragObject = HandlerObject<IDragHandler>(hit);
        if (dragObject is not null && Has<IImmediateDrag>(dragObject))
        {
            StartDrag();
        }
    }

    private void ContinueDrag()
    {
        if (!dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            StartDrag();
            if (pressObject is not null && pressObject != dragObject)
            {
                // The drag took the press over: the pressed control lets go and will not be clicked.
                SendTo<IPointerUpHandler>(pressObject, static (h, d) => h.OnPointerUp(d));
                pressObject = null;
                clickObject = null;
            }
        }
        if (dragging && data.Delta != Vector2.Zero && dragObject is not null)
        {
            SendTo<IDragHandler>(dragObject, static (h, d) => h.OnDrag(d));
        }
    }

    private void StartDrag()
    {
        dragging = true;
        data.Dragging = true;
        if (dragObject is not null)
        {
            SendTo<IBeginDragHandler>(dragObject, static (h, d) => h.OnBeginDrag(d));
        }
    }

    private void EndPress(SceneObject? hit)
    {
        if (pressObject is not null)
        {
            SendTo<IPointerUpHandler>(pressObject, static (h, d) => h.OnPointerUp(d));
        }
        if (clickObject is not null && hit is not null && HandlerObject<IPointerClickHandler>(hit) == clickObject)
        {
            SendTo<IPointerClickHandler>(clickObject, static (h, d) => h.OnPointerClick(d));
        }
        if (dragging && dragObject is not null)
        {
            SendTo<IEndDragHandler>(dragObject, static (h, d) => h.OnEndDrag(d));
        }
        pressObject = clickObject = dragObject = null;
        dragging = false;
        data.Dragging = false;
        data.Pressed = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        nextHoverChain.Clear();
        for (var o = hit; o is not null; o = o.Parent)
        {
            nextHoverChain.Add(o);
        }
        foreach (var o in hoverChain)
        {
            if (!nextHoverChain.Contains(o) && !o.IsDestroyed)
            {
                SendTo<IPointerExitHandler>(o, static (h, d) => h.OnPointerExit(d));
            }
        }
        for (var i = nextHoverChain.Count - 1; i >= 0; i--)
        {
            var o = nextHoverChain[i];
            if (!hoverChain.Contains(o))
            {
                SendTo<IPointerEnterHandler>(o, static (h, d) => h.OnPointerEnter(d));
            }
        }
        (hoverChain, nextHoverChain) = (nextHoverChain, hoverChain);
    }

    private void StepScrollViews(Scene scene)
    {
        var dt = engine.Clock.UnscaledDeltaTime;
        var views = scene.Tracked<ScrollRect>();
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i] is ScrollRect view && view.IsActiveAndEnabled && !view.IsRemoved)
            {
                view.Step(dt);
            }
        }
    }

    private void UpdateTints(Scene scene)
    {
        var dt = engine.Clock.UnscaledDeltaTime;
        var selectables = scene.Tracked<Selectable>();
        for (var i = 0; i < selectables.Count; i++)
        {
            if (selectables[i] is Selectable s && s.IsActiveAndEnabled && !s.IsRemoved)
            {
                s.UpdateTint(dt);
            }
        }
    }

    // Objects of an unloaded scene, or destroyed ones, take no more events.
    private void DropGoneObjects()
    {
        if (pressObject is { IsDestroyed: true })
        {
            pressObject = null;
        }
        if (clickObject is { IsDestroyed: true })
        {
            clickObject = null;
        }
        if (dragObject is { IsDestroyed: true })
        {
            dragObject = null;
            dragging = false;
        }
        hoverChain.RemoveAll(static o => o.IsDestroyed);
        if (FocusedInput is { IsRemoved: true })
        {
            FocusedInput = null;
        }
    }

    private static bool IsSelfOrAncestor(SceneObject candidate, SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p == candidate)
            {
                return true;
            }
        }
        return false;
    }
}
