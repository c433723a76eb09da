using System.Globalization;

namespace Toddo.Platform.Core;

/// <summary>
/// Appends every line, with its time and level, to a log file. The file is opened once and
/// flushed after each line, so a crash keeps everything written before it. A file that cannot be
/// opened, or that is no plain file (a named pipe, a socket), makes the sink silent (the console
/// still has the lines).
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Beyond this size the previous log is moved to "name.1" at start-up.</summary>
    public const long RotateAtBytes = 1_000_000;

    private readonly StreamWriter? writer;

    public FileLogSink(string path)
    {
        Path = path;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > RotateAtBytes)
            {
                File.Move(path, path + ".1", overwrite: true);
            }
            // Opened for reading too, which never waits: opened only for writing, a named pipe
            // with nobody reading would hold the start for ever. A plain file can seek.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
            if (!stream.CanSeek)
            {
                stream.Dispose();
                Terminal.Error.WriteLine($"error: the log file '{path}' is not a plain file; the log goes to the terminal only");
                return;
            }
            stream.Seek(0, SeekOrigin.End);
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Terminal.Error.WriteLine($"error: the log file '{path}' cannot be written: {ex.Message}");
        }
    }

    public string Path { get; }

    public void Write(LogLevel level, string text)
    {
        if (writer is null)
        {
            return;
        }
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var tag = level == LogLevel.Error ? "ERROR" : "info ";
        try
        {
            writer.WriteLine($"{stamp} {tag} {text}");
        }
        catch (IOException)
        {
            // A full disk must not take the game down with it.
        }
    }

    public void Dispose()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The lines the full disk refused are flushed once more here and refused again; the
            // run is over, and what stopped it must not be hidden behind this.
        }
    }
}
