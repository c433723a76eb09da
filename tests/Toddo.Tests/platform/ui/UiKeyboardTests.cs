/*
 * Checks keyboard control of the UI: moving the focus with Tab and the arrows, and pressing
 * buttons with Return, Space and Escape. Panel builds the shared layout and returns a list to
 * which every button adds its name when clicked. Press queues a key and runs one frame, so the
 * effect can be read straight after it. Focused gives the name of the button that holds the focus,
 * or null.
 */
using System.Numerics;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class UiKeyboardTests
{
    // Three buttons in a row and one below the middle; a panel covers a fifth button.
    private static (UiTestScene Ui, Dictionary<string, Button> Buttons, List<string> Pressed) Panel(Action<Scene, Canvas>? more = null)
    {
        var buttons = new Dictionary<string, Button>();
        var pressed = new List<string>();
        var ui = UiTestScene.Create((s, canvas) =>
        {
            void Add(string name, float x, float y)
            {
                var b = UiTestScene.Element<Button>(s, canvas.Owner, name, new Vector2(x, y), new Vector2(200f, 100f));
                b.OnClick.AddListener(() => pressed.Add(name));
                buttons[name] = b;
            }
            Add("left", 400f, 600f);
            Add("middle", 900f, 600f);
            Add("right", 1400f, 600f);
            Add("below", 950f, 300f);
            Add("hidden", 400f, 200f);
            // Comes after the hidden button among the siblings, so it lies on top. It spans x 200
            // to 600 and y 50 to 350, which covers that button fully and touches no other.
            UiTestScene.Element<Image>(s, canvas.Owner, "cover", new Vector2(400f, 200f), new Vector2(400f, 300f));
            // Runs once the canvas is filled, so a test can change its settings before the first
            // frame.
            more?.Invoke(s, canvas);
        });
        ui.Frame();
        return (ui, buttons, pressed);
    }

    private static string? Focused(UiTestScene ui) => ui.Engine.Ui.FocusedButton?.Owner.Name;

    private static void Press(UiTestScene ui, Key key)
    {
        ui.Input.PressKey(key);
        ui.Frame();
    }

    [Fact]
    public void TabWalksTheReachableButtonsInOrderAndShiftTabWalksBack()
    {
        var (ui, _, _) = Panel();
        var seen = new List<string?>();
        // Four buttons can be reached, so the fifth Tab wraps round to the first. Shift+Tab from
        // there wraps the other way, to the last.
        for (var i = 0; i < 5; i++)
        {
            Press(ui, Toddo.Platform.Input.Key.Tab);
            seen.Add(Focused(ui));
        }
        ui.Input.HoldKey(Toddo.Platform.Input.Key.Shift);
        Press(ui, Toddo.Platform.Input.Key.Tab);
        seen.Add(Focused(ui));

        // The button under the panel is never visited.
        Assert.Equal(["left", "middle", "right", "below", "left", "below"], seen);
        Assert.Equal(SelectionState.Highlighted, ui.Engine.Ui.FocusedButton!.State);
    }

    /// <summary>
    /// The target need not be exactly in line: "below" sits 50 to the right of "middle" and they
    /// still lead to each other. With nothing further that way, as for Left from "left", the focus
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("middle", Toddo.Platform.Input.Key.Right, "right")]
    [InlineData("middle", Toddo.Platform.Input.Key.Left, "left")]
    [InlineData("middle", Toddo.Platform.Input.Key.Down, "below")]
    [InlineData("below", Toddo.Platform.Input.Key.Up, "middle")]
    [InlineData("left", Toddo.Platform.Input.Key.Left, "left")]
    public void TheArrowsMoveTheFocusToTheNearestButtonThatWay(string from, Key arrow, string to)
    {
        var (ui, buttons, _) = Panel();
        ui.Engine.Ui.SetFocus(buttons[from]);

        Press(ui, arrow);

        Assert.Equal(to, Focused(ui));
    }

    [Fact]
    public void ReturnPressesTheFocusedButtonOrElseTheMainOneAndTheKeyIsUsedUp()
    {
        var (ui, buttons, pressed) = Panel();
        buttons["right"].IsDefault = true;
        var gameSawReturn = false;
        // The |= keeps a sighting from any frame, so one leaked Return is enough to fail the test.
        // The UI has to use the key up before behaviours get their OnFrame.
        ui.Engine.Scene.Create("game").AddComponent(new KeyWatcher(() => gameSawReturn |= Keys.Down(Toddo.Platform.Input.Key.Return)));
        ui.Frame();

        // Nothing has the focus yet, so Return goes to the default button. Once "below" is
        // focused, it takes the key press instead.
        Press(ui, Toddo.Platform.Input.Key.Return);
        ui.Engine.Ui.SetFocus(buttons["below"]);
        Press(ui, Toddo.Platform.Input.Key.Space);

        Assert.Equal(["right", "below"], pressed);
        Assert.False(gameSawReturn);
    }

    [Fact]
    public void EscapePressesTheWayBackAndAPointerPressTakesTheFocusAway()
    {
        var (ui, buttons, pressed) = Panel();
        buttons["left"].IsCancel = true;
        ui.Engine.Ui.SetFocus(buttons["middle"]);

        // Escape presses the cancel button even though another one has the focus.
        Press(ui, Toddo.Platform.Input.Key.Escape);
        // This spot is clear of the buttons; a press on empty space is enough to drop the focus.
        ui.PressAt(UiTestScene.Screen(1700f, 900f));

        Assert.Equal(["left"], pressed);
        Assert.Null(Focused(ui));
    }

    [Fact]
    public void ACanvasThatLeavesTheKeysToTheGameIsNotVisited()
    {
        var (ui, _, pressed) = Panel((_, canvas) => canvas.KeyboardNavigation = false);

        Press(ui, Toddo.Platform.Input.Key.Tab);
        Press(ui, Toddo.Platform.Input.Key.Right);
        Press(ui, Toddo.Platform.Input.Key.Return);

        Assert.Null(Focused(ui));
        Assert.Empty(pressed);
    }

    private sealed class KeyWatcher(Action onFrame) : Behaviour
    {
        protected internal override void OnFrame() => onFrame();
    }
}
