using IOPath = System.IO.Path;
using Toddo.Platform.Core;

namespace Toddo.Platform.Storage;

/// <summary>
/// The data folder of the engine running here (<see cref="EngineServices.Current"/>; see
/// <see cref="DataFolder"/>), and the platform's rule for where it is by default.
/// </summary>
public static class DataDirectory
{
    /// <summary>The name of the game's own folder inside the platform's data folder.</summary>
    public const string FolderName = "Toddo";

    private static DataFolder Folder => EngineServices.Current.DataFolder;

    /// <inheritdoc cref="DataFolder.Path"/>
    public static string Path
    {
        get => Folder.Path;
        set => Folder.Path = value;
    }

    /// <inheritdoc cref="DataFolder.PlayerFolder"/>
    public static string? PlayerFolder
    {
        get => Folder.PlayerFolder;
        set => Folder.PlayerFolder = value;
    }

    /// <inheritdoc cref="DataFolder.PlayerPath"/>
    public static string PlayerPath => Folder.PlayerPath;

    /// <summary>The path set by the host, or null while the platform's default is in use.</summary>
    public static string? Override => Folder.Override;

    /// <summary>Goes back to the platform's default folder (or to <paramref name="path"/> when given).</summary>
    public static void Restore(string? path) => Folder.Restore(path);

    /// <summary>The path of a file called <paramref name="name"/> inside the data directory.</summary>
    public static string Combine(string name) => Folder.Combine(name);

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
