using Toddo.Platform.Text;

namespace Toddo.Dialogue;

/// <summary>
/// A dialogue box made of a bare text layout, with nothing drawing it: for headless runs, tests
/// and the benchmark. A drawn box hands its own layout to the animator through the same interface.
/// </summary>
internal sealed class LayoutTextBox(TextLayout layout) : IDialogueTextBox
{
    public TextLayout Layout { get; } = layout;

    public string Text
    {
        get => Layout.Text;
        set => Layout.Text = value;
    }

    public float FontSize => Layout.FontSize;

    public TextInfo Info => Layout.Info;

    public void ForceLayout() => Layout.Build();

    /// <summary>Nothing draws a bare layout, so there is no one to tell.</summary>
    public void UpdateGeometry()
    {
    }

    /// <summary>A bare layout lays out only when asked to.</summary>
    public bool RefreshLayout() => false;
}
