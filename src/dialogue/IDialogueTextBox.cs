using Toddo.Platform.Text;

namespace Toddo.Dialogue;

/// <summary>
/// What the reveal animator needs of a text box: its text and font size, an immediate layout, the
/// laid-out characters and meshes, and a way to hand rewritten meshes back to whoever draws them.
/// </summary>
internal interface IDialogueTextBox
{
    string Text { get; set; }

    /// <summary>The font size now; read every frame, so a box that is resized keeps its motion in scale.</summary>
    float FontSize { get; }

    /// <summary>The characters and meshes of the last layout; the same instance across layouts.</summary>
    TextInfo Info { get; }

    /// <summary>Lays the current text out now and rebuilds the meshes.</summary>
    void ForceLayout();

    /// <summary>Tells the drawing side that vertex positions and colours were rewritten in place.</summary>
    void UpdateGeometry();

    /// <summary>
    /// Lets a box that lays out on its own (after its text or size changed) do so now, and says
    /// whether it laid out since the last <see cref="ForceLayout"/> or <see cref="UpdateGeometry"/>:
    /// then every quad is fresh and an animator's saved copy is out of date.
    /// </summary>
    bool RefreshLayout();
}
