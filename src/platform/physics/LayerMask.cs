using Toddo.Platform.Core;

namespace Toddo.Platform.Physics;

/// <summary>A set of layers as a bit mask (bit n = layer n). Converts to and from int.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public const int All = -1;

    /// <summary>No layer.</summary>
    public const int None = 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Whether the mask holds the layer.</summary>
    public bool Contains(int layer) => Includes(Value, layer);

    /// <summary>The mask of the named layers. An unknown name is logged as an error and adds nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = Layers.NameToLayer(name);
            if (layer < 0)
            {
                Log.Error($"There is no layer named '{name}'.");
                continue;
            }
            mask |= 1 << layer;
        }
        return mask;
    }

    internal static bool Includes(int mask, int layer) => (mask & (1 << layer)) != 0;
}
