using IOPath = System.IO.Path;
using Toddo.Platform.Core;

namespace Toddo.Platform.Storage;

/// <summary>
/// One engine's data folder: where the save file, the preferences and the log are kept. By default
/// the per-user application data folder of the platform + "Toddo" (<see cref="DataDirectory.DefaultPath"/>);
/// the host may point it elsewhere (the <c>--data-dir</c> option) before anything is stored.
/// </summary>
public sealed class DataFolder
{
    private readonly EngineServices services;
    private string? overridePath;
    private string? ensuredPath;
    private string? playerFolder;

    internal DataFolder(EngineServices services)
    {
        this.services = services;
    }

    /// <summary>
    /// The full path of the data directory. Reading it creates the folder the first time (and
    /// again after it was set to a new place); a folder that cannot be made (a read-only parent,
    /// a file in its place) suspends every write of the run (<see cref="SaveHealth"/>) instead of
    /// stopping the game. Setting it changes where every later read and write goes; the
    /// preference store notices the change on its next access.
    /// </summary>
    public string Path
    {
        get
        {
            var path = overridePath ?? DataDirectory.DefaultPath();
            if (ensuredPath != path)
            {
                ensuredPath = path;
                Ensure(path);
            }
            return path;
        }
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            overridePath = IOPath.GetFullPath(value);
        }
    }

    /// <summary>
    /// Where the current player's own files live, relative to <see cref="Path"/>: null while they
    /// live in the data directory itself (the first player, and every game from before there were
    /// players), otherwise a subfolder such as "players/2". The save file and the player's own
    /// preferences follow it from their next access.
    /// </summary>
    public string? PlayerFolder
    {
        get => playerFolder;
        set
        {
            if (value is not null && (value.Length == 0 || IOPath.IsPathRooted(value) || value.Split('/', '\\').Contains("..")))
            {
                throw new ArgumentException($"A player's folder lies inside the data folder, not at '{value}'", nameof(value));
            }
            playerFolder = value;
        }
    }

    /// <summary>The full path of the current player's folder (see <see cref="PlayerFolder"/>); it may not exist yet.</summary>
    public string PlayerPath => playerFolder is null ? Path : IOPath.Join(Path, playerFolder);

    /// <summary>The path set by the host, or null while the platform's default is in use.</summary>
    public string? Override => overridePath;

    /// <summary>Goes back to the platform's default folder (or to <paramref name="path"/> when given).</summary>
    public void Restore(string? path)
    {
        overridePath = path is null ? null : IOPath.GetFullPath(path);
    }

    /// <summary>The path of a file called <paramref name="name"/> inside the data directory.</summary>
    public string Combine(string name) => IOPath.Join(Path, name);

    private void Ensure(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            services.SaveHealth.SuspendWrites(SaveStatus.Classify(e, path), $"the data folder {path} cannot be made ({e.Message})");
        }
    }
}
