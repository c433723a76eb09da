namespace Toddo.Platform.Physics;

/// <summary>
/// One engine's names of the 32 object layers. "Default" (0), "IgnoreRaycast" (2) and "UI" (5) are built in;
/// scenes define the rest (walls, breakable walls) before they use them in masks.
/// </summary>
public sealed class LayerNames
{
    private readonly string?[] names = new string?[Layers.Count];

    public LayerNames() => ResetToBuiltIns();

    /// <summary>Names a layer. A name may stand for one layer only; naming a layer again replaces its name.</summary>
    public void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Layers.Count);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var existing = NameToLayer(name);
        if (existing >= 0 && existing != layer)
        {
            throw new ArgumentException($"Layer name '{name}' already names layer {existing}.", nameof(name));
        }
        names[layer] = name;
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public int NameToLayer(string name)
    {
        for (var i = 0; i < Layers.Count; i++)
        {
            if (names[i] == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none (or is out of range).</summary>
    public string LayerToName(int layer) => layer is >= 0 and < Layers.Count ? names[layer] ?? "" : "";

    /// <summary>Forgets every defined name but the built-in ones (tests use this).</summary>
    public void ResetToBuiltIns()
    {
        Array.Clear(names);
        names[0] = "Default";
        names[2] = "IgnoreRaycast";
        names[5] = "UI";
    }
}
