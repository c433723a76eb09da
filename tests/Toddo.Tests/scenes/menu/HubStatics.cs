using Toddo.Menus;
using Toddo.Puzzle;

namespace Toddo.Tests.Scenes.Menu;

/// <summary>
/// The statics the hub reads and writes across scene loads, taken when a test starts and put back
/// when it ends, so each hub test starts from the values it sets and leaves none behind.
/// </summary>
internal sealed class HubStatics : IDisposable
{
    private readonly (int, bool, int, bool, bool, int) saved =
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld, Solution.StarComplete, StarController.NightButtonShine, StarController.SkinButtonShine, SkinManager.selectedSkin);

    /// <summary>Takes the statics and sets the map the hub opens on.</summary>
    public HubStatics(int world = 0, bool night = false)
    {
        MenuButtonManager.World = world;
        MenuButtonManager.ShadowWorld = night;
    }

    public void Dispose() =>
        (MenuButtonManager.World, MenuButtonManager.ShadowWorld, Solution.StarComplete, StarController.NightButtonShine, StarController.SkinButtonShine, SkinManager.selectedSkin) = saved;
}
