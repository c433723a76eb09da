using Toddo.Platform.Text;
using Toddo.Platform.Ui;

namespace Toddo.Dialogue;

/// <summary>A text box of the user interface as the reveal animator sees it.</summary>
internal sealed class UiDialogueBox(TextBox box) : IDialogueTextBox
{
    private int versionAfterWrite = -1;

    public TextBox Box { get; } = box;

    public string Text
    {
        get => Box.Text;
        set => Box.Text = value;
    }

    public float FontSize => Box.FontSize;

    public TextInfo Info => Box.Info;

    public void ForceLayout()
    {
        Box.ForceLayout();
        versionAfterWrite = Box.MeshVersion;
    }

    public void UpdateGeometry()
    {
        Box.MarkMeshChanged();
        versionAfterWrite = Box.MeshVersion;
    }

    public bool RefreshLayout()
    {
        // Reading the info lays the text out again if the box's text, settings or size changed.
        _ = Box.Info;
        return Box.MeshVersion != versionAfterWrite;
    }
}
