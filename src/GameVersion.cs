using System.Reflection;

namespace Toddo;

/// <summary>The game's version as the build stamped it (kept in Directory.Build.props).</summary>
internal static class GameVersion
{
    /// <summary>For example "0.9.0".</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0";
}
