using Toddo.Platform.Core;
using Toddo.Platform.Ui;

namespace Toddo.Scenes.Editor;

/// <summary>A card over the board with a heading and a few lines: a check's verdict, a shared level, a file that is not a level.</summary>
internal class EditorNoteCard : Behaviour
{
    public TextBox? Heading;
    public TextBox? Body;

    public void Show(string heading, IReadOnlyList<string> lines)
    {
        if (Heading is not null)
        {
            Heading.Text = heading;
        }
        if (Body is not null)
        {
            Body.Text = string.Join("\n", lines);
        }
        Owner.SetActive(true);
    }

    public void Close()
    {
        Scenes.Ui.UiSounds.Click();
        Owner.SetActive(false);
    }
}
