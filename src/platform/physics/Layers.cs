using Toddo.Platform.Core;

namespace Toddo.Platform.Physics;

/// <summary>The layer names of the engine running here (<see cref="EngineServices.Layers"/>; see <see cref="LayerNames"/>).</summary>
public static class Layers
{
    public const int Count = 32;

    private static LayerNames Names => EngineServices.Current.Layers;

    /// <inheritdoc cref="LayerNames.Define"/>
    public static void Define(int layer, string name) => Names.Define(layer, name);

    /// <inheritdoc cref="LayerNames.NameToLayer"/>
    public static int NameToLayer(string name) => Names.NameToLayer(name);

    /// <inheritdoc cref="LayerNames.LayerToName"/>
    public static string LayerToName(int layer) => Names.LayerToName(layer);

    /// <inheritdoc cref="LayerNames.ResetToBuiltIns"/>
    public static void ResetToBuiltIns() => Names.ResetToBuiltIns();
}
