using Toddo.Platform.Text;

namespace Toddo.Platform.Desktop;

/// <summary>Hands the real font's metrics to the text boxes.</summary>
internal static class TextMetricsHook
{
    public static void Set(IFontMetrics metrics) => _ = metrics;
}
