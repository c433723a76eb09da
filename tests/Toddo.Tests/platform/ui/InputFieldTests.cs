/*
 * Drives an input field with simulated clicks, typed text and keys, and checks its text, focus and
 * events. Input is queued on the scene's input object and reaches the field when a frame runs, so
 * each test types first and then steps. A click on the field gives it the keyboard, and Return or
 * a press elsewhere takes it away. The helper Field builds the field with one child that shows the
 * text and another that shows the hint.
 */
using System.Numerics;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;

namespace Toddo.Tests.Platform.Ui;

public class InputFieldTests
{
    /// <summary>
    /// The middle of the field, which covers 300 to 700 across and 470 to 530 up in canvas units.
    /// </summary>
    private static readonly Vector2 OnField = UiTestScene.Screen(500f, 500f);

    private static (UiTestScene Ui, InputField Field, TextBox Shown, TextBox Hint) Field()
    {
        InputField field = null!;
        TextBox shown = null!;
        TextBox hint = null!;
        var ui = UiTestScene.Create((s, canvas) =>
        {
            field = UiTestScene.Element<InputField>(s, canvas.Owner, "Code", new Vector2(500f, 500f), new Vector2(400f, 60f));
            shown = s.Create("Text", field.Owner).AddComponent<TextBox>();
            hint = s.Create("Hint", field.Owner).AddComponent<TextBox>();
            field.TextComponent = shown;
            field.Placeholder = hint;
        });
        return (ui, field, shown, hint);
    }

    [Fact]
    public void TypingReachesTheFieldOnlyAfterAPressOnIt()
    {
        var (ui, field, shown, hint) = Field();
        // Text typed while nothing has focus is dropped and not saved up: after the click the
        // field holds "abcd" only, without "lost".
        ui.Input.Type("lost");
        ui.Frame();
        Assert.Equal("", field.Text);
        Assert.True(hint.Enabled);

        ui.Click(OnField);
        Assert.True(field.IsFocused);
        Assert.Same(field, ui.Engine.Ui.FocusedInput);
        // The line break is left out, and the letters on both sides of it are kept.
        ui.Input.Type("ab\ncd");
        ui.Frame();
        Assert.Equal("abcd", field.Text);
        Assert.Equal("abcd", shown.Text);
        Assert.False(hint.Enabled);
    }

    [Fact]
    public void BackspaceRemovesTheLastCharacterAndTheLimitHolds()
    {
        var (ui, field, _, _) = Field();
        field.CharacterLimit = 4;
        ui.Click(OnField);
        // The limit cuts at the end, so "12345" keeps its first four characters.
        ui.Input.Type("12345");
        ui.Frame();
        Assert.Equal("1234", field.Text);
        ui.Input.PressKey(Key.Backspace);
        ui.Frame();
        Assert.Equal("123", field.Text);
    }

    [Fact]
    public void TextWiderThanItsBoxShowsItsNewestCharactersAndWhatTheFontCannotDrawIsNotTaken()
    {
        var (ui, field, shown, _) = Field();
        // 40 px letters are 20 px wide here: 10 fill the 200 px box.
        Toddo.Platform.Ui.TextBox.FontMetrics = new Toddo.Platform.Text.FixedWidthMetrics(missingGlyphs: [0x1F600]);
        shown.FontSize = 40f;
        shown.WordWrap = false;
        shown.Rect.SizeDelta = new Vector2(200f, 60f);
        shown.HorizontalAlignment = Toddo.Platform.Text.HorizontalAlignment.Centre;
        ui.Click(OnField);

        // The emoji is a surrogate pair of two chars, and neither half may stay in the text. The
        // three letters left take 60 px, so the box keeps its own alignment.
        ui.Input.Type("ab\U0001F600c");
        ui.Frame();
        Assert.Equal("abc", field.Text);
        Assert.Equal(Toddo.Platform.Text.HorizontalAlignment.Centre, shown.HorizontalAlignment);

        // Thirteen letters need 260 px in a box of 200. Aligning to the right keeps the newest
        // ones in view.
        ui.Input.Type("defghijklm");
        ui.Frame();
        Assert.Equal(Toddo.Platform.Text.HorizontalAlignment.Right, shown.HorizontalAlignment);

        // Four fewer leaves nine letters, 180 px, which fit again, so the centre alignment set
        // before must come back.
        for (var i = 0; i < 4; i++)
        {
            ui.Input.PressKey(Key.Backspace);
            ui.Frame();
        }
        Assert.Equal("abcdefghi", field.Text);
        Assert.Equal(Toddo.Platform.Text.HorizontalAlignment.Centre, shown.HorizontalAlignment);
    }

    [Fact]
    public void ReturnSubmitsTheTextAndGivesTheKeyboardBack()
    {
        var (ui, field, _, _) = Field();
        var submitted = new List<string>();
        var changes = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        field.OnValueChanged.AddListener(changes.Add);
        ui.Click(OnField);
        ui.Input.Type("xy");
        // The letters and Return arrive in the same frame. The text must be taken in before it is
        // submitted, and both letters together raise one change event.
        ui.Input.PressKey(Key.Return);
        ui.Frame();
        Assert.Equal(["xy"], submitted);
        Assert.Equal(["xy"], changes);
        Assert.False(field.IsFocused);

        ui.Input.Type("z");
        ui.Frame();
        Assert.Equal("xy", field.Text);
    }

    [Fact]
    public void APressElsewhereTakesTheKeyboardAway()
    {
        var (ui, field, _, _) = Field();
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        ui.Click(OnField);
        ui.Click(UiTestScene.Screen(1500f, 100f));
        Assert.False(field.IsFocused);
        Assert.Null(ui.Engine.Ui.FocusedInput);
        // Losing focus to a press elsewhere ends the edit exactly once.
        Assert.Equal(1, ended);
    }
}
