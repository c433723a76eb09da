using IOPath = System.IO.Path;

namespace Toddo.Platform.Storage;

/// <summary>
/// The folder where the game keeps what outlives the program: the save file, the preferences and
/// the log. By default the per-user application data folder of the platform + "Toddo"; the host
/// may point it elsewhere (the <c>--data-dir</c> option) before anything is stored.
/// </summary>
public static class DataDirectory
{
    /// <summary>The name of the game's own folder inside the platform's data folder.</summary>
    public const string FolderName = "Toddo";

    private static string? overridePath;
    private static string? ensuredPath;
    private static string? playerFolder;

    /// <summary>
    /// The full path of the data directory. Reading it creates the folder the first time (and
    /// again after it was set to a new place); a folder that cannot be made (a read-only parent,
    /// a file in its place) suspends every write of the run (<see cref="SaveHealth"/>) instead of
    /// stopping the game. Setting it changes where every later read and write goes; the
    /// preference store notices the change on its next access.
    /// </summary>
    public static string Path
    {
        get
        {
            var path = overridePath ?? DefaultPath();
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

    private static void Ensure(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveHealth.SuspendWrites(SaveHealth.Classify(e, path), $"the data folder {path} cannot be made ({e.Message})");
        }
    }

    /// <summary>
    /// Where the current player's own files live, relative to <see cref="Path"/>: null while they
    /// live in the data directory itself (the first player, and every game from before there were
    /// players), otherwise a subfolder such as "players/2". The save file and the player's own
    /// preferences follow it from their next access.
    /// </summary>
    public static string? PlayerFolder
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
    public static string PlayerPath => playerFolder is null ? Path : IOPath.Join(Path, playerFolder);

    /// <summary>The path set by the host, or null while the platform's default is in use.</summary>
    public static string? Override => overridePath;

    /// <summary>Goes back to the platform's default folder (or to <paramref name="path"/> when given).</summary>
    public static void Restore(string? path)
    {
        overridePath = path is null ? null : IOPath.GetFullPath(path);
    }

    /// <summary>The path of a file called <paramref name="name"/> inside the data directory.</summary>
    public static string Combine(string name) => IOPath.Join(Path, name);

    /// <summary>The platform's per-user application data folder + "Toddo".</summary>
    public static string DefaultPath()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return IOPath.Join(appData.Length > 0 ? appData : home, FolderName);
        }
        if (OperatingSystem.IsMacOS())
        {
            return IOPath.Join(home, "Library", "Application Support", FolderName);
        }
        return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>
    /// The Linux rule: XDG_DATA_HOME when it is an absolute path (a relative one is to be ignored),
    /// otherwise ~/.local/share.
    /// </summary>
    internal static string ForXdg(string? xdgDataHome, string home)
    {
        if (!string.IsNullOrEmpty(xdgDataHome) && IOPath.IsPathRooted(xdgDataHome))
        {
            return IOPath.Join(xdgDataHome, FolderName);
        }
        var root = home.Length > 0 ? home : AppContext.BaseDirectory;
        return IOPath.Join(root, ".local", "share", FolderName);
    }
}
