using Toddo.Platform.Core;
using Toddo.Platform.Input;

namespace Toddo.Platform.Ui;

/// <summary>
/// A one-line text field. A press on it gives it the keyboard; a press anywhere else takes it
/// away. While it has the keyboard, typed characters are added (up to <see cref="CharacterLimit"/>),
/// Backspace removes the last one, Return submits the text and Escape gives the keyboard back.
/// Characters the font cannot draw are not taken. The text is shown in <see cref="TextComponent"/>
/// (aligned to the right while it is wider than its box, so the newest characters stay in view;
/// a mask on the field clips the rest); <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable
{
    private string text = "";
    private int characterLimit;
    private TextBox? textComponent;
    private TextBox? placeholder;
    // The text box's own alignment, put back once the text fits again.
    private Toddo.Platform.Text.HorizontalAlignment ownAlignment;
    private bool shiftedRight;

    public InputField()
    {
        OnValueChanged = new(this);
        OnSubmit = new(this);
        OnEndEdit = new(this);
    }

    /// <summary>The text typed so far. Setting it from code fires <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => text;
        set => SetText(value ?? "", notify: true);
    }

    /// <summary>The most characters the field takes; 0 takes any number.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    /// <summary>Fires with the text after every change.</summary>
    public UiEvent<string> OnValueChanged { get; }

    /// <summary>Fires with the text when Return is pressed in the field.</summary>
    public UiEvent<string> OnSubmit { get; }

    /// <summary>Fires with the text when the field gives the keyboard back, for whatever reason.</summary>
    public UiEvent<string> OnEndEdit { get; }

    /// <summary>The text box that shows the text.</summary>
    public TextBox? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            shiftedRight = false;
            ShowText();
        }
    }

    /// <summary>A text box shown only while the field is empty.</summary>
    public TextBox? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            ShowText();
        }
    }

    /// <summary>Whether the field has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Whether the caret is drawn now (it blinks twice a second while the field has the keyboard).</summary>
    public bool CaretVisible => IsFocused && (int)(Time.UnscaledTime * 2f) % 2 == 0;

    /// <summary>Gives the field the keyboard, as a press on it does.</summary>
    public void ActivateInputField()
    {
        if (IsInteractable())
        {
            Engine.Current.Ui.Focus(this);
        }
    }

    /// <summary>Takes the keyboard away from the field.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            Engine.Current.Ui.Focus(null);
        }
    }

    public override void OnPointerDown(PointerData pointer)
    {
        base.OnPointerDown(pointer);
        ActivateInputField();
    }

    protected internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (!live)
        {
            DeactivateInputField();
        }
    }

    internal void SetFocused(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }
        IsFocused = focused;
        if (!focused)
        {
            OnEndEdit.Invoke(text);
        }
    }

    /// <summary>Applies this frame's typing; runs in the input phase while the field has the keyboard.</summary>
    internal void ProcessKeys(InputState input)
    {
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var typed = input.Typed;
        if (typed.Count > 0)
        {
            var added = new System.Text.StringBuilder(text, text.Length + typed.Count);
            var metrics = Services.FontMetrics;
            for (var i = 0; i < typed.Count; i++)
            {
                var c = typed[i];
                var pair = char.IsHighSurrogate(c) && i + 1 < typed.Count && char.IsLowSurrogate(typed[i + 1]);
                var codepoint = pair ? char.ConvertToUtf32(c, typed[i + 1]) : c;
                // Line breaks and other control characters have no place in a one-line field, and
                // what the font would show as a stand-in is no character the player meant.
                if (!char.IsControl(c) && (pair || !char.IsSurrogate(c)) && metrics.HasGlyph(codepoint))
                {
                    added.Append(c);
                    if (pair)
                    {
                        added.Append(typed[i + 1]);
                    }
                }
                i += pair ? 1 : 0;
            }
            SetText(added.ToString(), notify: true);
        }
        if (input.KeyDown(Key.Backspace) && text.Length > 0)
        {
            var cut = text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? 2 : 1;
            SetText(text[..^cut], notify: true);
        }
        if (input.KeyDown(Key.Return))
        {
            OnSubmit.Invoke(text);
            DeactivateInputField();
        }
        else if (input.KeyDown(Key.Escape))
        {
            DeactivateInputField();
        }
    }

    private void SetText(string value, bool notify)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            var cut = characterLimit;
            if (char.IsHighSurrogate(value[cut - 1]))
            {
                cut--;
            }
            value = value[..cut];
        }
        if (value == text)
        {
            return;
        }
        text = value;
        ShowText();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private void ShowText()
    {
        if (textComponent is not null)
        {
            textComponent.Text = text;
            var wider = textComponent.ForceLayout().PreferredWidth > textComponent.Rect.Size.X;
            if (wider && !shiftedRight)
            {
                ownAlignment = textComponent.HorizontalAlignment;
                textComponent.HorizontalAlignment = Toddo.Platform.Text.HorizontalAlignment.Right;
                shiftedRight = true;
            }
            else if (!wider && shiftedRight)
            {
                textComponent.HorizontalAlignment = ownAlignment;
                shiftedRight = false;
            }
        }
        if (placeholder is not null)
        {
            placeholder.Enabled = text.Length == 0;
        }
    }
}
