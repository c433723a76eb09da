using System.Runtime.InteropServices;

namespace Toddo.Desktop.Audio;

/// <summary>
/// Holds back what native code writes to the process's standard error for a moment. On Linux
/// without a sound card, the ALSA library prints dozens of lines while the audio device is
/// looked for; the game says it once, in its own log, instead. Elsewhere this does nothing.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private readonly int saved = -1;

    private QuietStandardError()
    {
        try
        {
            var devNull = Open("/dev/null", WriteOnly);
            if (devNull < 0)
            {
                return;
            }
            saved = Dup(StandardError);
            if (saved >= 0)
            {
                Dup2(devNull, StandardError);
            }
            Close(devNull);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
    }

    public static IDisposable Begin() => OperatingSystem.IsLinux() ? new QuietStandardError() : new Nothing();

    public void Dispose()
    {
        if (saved >= 0)
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int onto);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    private sealed class Nothing : IDisposable
    {
        public void Dispose()
        {
        }
    }
}
