namespace Toddo.Platform.Graphics;

/// <summary>
/// One engine's requests to the host to save the frame as a PNG. A request made during a frame is served when that
/// frame has been drawn, so the picture shows what the frame drew. Without a window (headless runs)
/// requests are kept until <see cref="Clear"/> and nothing is written.
/// </summary>
public sealed class CaptureRequests
{
    private readonly Queue<string> pending = new();
    private readonly Lock gate = new();

    /// <summary>
    /// The folder screenshots go to when the game names only a file; the host sets it from its
    /// options. Defaults to the working directory.
    /// </summary>
    public string Directory { get; set; } = ".";

    /// <summary>How many requests wait for the next drawn frame.</summary>
    public int PendingCount
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    /// <summary>
    /// Saves the next drawn frame to <paramref name="path"/>. A relative path is taken inside
    /// <see cref="Directory"/>; missing folders are created when the file is written.
    /// </summary>
    public void Request(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var full = Path.IsPathRooted(path) ? path : Path.Combine(Directory, path);
        lock (gate)
        {
            pending.Enqueue(Path.GetFullPath(full));
        }
    }

    /// <summary>Drops every waiting request.</summary>
    public void Clear()
    {
        lock (gate)
        {
            pending.Clear();
        }
    }

    /// <summary>
    /// For the host: after drawing a frame and before presenting it, the host takes the waiting
    /// paths one by one and saves the frame to each.
    /// </summary>
    public bool TryTake(out string path)
    {
        lock (gate)
        {
            return pending.TryDequeue(out path!);
        }
    }
}
