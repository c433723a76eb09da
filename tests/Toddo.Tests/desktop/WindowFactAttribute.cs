using Toddo.Desktop;

namespace Toddo.Tests.Desktop;

/// <summary>A test that opens a real window: skipped, with the reason, where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopHost.HasDisplay)
        {
            Skip = "Needs a display: DISPLAY is not set (CI runs these tests under xvfb-run).";
        }
    }

    /// <summary>The test moves the real pointer: skipped, with the reason, where xdotool is missing.</summary>
    public bool NeedsPointerTool
    {
        get => Skip is not null;
        set
        {
            if (value && Skip is null && !XPointer.IsAvailable)
            {
                Skip = "Needs xdotool to press the real pointer (apt-get install xdotool).";
            }
        }
    }
}
