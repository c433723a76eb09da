namespace Toddo.Platform.Graphics;

/// <summary>The catalog the running game draws from, shared by every scene of the run.</summary>
public sealed partial class SpriteCatalog
{
    private static SpriteCatalog? shared;

    /// <summary>
    /// The catalog the running game draws from. The host sets it once at start-up, before the first
    /// scene is built; reading it earlier throws.
    /// </summary>
    public static SpriteCatalog Shared
    {
        get => shared ?? throw new InvalidOperationException("No sprite catalog is loaded yet: the host sets SpriteCatalog.Shared at start-up.");
        set => shared = value;
    }

    /// <summary>Whether the host has set <see cref="Shared"/> (headless tests may run without art).</summary>
    public static bool IsLoaded => shared is not null;
}
