using Toddo.Platform.Core;

namespace Toddo.Platform.Graphics;

public sealed partial class SpriteCatalog
{
    /// <summary>
    /// The catalog the game of the engine running here draws from (<see cref="EngineServices.Sprites"/>).
    /// The host sets it once at start-up, before the first scene is built; reading it earlier throws.
    /// </summary>
    public static SpriteCatalog Shared
    {
        get => EngineServices.Current.Sprites ?? throw new InvalidOperationException("No sprite catalog is loaded yet: the host sets SpriteCatalog.Shared at start-up.");
        set => EngineServices.Current.Sprites = value;
    }

    /// <summary>Whether the host has set <see cref="Shared"/> (headless tests may run without art).</summary>
    public static bool IsLoaded => EngineServices.Current.Sprites is not null;
}
