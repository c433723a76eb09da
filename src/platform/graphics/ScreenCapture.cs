using Toddo.Platform.Core;

namespace Toddo.Platform.Graphics;

/// <summary>Screenshots asked of the host of the engine running here (<see cref="EngineServices.Capture"/>; see <see cref="CaptureRequests"/>).</summary>
public static class ScreenCapture
{
    private static CaptureRequests Requests => EngineServices.Current.Capture;

    /// <inheritdoc cref="CaptureRequests.Directory"/>
    public static string Directory
    {
        get => Requests.Directory;
        set => Requests.Directory = value;
    }

    /// <inheritdoc cref="CaptureRequests.PendingCount"/>
    public static int PendingCount => Requests.PendingCount;

    /// <inheritdoc cref="CaptureRequests.Request"/>
    public static void Request(string path) => Requests.Request(path);

    /// <inheritdoc cref="CaptureRequests.Clear"/>
    public static void Clear() => Requests.Clear();

    /// <inheritdoc cref="CaptureRequests.TryTake"/>
    public static bool TryTake(out string path) => Requests.TryTake(out path);
}
