using Toddo.Platform.Core;

namespace Toddo.Players;

/// <summary>
/// What the player choice carries over a reload of the menu, per engine: the menu is built afresh
/// from the chosen player's files and then goes on into play as the Play press asked.
/// </summary>
internal sealed class PlayerSession
{
    /// <summary>The next start menu goes on into play at once (a player was just chosen).</summary>
    public bool PlayOnMenuStart;

    /// <summary>The session of <paramref name="services"/>.</summary>
    public static PlayerSession Of(EngineServices services) => services.Get(static _ => new PlayerSession());
}
