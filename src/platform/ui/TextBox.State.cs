using Toddo.Platform.Text;

namespace Toddo.Platform.Ui;

/// <summary>The font metrics every text box shares; set by the host, kept across scene loads.</summary>
public sealed partial class TextBox
{
    private static IFontMetrics fontMetrics = new FixedWidthMetrics();

    /// <summary>The font every text box measures with; the desktop host sets the real font's metrics at start-up.</summary>
    public static IFontMetrics FontMetrics
    {
        get => fontMetrics;
        set => fontMetrics = value ?? throw new ArgumentNullException(nameof(value));
    }
}
