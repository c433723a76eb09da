using Toddo.Platform.Core;
using Toddo.Platform.Input;
using Toddo.Platform.Ui;

namespace Toddo.Story;

/// <summary>
/// The last thing of the credits to press: a second after the press it brings up
/// <see cref="QuitButton"/> and fires that button's click handlers, once.
/// </summary>
internal sealed class FinalQuitButton : Behaviour
{
    /// <summary>Set when pressed.</summary>
    public bool selected;

    public SceneObject? QuitButton;

    protected override void OnPointerOver()
    {
        if (Pointer.Down && !selected)
        {
            selected = true;
            StartRoutine(QuitToddo());
        }
    }

    public IEnumerator<Wait> QuitToddo()
    {
        yield return Wait.Seconds(1f);
        if (QuitButton is not null)
        {
            QuitButton.SetActive(true);
            QuitButton.GetComponent<Button>()?.OnClick.Invoke();
        }
        // A later press does nothing.
        Enabled = false;
    }
}
