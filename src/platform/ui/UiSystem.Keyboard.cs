using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Input;

namespace Toddo.Platform.Ui;

public sealed partial class UiSystem
{
    private readonly List<Button> reachable = [];

    /// <summary>The button that has the keyboard's focus (shown with a ring), or null.</summary>
    public Button? FocusedButton { get; private set; }

    /// <summary>
    /// The keyboard over the buttons on screen, in the input phase after the pointer. Only buttons
    /// the pointer could reach now count (interactable, on a canvas that takes the keyboard, not
    /// covered by a panel above them). Tab and shift-tab walk the focus through them in the order
    /// they were made, the arrow keys move it to the nearest one that way; return or space press
    /// the focused button, or the main one (<see cref="Button.IsDefault"/>) when none has the
    /// focus; escape presses the way back (<see cref="Button.IsCancel"/>). A key acted on is used
    /// up, so the game does not act on it again in the same frame. A press of the pointer takes
    /// the focus away; a text field with the keyboard keeps every key.
    /// </summary>
    private void RouteKeys(Scene scene)
    {
        var input = engine.Input;
        if (FocusedButton is { } focused && (focused.IsRemoved || !focused.IsInteractable()))
        {
            SetFocus(null);
        }
        if (input.PointerDown)
        {
            SetFocus(null);
        }
        if (FocusedInput is not null)
        {
            return;
        }
        var confirm = input.KeyDown(Key.Return) ? Key.Return : input.KeyDown(Key.Space) ? Key.Space : (Key?)null;
        var back = input.KeyDown(Key.Escape);
        var tab = input.KeyDown(Key.Tab);
        var arrow = ArrowDown(input);
        if (confirm is null && !back && !tab && arrow is null)
        {
            return;
        }
        GatherReachable(scene);
        if (reachable.Count == 0)
        {
            return;
        }
        if (confirm is { } key && (FocusedButton is { } target && reachable.Contains(target) ? target : Topmost(static b => b.IsDefault)) is { } pressed)
        {
            input.UseKey(key);
            pressed.Press();
            return;
        }
        if (back && Topmost(static b => b.IsCancel) is { } cancel)
        {
            input.UseKey(Key.Escape);
            cancel.Press();
            return;
        }
        if (tab)
        {
            input.UseKey(Key.Tab);
            var at = FocusedButton is { } f ? reachable.IndexOf(f) : -1;
            var step = input.KeyHeld(Key.Shift) ? -1 : 1;
            var next = at < 0 ? (step > 0 ? 0 : reachable.Count - 1) : (at + step + reachable.Count) % reachable.Count;
            SetFocus(reachable[next]);
        }
        else if (arrow is { } way)
        {
            input.UseKey(way.Key);
            SetFocus(FocusedButton is { } from && reachable.Contains(from) ? Nearest(from, way.Direction) ?? from : Topmost(static b => b.IsDefault) ?? reachable[0]);
        }
    }

    /// <summary>Gives the keyboard's focus to a button, or takes it away with null.</summary>
    public void SetFocus(Button? button)
    {
        if (FocusedButton == button)
        {
            return;
        }
        if (FocusedButton is { } old)
        {
            old.HasFocus = false;
        }
        FocusedButton = button;
        if (button is not null)
        {
            button.HasFocus = true;
        }
    }

    private static (Key Key, Vector2 Direction)? ArrowDown(InputState input) =>
        input.KeyDown(Key.Up) ? (Key.Up, new Vector2(0f, -1f))
        : input.KeyDown(Key.Down) ? (Key.Down, new Vector2(0f, 1f))
        : input.KeyDown(Key.Left) ? (Key.Left, new Vector2(-1f, 0f))
        : input.KeyDown(Key.Right) ? (Key.Right, new Vector2(1f, 0f))
        : null;

    // The buttons the pointer could press now, in the order they were made.
    private void GatherReachable(Scene scene)
    {
        reachable.Clear();
        var buttons = scene.Tracked<Button>();
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] is not Button { Navigable: true } b || b.IsRemoved || !b.IsInteractable()
                || Canvas.RootOf(b.Owner) is not { KeyboardNavigation: true }
                || b.Owner.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }
            // A button covered by a panel or a shade above it is out of reach.
            if (Raycast(scene, rect.ScreenRect.Center) is { } hit && IsSelfOrAncestor(b.Owner, hit))
            {
                reachable.Add(b);
            }
        }
    }

    // Of the reachable buttons that pass the test, the one drawn on top: the highest canvas, then the latest made.
    private Button? Topmost(Func<Button, bool> test)
    {
        Button? best = null;
        var bestOrder = int.MinValue;
        foreach (var b in reachable)
        {
            var order = Canvas.RootOf(b.Owner)?.SortingOrder ?? 0;
            if (test(b) && order >= bestOrder)
            {
                best = b;
                bestOrder = order;
            }
        }
        return best;
    }

    // The reachable button closest to `from` in a direction (screen y down), sideways distance counting double.
    private Button? Nearest(Button from, Vector2 direction)
    {
        var start = ScreenCentre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in reachable)
        {
            if (b == from)
            {
                continue;
            }
            var d = ScreenCentre(b) - start;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f)
            {
                continue;
            }
            var across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                best = b;
                bestScore = score;
            }
        }
        return best;
    }

    private static Vector2 ScreenCentre(Button b) => b.Owner.GetComponent<UiRect>()?.ScreenRect.Center ?? Vector2.Zero;
}
