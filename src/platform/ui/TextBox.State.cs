using Toddo.Platform.Core;
using Toddo.Platform.Text;

namespace Toddo.Platform.Ui;

public sealed partial class TextBox
{
    /// <summary>The font text boxes of the engine running here measure with (<see cref="EngineServices.FontMetrics"/>).</summary>
    public static IFontMetrics FontMetrics
    {
        get => EngineServices.Current.FontMetrics;
        set => EngineServices.Current.FontMetrics = value;
    }
}
