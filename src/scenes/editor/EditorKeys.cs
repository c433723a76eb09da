using Toddo.Platform.Core;
using Toddo.Platform.Input;

namespace Toddo.Scenes.Editor;

/// <summary>
/// The keyboard at the drawing board: the arrows move the cursor, return or space paint its cell,
/// the number keys pick from the palette (again for the next of a group), Q and E lower and raise
/// the tile number, Z undoes and Y redoes, escape goes back. Still while a card is open over the
/// board or the title is being typed.
/// </summary>
internal class EditorKeys : Behaviour
{
    public EditorScreen? Screen;

    /// <summary>The cards over the board; while one is open, its own buttons take the keys.</summary>
    public List<SceneObject> Cards = [];

    protected override void OnFrame()
    {
        if (Screen is null || Engine.Current.Ui.FocusedInput is not null || Cards.Exists(c => c.ActiveSelf))
        {
            return;
        }
        if (Keys.Down(Key.Escape))
        {
            Keys.Use(Key.Escape);
            Screen.Back();
            return;
        }
        if (Keys.Down(Key.Return) || Keys.Down(Key.Space))
        {
            Screen.PlaceAtCursor();
        }
        if (Keys.Down(Key.Left))
        {
            Screen.MoveCursor(-1, 0);
        }
        if (Keys.Down(Key.Right))
        {
            Screen.MoveCursor(1, 0);
        }
        if (Keys.Down(Key.Up))
        {
            Screen.MoveCursor(0, -1);
        }
        if (Keys.Down(Key.Down))
        {
            Screen.MoveCursor(0, 1);
        }
        for (var digit = 0; digit <= 9; digit++)
        {
            if (Keys.Down(Key.Digit0 + digit))
            {
                Screen.PickKey(digit);
            }
        }
        if (Keys.Down(Key.Q))
        {
            Screen.NumberDown();
        }
        if (Keys.Down(Key.E))
        {
            Screen.NumberUp();
        }
        if (Keys.Down(Key.Z) || Keys.Down(Key.Backspace))
        {
            Screen.Undo();
        }
        if (Keys.Down(Key.Y))
        {
            Screen.Redo();
        }
    }
}
