using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;

namespace Toddo.Players;

/// <summary>
/// The way into the grown-up's view, made so a young child does not pass it by chance: a button
/// held for three seconds (pointer, touch, or return or space on the focused button), then a
/// sum from the times tables to answer. A wrong answer starts over with the hold. Nothing is
/// stored: there is no password.
/// </summary>
internal class GrownUpGate : Behaviour
{
    public float HoldSeconds = 3f;

    public Button? Hold;
    public Image? HoldFill;

    /// <summary>The sum's row, shown once the hold is done.</summary>
    public SceneObject? SumRow;
    public TextBox? SumText;
    public InputField? Answer;
    public SceneObject? WrongText;

    /// <summary>"What is {0} × {1}?"</summary>
    public string SumFormat = "{0} × {1}";

    /// <summary>Opened when the answer is right.</summary>
    public Action? Passed;

    private float held;
    private int first;
    private int second;

    /// <summary>The gate's panel opens on the hold.</summary>
    public void Open()
    {
        Owner.SetActive(true);
        WrongText?.SetActive(false);
        ToHold();
    }

    public void Close() => Owner.SetActive(false);

    protected override void OnFrame()
    {
        if (SumRow is { ActiveSelf: true })
        {
            return;
        }
        held = Holding() ? held + Time.UnscaledDeltaTime : 0f;
        if (HoldFill is not null)
        {
            HoldFill.FillAmount = Math.Clamp(held / HoldSeconds, 0f, 1f);
        }
        if (held >= HoldSeconds)
        {
            ShowSum();
        }
    }

    /// <summary>The sum's OK (or return in its field).</summary>
    public void CheckAnswer()
    {
        if (SumRow is not { ActiveSelf: true })
        {
            return;
        }
        var typed = Answer?.Text.Trim() ?? "";
        if (int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var answer) && answer == first * second)
        {
            Close();
            Passed?.Invoke();
            return;
        }
        WrongText?.SetActive(true);
        ToHold();
    }

    /// <summary>The sum now asked: its two factors.</summary>
    public (int First, int Second) Sum => (first, second);

    private bool Holding() =>
        Hold is { } button && button.IsInteractable()
        && (button.State == SelectionState.Pressed || (button.HasFocus && (Keys.Held(Key.Return) || Keys.Held(Key.Space))));

    private void ToHold()
    {
        held = 0f;
        SumRow?.SetActive(false);
        Hold?.Owner.SetActive(true);
        if (HoldFill is not null)
        {
            HoldFill.FillAmount = 0f;
        }
    }

    private void ShowSum()
    {
        first = Services.Random.Range(6, 10);
        second = Services.Random.Range(6, 10);
        if (SumText is not null)
        {
            SumText.Text = string.Format(CultureInfo.InvariantCulture, SumFormat, first, second);
        }
        Hold?.Owner.SetActive(false);
        WrongText?.SetActive(false);
        SumRow?.SetActive(true);
        if (Answer is not null)
        {
            Answer.Text = "";
            Answer.ActivateInputField();
        }
    }
}
